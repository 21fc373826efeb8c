using System.Diagnostics;
using QuietHours.Desktop.Bench.Floor;
using QuietHours.Desktop.Soak;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Engine.Rendering;

namespace QuietHours.Desktop.Bench;

/// <summary>
/// Whole frames of the game scene on the fixed route in a 1280 x 720 window without vsync, each followed in
/// the same window by a frame of the floor: the same meshes from the same camera pose drawn by bare Raylib calls.
/// The ratio of the two medians (and of the two 99th percentiles) is what the engine costs above the floor.
/// </summary>
public static class WindowGameBench
{
    public const int Width = 1280, Height = 720;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    private sealed record Results(BenchResult Game, BenchResult Floor, BenchResult Ratio, BenchResult Allocated);

    private static readonly Lazy<Results> Measured = new(Measure);

    public static BenchResult GameFrameTime() => Measured.Value.Game;
    public static BenchResult FloorFrameTime() => Measured.Value.Floor;
    public static BenchResult GameOverFloor() => Measured.Value.Ratio;
    public static BenchResult AllocatedPerFrame() => Measured.Value.Allocated;

    private static Results Measure()
    {
        if (RaylibWindow.Unavailable() is { } reason) return Skipped(reason);
        var runtime = SoakWorld.Prepare();
        RaylibWindow window;
        try { window = RaylibWindow.Open(new WindowOptions { Width = Width, Height = Height, VSync = false }, runtime.Log); }
        catch (InvalidOperationException e) { return Skipped(e.Message); }

        using (window)
        {
            window.Attach(runtime);
            var route = GameRoute.Start(runtime);
            for (int i = 0; i < WarmUpFrames; i++) GameFrame(window, runtime, route);
            using var floor = new FloorRenderer(FloorScene.Capture(runtime));
            for (int i = 0; i < WarmUpFrames; i++) floor.Draw(CameraPose.Of(Camera.Current(runtime)!), Width, Height, i / 60f);

            // Frame by frame in turn, so a change in the machine's load weighs on both sides alike.
            var game = new double[MeasuredFrames];
            var bare = new double[MeasuredFrames];
            var allocated = new double[MeasuredFrames];
            for (int i = 0; i < MeasuredFrames; i++)
            {
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                var t0 = Stopwatch.GetTimestamp();
                GameFrame(window, runtime, route);
                game[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
                allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;

                var pose = CameraPose.Of(Camera.Current(runtime)!);
                t0 = Stopwatch.GetTimestamp();
                floor.Draw(pose, Width, Height, i / 60f);
                bare[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            var g = BenchResult.Of(game);
            var f = BenchResult.Of(bare);
            return new Results(g, f, new BenchResult(g.Median / f.Median, g.P99 / f.P99, null), BenchResult.Of(allocated));
        }
    }

    private static void GameFrame(RaylibWindow window, Runtime runtime, GameRoute route)
    {
        window.BeginFrame(runtime);
        route.Step();
    }

    private static Results Skipped(string reason)
    {
        var skipped = BenchResult.Skipped(reason);
        return new Results(skipped, skipped, skipped, skipped);
    }
}
