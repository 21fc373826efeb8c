using QuietHours.Desktop.Options;
using QuietHours.Desktop.Running;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.World.Scenes;

namespace QuietHours.Desktop.Bench;

/// <summary>Whole frames (input, step, draw, present) of the test room in a 1280 x 720 window without vsync.</summary>
public static class WindowBench
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 600;

    public static BenchResult TestRoomFrameTime() => Run(FrameProbe.Milliseconds);

    public static BenchResult TestRoomAllocatedPerFrame() => Run(FrameProbe.AllocatedBytes);

    /// <summary>Opens the window on the test room and samples each measured frame with <paramref name="probe"/>.</summary>
    private static BenchResult Run(FrameProbe probe)
    {
        if (RaylibWindow.Unavailable() is { } reason) return BenchResult.Skipped(reason);
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        RaylibWindow window;
        try { window = RaylibWindow.Open(new WindowOptions { Width = 1280, Height = 720, VSync = false }, runtime.Log); }
        catch (InvalidOperationException e) { return BenchResult.Skipped(e.Message); }

        using (window)
        {
            window.Attach(runtime);
            WorldSetup.Start(runtime, TestRoom.Definition);
            var samples = new double[MeasuredFrames];
            for (int i = -WarmUpFrames; i < MeasuredFrames; i++)
            {
                var start = probe.Before();
                window.BeginFrame(runtime);
                runtime.Step(LaunchOptions.DefaultFrameTime);
                if (i >= 0) samples[i] = probe.After(start);
            }
            return BenchResult.Of(samples);
        }
    }
}
