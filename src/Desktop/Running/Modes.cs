using QuietHours.Desktop.Bench;
using QuietHours.Desktop.Options;
using QuietHours.Desktop.Soak;
using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.World.Bot;

namespace QuietHours.Desktop.Running;

/// <summary>
/// Where each run mode starts. The bot, the tour and the soak run plug their entry points in here as they land.
/// </summary>
public static class Modes
{
    public static int Run(LaunchOptions options, SceneDefinition scene) => options.Mode switch
    {
        LaunchMode.Play => GameLoop.Run(options, scene),
        LaunchMode.Bench => BenchRunner.Run(BenchRegistry.All, Console.Out),
        LaunchMode.Autoplay => Autoplay(options, AutoplayGoal.Win),
        LaunchMode.AutoplayCaught => Autoplay(options, AutoplayGoal.GetCaught),
        LaunchMode.Tour => Tour.Run(options),
        LaunchMode.Soak => SoakRun.Run(options, Console.Out),
        _ => throw new ArgumentOutOfRangeException(nameof(options), options.Mode, "Unknown run mode."),
    };

    /// <summary>The bot plays headless at 1/60 s a frame; its lines go to the console, the game's log to the log file.</summary>
    private static int Autoplay(LaunchOptions options, AutoplayGoal goal) =>
        AutoplayRun.Headless(goal, options.Seed ?? AutoplayRun.DefaultSeed, Console.Out, options.Adverts, rt => rt.Log.OpenFile(Log.DefaultFilePath())).ExitCode;
}
