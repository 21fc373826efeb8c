using System.Diagnostics;
using QuietHours.Desktop.Bench.Floor;
using QuietHours.Desktop.Soak;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Engine.Rendering;

namespace QuietHours.Desktop.Bench;

/// <summary>
/// Whole frames of the game scene on the fixed route in a window without vsync, each followed in the same window
/// by a frame of the floor (the same meshes, lights and particles from the same camera pose, drawn by bare Raylib
/// calls into the same target and post pass) and by a clear-only frame (the rasteriser's limit). Frame by frame in
/// turn, so a change in the machine's load weighs on all three alike. First at 1920 x 1080 at each quality level
/// (the level the game picks for itself on its first frame is the one the headline figures use), then at
/// 1280 x 720 at High.
/// </summary>
public static class WindowGameBench
{
    public const int Width = 1280, Height = 720, WideWidth = 1920, WideHeight = 1080;
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;
    private const int WideFrames = 240;

    /// <summary>Game, floor and clear-only frame times at one size and level.</summary>
    public sealed record Side(BenchResult Game, BenchResult Floor, BenchResult Clear)
    {
        public static Side Skipped(string why) => new(BenchResult.Skipped(why), BenchResult.Skipped(why), BenchResult.Skipped(why));
    }

    private sealed record Results(Side Small, BenchResult Allocated, BenchResult DrawCalls, BenchResult Chosen, Side Wide, Side[] WideByLevel);

    private static readonly Lazy<Results> Measured = new(Measure);

    public static Side Small => Measured.Value.Small;
    public static Side Wide => Measured.Value.Wide;
    public static Side WideAt(QualityPreset preset) => Measured.Value.WideByLevel[(int)preset];
    public static BenchResult AllocatedPerFrame() => Measured.Value.Allocated;
    public static BenchResult DrawCallsPerFrame() => Measured.Value.DrawCalls;
    public static BenchResult ChosenLevel() => Measured.Value.Chosen;

    private static Results Measure()
    {
        var runtime = SoakWorld.Prepare();
        if (BenchWindow.Open(runtime, WideWidth, WideHeight, out var whyNot) is not { } window) return Skipped(whyNot!);
        using (window)
        {
            var route = GameRoute.Start(runtime);
            // The game's first frames in a window run its one-off quality measurement, as on a first start.
            for (int i = 0; i < 3; i++) GameFrame(window, runtime, route);
            var chosen = BenchWindow.Chosen(runtime);
            if (!BenchWindow.Resize(window, runtime, WideWidth, WideHeight)) return Skipped($"the display would not give a {WideWidth}x{WideHeight} window");
            var byLevel = new Side[3];
            foreach (var preset in Enum.GetValues<QualityPreset>())
            {
                BenchWindow.Choose(runtime, preset);
                byLevel[(int)preset] = Compare(window, runtime, route, WideWidth, WideHeight, WideFrames, null, null);
            }

            if (!BenchWindow.Resize(window, runtime, Width, Height)) return Skipped($"the display would not give a {Width}x{Height} window");
            BenchWindow.Choose(runtime, QualityPreset.High);
            var allocated = new double[MeasuredFrames];
            var draws = new double[MeasuredFrames];
            var small = Compare(window, runtime, route, Width, Height, MeasuredFrames, allocated, draws);
            return new Results(small, BenchResult.Of(allocated), BenchResult.Of(draws), BenchResult.Single((int)chosen), byLevel[(int)chosen], byLevel);
        }
    }

    /// <summary>Warms up, then times game, floor and clear-only frames in turn; fills the per-frame allocation and draw calls when asked.</summary>
    private static Side Compare(RaylibWindow window, Runtime runtime, GameRoute route, int width, int height, int frames, double[]? allocated, double[]? draws)
    {
        for (int i = 0; i < WarmUpFrames; i++) GameFrame(window, runtime, route);
        var scene = FloorScene.Capture(runtime, window.Batches);
        using var floor = new FloorRenderer(scene);
        for (int i = 0; i < WarmUpFrames / 4; i++) floor.Draw(CameraPose.Of(Camera.Current(runtime)!), width, height, runtime.Time.UnscaledTime);

        var game = new double[frames];
        var bare = new double[frames];
        var clear = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            GameFrame(window, runtime, route);
            game[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            if (allocated != null) allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
            if (draws != null) draws[i] = window.DrawCalls;

            scene.Refresh();
            var pose = CameraPose.Of(Camera.Current(runtime)!);
            t0 = Stopwatch.GetTimestamp();
            floor.Draw(pose, width, height, runtime.Time.UnscaledTime);
            bare[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;

            t0 = Stopwatch.GetTimestamp();
            BenchWindow.ClearFrame();
            clear[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return new Side(BenchResult.Of(game), BenchResult.Of(bare), BenchResult.Of(clear));
    }

    private static void GameFrame(RaylibWindow window, Runtime runtime, GameRoute route)
    {
        window.BeginFrame(runtime);
        route.Step();
    }

    private static Results Skipped(string reason)
    {
        var skipped = BenchResult.Skipped(reason);
        var side = Side.Skipped(reason);
        return new Results(side, skipped, skipped, skipped, side, [side, side, side]);
    }
}
