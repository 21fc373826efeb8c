using QuietHours.Desktop.Autoplay;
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
        LaunchMode.Autoplay => Autoplay(options, scene, AutoplayGoal.Win),
        LaunchMode.AutoplayCaught => Autoplay(options, scene, AutoplayGoal.GetCaught),
        LaunchMode.Tour => Tour.Run(options),
        LaunchMode.Soak => SoakRun.Run(options, Console.Out),
        _ => throw new ArgumentOutOfRangeException(nameof(options), options.Mode, "Unknown run mode."),
    };

    /// <summary>
    /// The bot plays at 1/60 s a frame, headless through the input layer or in the window through the X server;
    /// its lines go to the console, the game's log to the log file.
    /// </summary>
    private static int Autoplay(LaunchOptions options, SceneDefinition scene, AutoplayGoal goal)
    {
        var setup = new AutoplaySetup(goal, options.Seed ?? AutoplayRun.DefaultSeed, options.Input, options.Adverts);
        return options.Headless
            ? AutoplayRun.Headless(setup, Console.Out, rt => rt.Log.OpenFile(Log.DefaultFilePath())).ExitCode
            : WindowAutoplay.Run(options, scene, setup);
    }
}
