using QuietHours.Engine.Audio;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Rendering;

namespace QuietHours.Desktop.Bench;

/// <summary>Every measurement <c>--bench</c> runs, in order. Add a line here for a new one.</summary>
public static class BenchRegistry
{
    private const string Wide = "1920x1080", Small = "1280x720";

    public static IReadOnlyList<Measurement> All { get; } =
    [
        // First, while the process is fresh: the cold load is the one a player waits for.
        new("cold_load_menu_to_game", "ms", ColdLoadBench.Cold),
        new("longest_frame_wake_to_game", "ms", ColdLoadBench.ColdLongestFrame),
        new("warm_load_menu_to_game_window", "ms", ColdLoadBench.Warm),
        new("longest_frame_wake_to_game_warm", "ms", ColdLoadBench.WarmLongestFrame),
        new("startup_to_menu_frame", "ms", FrontEndBench.StartUpToMenu),
        new("menu_to_game_ready", "ms", FrontEndBench.MenuToGame),
        new("headless_frame_game_three_enemies", "ms", HeadlessGameBench.FrameTime),
        new("alloc_mean_per_frame", "bytes", HeadlessGameBench.AllocatedPerFrame),
        new("quality_chosen_here", "level(0=Low,1=Medium,2=High)", WindowGameBench.ChosenLevel),
        new($"window_frame_game_{Wide}", "ms", () => WindowGameBench.Wide.Game),
        new($"window_frame_floor_{Wide}", "ms", () => WindowGameBench.Wide.Floor),
        new($"window_frame_clear_{Wide}", "ms", () => WindowGameBench.Wide.Clear),
        new($"window_game_over_floor_{Wide}", "x", () => WindowGameBench.Wide.Game.Over(WindowGameBench.Wide.Floor)),
        new($"window_game_over_clear_{Wide}", "x", () => WindowGameBench.Wide.Game.Over(WindowGameBench.Wide.Clear)),
        new($"window_frame_game_{Wide}_low", "ms", () => WindowGameBench.WideAt(QualityPreset.Low).Game),
        new($"window_frame_game_{Wide}_medium", "ms", () => WindowGameBench.WideAt(QualityPreset.Medium).Game),
        new($"window_frame_game_{Wide}_high", "ms", () => WindowGameBench.WideAt(QualityPreset.High).Game),
        new($"window_frame_game_{Small}", "ms", () => WindowGameBench.Small.Game),
        new($"window_frame_floor_{Small}", "ms", () => WindowGameBench.Small.Floor),
        new($"window_frame_clear_{Small}", "ms", () => WindowGameBench.Small.Clear),
        new($"window_game_over_floor_{Small}", "x", () => WindowGameBench.Small.Game.Over(WindowGameBench.Small.Floor)),
        new($"window_game_over_clear_{Small}", "x", () => WindowGameBench.Small.Game.Over(WindowGameBench.Small.Clear)),
        new("alloc_per_frame_window_game", "bytes", WindowGameBench.AllocatedPerFrame),
        new("draw_calls_route", "draws", WindowGameBench.DrawCallsPerFrame),
        new("draw_calls_tour_max", "draws", TourDrawCallBench.DrawCalls),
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
