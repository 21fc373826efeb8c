using System.Diagnostics;
using QuietHours.Desktop.Soak;
using QuietHours.Engine.Core;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.UI;

namespace QuietHours.Desktop.Bench;

/// <summary>
/// The waits a player sees: from starting the executable to its first menu frame, and from pressing play on
/// the menu to the first frame of the game scene.
/// </summary>
public static class FrontEndBench
{
    private const int StartUps = 5;
    private const int Loads = 20;
    private const int FrameLimit = 20;

    /// <summary>
    /// Runs the executable itself, on the menu for one frame, and times it from launch to exit: an upper bound
    /// of the time to the first menu frame, since it also includes closing down. In the window when a display
    /// is there, headless otherwise.
    /// </summary>
    public static BenchResult StartUpToMenu()
    {
        if (Environment.ProcessPath is not { } exe || !File.Exists(exe)) return BenchResult.Skipped("the executable's path is unknown");
        var args = new List<string> { "--scene", SceneNames.Menu, "--frames", "1", "--mute", "--no-ads" };
        if (Engine.RaylibBackend.Window.RaylibWindow.Unavailable() != null) args.Add("--headless");
        var samples = new double[StartUps];
        for (int i = 0; i < samples.Length; i++)
        {
            var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            var t0 = Stopwatch.GetTimestamp();
            using var child = Process.Start(start)!;
            child.StandardOutput.ReadToEnd();
            child.StandardError.ReadToEnd();
            child.WaitForExit();
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (child.ExitCode != 0) return BenchResult.Skipped($"the executable exited with {child.ExitCode}");
        }
        return BenchResult.Of(samples);
    }

    /// <summary>
    /// Headless, from the menu's play operation through the loading screen to the game's first frame. The
    /// loading screen's deliberate hold once the load completes is left out: it is a pause by design, not work.
    /// </summary>
    public static BenchResult MenuToGame()
    {
        var runtime = SoakWorld.Prepare();
        var samples = new double[Loads];
        for (int i = -1; i < Loads; i++)
        {
            runtime.Scenes.LoadNow(0);
            runtime.Step(GameRoute.FrameTime);
            var t0 = Stopwatch.GetTimestamp();
            runtime.FindComponent<MainMenuActions>()!.Play();
            for (int f = 0; runtime.Scenes.ActiveName != SceneNames.Game; f++)
            {
                if (f == FrameLimit) return BenchResult.Skipped($"the game scene did not load within {FrameLimit} frames");
                runtime.Step(GameRoute.FrameTime);
            }
            runtime.Step(GameRoute.FrameTime);
            if (i >= 0) samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return BenchResult.Of(samples);
    }

    /// <summary>The process's peak resident memory so far, in MB: read last, after every other measurement.</summary>
    public static BenchResult PeakMemory()
    {
        using var self = Process.GetCurrentProcess();
        var mb = self.PeakWorkingSet64 / (1024.0 * 1024.0);
        return new BenchResult(mb, mb, null);
    }
}
