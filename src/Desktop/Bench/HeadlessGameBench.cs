using System.Diagnostics;
using QuietHours.Desktop.Soak;

namespace QuietHours.Desktop.Bench;

/// <summary>Headless frames of the game scene on its fixed walk with all three enemies awake: time and managed allocation per frame, from one run.</summary>
public static class HeadlessGameBench
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;

    private static readonly Lazy<(BenchResult time, BenchResult allocated)> Results = new(Measure);

    public static BenchResult FrameTime() => Results.Value.time;
    public static BenchResult AllocatedPerFrame() => Results.Value.allocated;

    private static (BenchResult, BenchResult) Measure()
    {
        var route = GameRoute.Start(SoakWorld.Prepare());
        for (int i = 0; i < WarmUpFrames; i++) route.Step();
        var time = new double[MeasuredFrames];
        var allocated = new double[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var t0 = Stopwatch.GetTimestamp();
            route.Step();
            time[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            allocated[i] = GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
        return (BenchResult.Of(time), BenchResult.Of(allocated));
    }
}
