using System.Diagnostics;
using QuietHours.Desktop.Soak;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.UI;

namespace QuietHours.Desktop.Bench;

/// <summary>
/// What a player waits for and what the game takes: from starting the executable to its first menu frame,
/// from pressing play on the menu to the first frame of the game scene, and the game's peak memory.
/// </summary>
public static class FrontEndBench
{
    private const int StartUps = 5;
    private const int Loads = 20;
    private const int FrameLimit = 20;
    private const int GameFrames = 900;
    private static readonly TimeSpan ChildTimeLimit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Runs the executable itself, on the menu for one frame, and times it from launch to exit: an upper bound
    /// of the time to the first menu frame, since it also includes closing down.
    /// </summary>
    public static BenchResult StartUpToMenu()
    {
        var samples = new double[StartUps];
        for (int i = 0; i < samples.Length; i++)
        {
            if (RunSelf(["--scene", SceneNames.Menu, "--frames", "1"]) is not { } run) return BenchResult.Skipped("the executable could not be run");
            if (run.ExitCode != 0) return BenchResult.Skipped($"the executable exited with {run.ExitCode}");
            samples[i] = run.Milliseconds;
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

    /// <summary>The peak resident memory, in MB, of the executable playing the game scene for a while.</summary>
    public static BenchResult GamePeakMemory()
    {
        if (RunSelf(["--scene", SoakWorld.Game.Name, "--frames", GameFrames.ToString(System.Globalization.CultureInfo.InvariantCulture)]) is not { } run)
            return BenchResult.Skipped("the executable could not be run");
        if (run.ExitCode != 0) return BenchResult.Skipped($"the executable exited with {run.ExitCode}");
        var mb = run.PeakBytes / (1024.0 * 1024.0);
        return new BenchResult(mb, mb, null);
    }

    private readonly record struct ChildRun(int ExitCode, double Milliseconds, long PeakBytes);

    /// <summary>
    /// Runs this executable, muted and without advert placeholders, in the window when a display is there and
    /// headless otherwise, polling its peak resident memory while it runs. Null when it cannot be started or
    /// does not finish in time (then it is ended).
    /// </summary>
    private static ChildRun? RunSelf(IEnumerable<string> args)
    {
        if (Environment.ProcessPath is not { } exe || !File.Exists(exe)) return null;
        var start = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Started as 'dotnet QuietHours.dll', the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(exe) == "dotnet") start.ArgumentList.Add(typeof(FrontEndBench).Assembly.Location);
        foreach (var a in args.Concat(["--mute", "--no-ads"])) start.ArgumentList.Add(a);
        if (RaylibWindow.Unavailable() != null) start.ArgumentList.Add("--headless");

        var t0 = Stopwatch.GetTimestamp();
        using var child = Process.Start(start);
        if (child == null) return null;
        child.OutputDataReceived += static (_, _) => { };
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        long peak = 0;
        while (!child.WaitForExit(10))
        {
            if (Stopwatch.GetElapsedTime(t0) > ChildTimeLimit)
            {
                child.Kill(entireProcessTree: true);
                return null;
            }
            try
            {
                child.Refresh();
                peak = Math.Max(peak, child.PeakWorkingSet64);
            }
            catch (InvalidOperationException) { break; } // it exited between the wait and the read
        }
        child.WaitForExit();
        return new ChildRun(child.ExitCode, Stopwatch.GetElapsedTime(t0).TotalMilliseconds, peak);
    }
}
