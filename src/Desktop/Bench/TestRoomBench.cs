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

    public static BenchResult FrameTime() => Run(FrameProbe.Milliseconds);

    public static BenchResult AllocatedPerFrame() => Run(FrameProbe.AllocatedBytes);

    /// <summary>Builds the room, warms up, then samples each measured frame with <paramref name="probe"/>.</summary>
    private static BenchResult Run(FrameProbe probe)
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        WorldSetup.Start(runtime, TestRoom.Definition);
        for (int i = 0; i < WarmUpFrames; i++) runtime.Step(LaunchOptions.DefaultFrameTime);
        var samples = new double[MeasuredFrames];
        for (int i = 0; i < samples.Length; i++)
        {
            var start = probe.Before();
            runtime.Step(LaunchOptions.DefaultFrameTime);
            samples[i] = probe.After(start);
        }
        return BenchResult.Of(samples);
    }
}
