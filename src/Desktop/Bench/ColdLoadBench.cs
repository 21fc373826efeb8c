using System.Diagnostics;
using QuietHours.Desktop.Options;
using QuietHours.Desktop.Soak;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.UI;

namespace QuietHours.Desktop.Bench;

/// <summary>
/// What a player waits for in the window, from the menu's play control to the game's first drawn frame: the
/// first load in a fresh process (cold: nothing generated, baked or compiled yet) and, after it, a few more
/// (warm); for each, the whole wait and its longest single frame. Runs first in the bench so that the cold
/// load is truly the process's first.
/// </summary>
public static class ColdLoadBench
{
    private const int WarmLoads = 3;
    private const int FrameLimit = 60;
    private const int MenuFrames = 10;

    private sealed record Results(BenchResult Cold, BenchResult ColdLongest, BenchResult Warm, BenchResult WarmLongest);

    private static readonly Lazy<Results> Measured = new(Measure);

    public static BenchResult Cold() => Measured.Value.Cold;
    public static BenchResult ColdLongestFrame() => Measured.Value.ColdLongest;
    public static BenchResult Warm() => Measured.Value.Warm;
    public static BenchResult WarmLongestFrame() => Measured.Value.WarmLongest;

    private static Results Measure()
    {
        var runtime = SoakWorld.Prepare();
        if (BenchWindow.Open(runtime, WindowGameBench.Width, WindowGameBench.Height, out var whyNot) is not { } window)
        {
            var skipped = BenchResult.Skipped(whyNot!);
            return new Results(skipped, skipped, skipped, skipped);
        }
        using (window)
        {
            var waits = new double[WarmLoads + 1];
            var longest = new double[WarmLoads + 1];
            for (int i = 0; i < waits.Length; i++)
            {
                if (Load(window, runtime) is not { } load) return Failed();
                (waits[i], longest[i]) = load;
            }
            return new Results(BenchResult.Single(waits[0]), BenchResult.Single(longest[0]), BenchResult.Of(waits[1..]), BenchResult.Of(longest[1..]));
        }
    }

    /// <summary>The menu for a few frames, then play: the wait and the longest frame until the game's first frame is drawn.</summary>
    private static (double Wait, double Longest)? Load(RaylibWindow window, Runtime runtime)
    {
        runtime.Scenes.LoadNow(0);
        for (int f = 0; f < MenuFrames; f++) Frame(window, runtime);
        var t0 = Stopwatch.GetTimestamp();
        var longest = 0.0;
        runtime.FindComponent<MainMenuActions>()!.Play();
        for (int f = 0; ; f++)
        {
            if (f == FrameLimit) return null;
            var arrived = runtime.Scenes.ActiveName == SceneNames.Game;
            var frameStart = Stopwatch.GetTimestamp();
            Frame(window, runtime);
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            if (arrived) return (Stopwatch.GetElapsedTime(t0).TotalMilliseconds, longest);
        }
    }

    private static void Frame(RaylibWindow window, Runtime runtime)
    {
        window.BeginFrame(runtime);
        runtime.Step(LaunchOptions.DefaultFrameTime);
    }

    private static Results Failed()
    {
        var skipped = BenchResult.Skipped($"the game scene did not load within {FrameLimit} frames");
        return new Results(skipped, skipped, skipped, skipped);
    }

}
