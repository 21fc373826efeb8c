using System.Diagnostics;
using QuietHours.Desktop.Options;
using QuietHours.Desktop.Running;
using QuietHours.Engine.Core;
using QuietHours.World.Scenes;

namespace QuietHours.Desktop.Bench;

/// <summary>Headless frames of the test room at a fixed 1/60 s: time and managed allocation per frame.</summary>
public static class TestRoomBench
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 3000;

    public static BenchResult FrameTime()
    {
        var runtime = Start();
        var samples = new double[MeasuredFrames];
        for (int i = 0; i < samples.Length; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            runtime.Step(LaunchOptions.DefaultFrameTime);
            samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return BenchResult.Of(samples);
    }

    public static BenchResult AllocatedPerFrame()
    {
        var runtime = Start();
        var samples = new double[MeasuredFrames];
        for (int i = 0; i < samples.Length; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            runtime.Step(LaunchOptions.DefaultFrameTime);
            samples[i] = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        return BenchResult.Of(samples);
    }

    private static Runtime Start()
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        WorldSetup.Start(runtime, TestRoom.Definition);
        for (int i = 0; i < WarmUpFrames; i++) runtime.Step(LaunchOptions.DefaultFrameTime);
        return runtime;
    }
}
