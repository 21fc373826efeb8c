using QuietHours.Engine.Audio;
using QuietHours.Engine.Navigation;

namespace QuietHours.Desktop.Bench;

/// <summary>Every measurement <c>--bench</c> runs, in order. Add a line here for a new one.</summary>
public static class BenchRegistry
{
    public static IReadOnlyList<Measurement> All { get; } =
    [
        new("startup_to_menu_frame", "ms", FrontEndBench.StartUpToMenu),
        new("menu_to_game_ready", "ms", FrontEndBench.MenuToGame),
        new("headless_frame_game_three_enemies", "ms", HeadlessGameBench.FrameTime),
        new("alloc_per_frame_game", "bytes", HeadlessGameBench.AllocatedPerFrame),
        new("window_frame_game_1280x720", "ms", WindowGameBench.GameFrameTime),
        new("window_frame_floor_1280x720", "ms", WindowGameBench.FloorFrameTime),
        new("window_game_over_floor", "x", WindowGameBench.GameOverFloor),
        new("alloc_per_frame_window_game", "bytes", WindowGameBench.AllocatedPerFrame),
        new("headless_frame_testroom", "ms", TestRoomBench.FrameTime),
        new("alloc_per_frame_testroom", "bytes", TestRoomBench.AllocatedPerFrame),
        new("window_frame_testroom_1280x720", "ms", WindowBench.TestRoomFrameTime),
        new("alloc_per_window_frame_testroom", "bytes", WindowBench.TestRoomAllocatedPerFrame),
        new("path_search_60m_level", "ms", () => BenchResult.Of(NavigationBenchmark.PathSearchSamples())),
        new("nav_bake_60m_level", "ms", () => BenchResult.Of(NavigationBenchmark.BakeSamples())),
        new(AudioMixBenchmark.Name, AudioMixBenchmark.Unit, () => BenchResult.Of(AudioMixBenchmark.Run())),
        new("peak_memory_game", "MB", FrontEndBench.GamePeakMemory),
    ];
}
