using QuietHours.Engine.Audio;
using QuietHours.Engine.Navigation;

namespace QuietHours.Desktop.Bench;

/// <summary>Every measurement <c>--bench</c> runs, in order. Add a line here for a new one.</summary>
public static class BenchRegistry
{
    public static IReadOnlyList<Measurement> All { get; } =
    [
        new("headless_frame_testroom", "ms", TestRoomBench.FrameTime),
        new("alloc_per_frame_testroom", "bytes", TestRoomBench.AllocatedPerFrame),
        new("window_frame_testroom_1280x720", "ms", WindowBench.TestRoomFrameTime),
        new("path_search_60m_level", "ms", () => BenchResult.Of(NavigationBenchmark.PathSearchSamples())),
        new("nav_bake_60m_level", "ms", () => BenchResult.Of(NavigationBenchmark.BakeSamples())),
        new(AudioMixBenchmark.Name, AudioMixBenchmark.Unit, () => BenchResult.Of(AudioMixBenchmark.Run())),
    ];
}
