using System.Diagnostics;
using QuietHours.Desktop.Options;
using QuietHours.Desktop.Running;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.UI;
using QuietHours.World.Level;

namespace QuietHours.Desktop.Bench;

/// <summary>The game scene: frames with all three enemies awake (headless and in a 1280 x 720 window), and the way in from the menu.</summary>
public static class GameSceneBench
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;
    private const int LoadRounds = 10;
    private static readonly float Dt = LaunchOptions.DefaultFrameTime;

    public static BenchResult HeadlessFrame() => Frames(Start(), static (runtime, _) => runtime.Step(Dt), Stopwatch.GetTimestamp, static t0 => Stopwatch.GetElapsedTime(t0).TotalMilliseconds);

    public static BenchResult AllocatedPerFrame() =>
        Frames(Start(), static (runtime, _) => runtime.Step(Dt), GC.GetAllocatedBytesForCurrentThread, static before => GC.GetAllocatedBytesForCurrentThread() - before);

    /// <summary>From the menu's play to the first frame of the game scene, through the loading screen.</summary>
    public static BenchResult MenuToGame()
    {
        var samples = new double[LoadRounds];
        for (int round = 0; round < LoadRounds; round++)
        {
            var runtime = Quiet();
            WorldSetup.Start(runtime, QuietHours.World.Scenes.MainMenu.Definition, noAds: true);
            runtime.Step(Dt);
            var t0 = Stopwatch.GetTimestamp();
            runtime.FindComponent<MainMenuActions>()!.Play();
            while (runtime.Scenes.ActiveName != SceneNames.Game) runtime.Step(Dt);
            runtime.Step(Dt);
            samples[round] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return BenchResult.Of(samples);
    }

    public static BenchResult WindowFrame()
    {
        if (RaylibWindow.Unavailable() is { } reason) return BenchResult.Skipped(reason);
        var runtime = Quiet();
        RaylibWindow window;
        try { window = RaylibWindow.Open(new WindowOptions { Width = 1280, Height = 720, VSync = false }, runtime.Log); }
        catch (InvalidOperationException e) { return BenchResult.Skipped(e.Message); }
        using (window)
        {
            window.Attach(runtime);
            Stage(runtime);
            return Frames(runtime, (r, _) => { window.BeginFrame(r); r.Step(Dt); }, Stopwatch.GetTimestamp, static t0 => Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }
    }

    private static Runtime Start()
    {
        var runtime = Quiet();
        Stage(runtime);
        return runtime;
    }

    private static void Stage(Runtime runtime)
    {
        WorldSetup.Start(runtime, GameScene.Definition, noAds: true);
        runtime.Step(Dt);
        BenchRoute.Stage(runtime);
    }

    private static Runtime Quiet()
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        return runtime;
    }

    private static BenchResult Frames<T>(Runtime runtime, Action<Runtime, int> frame, Func<T> begin, Func<T, double> end)
    {
        for (int i = 0; i < WarmUpFrames; i++) frame(runtime, i);
        var samples = new double[MeasuredFrames];
        for (int i = 0; i < samples.Length; i++)
        {
            var start = begin();
            frame(runtime, i);
            samples[i] = end(start);
        }
        return BenchResult.Of(samples);
    }
}
