using QuietHours.Desktop.Bench;
using QuietHours.Desktop.Options;
using QuietHours.Desktop.Soak;
using QuietHours.Engine.Scenes;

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
        LaunchMode.Autoplay => NotAvailable("--autoplay"),
        LaunchMode.AutoplayCaught => NotAvailable("--autoplay-caught"),
        LaunchMode.Tour => Tour.Run(options),
        LaunchMode.Soak => SoakRun.Run(options, Console.Out),
        _ => throw new ArgumentOutOfRangeException(nameof(options), options.Mode, "Unknown run mode."),
    };

    private static int NotAvailable(string option)
    {
        Console.Error.WriteLine($"{option}: not available yet");
        return 1;
    }
}
