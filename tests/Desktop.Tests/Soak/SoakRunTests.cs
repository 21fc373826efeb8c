using System.Collections;
using QuietHours.Desktop.Options;
using QuietHours.Desktop.Soak;
using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;
using QuietHours.Game.UI;

namespace QuietHours.Desktop.Tests.Soak;

/// <summary>Judges the heap of this process, so nothing else of the test run may allocate alongside.</summary>
[CollectionDefinition(nameof(SoakRunTests), DisableParallelization = true)]
public sealed class SoakCollection;

[Collection(nameof(SoakRunTests))]
public class SoakRunTests
{
    private const int CiFrames = 20_000;

    [Fact]
    public void A_seeded_soak_of_the_game_passes_through_restarts_and_menu_trips()
    {
        var output = new StringWriter();
        var result = SoakRun.Run(CiFrames, seed: 7, LaunchOptions.DefaultFrameTime, output);

        Assert.True(result.Passed, output.ToString());
        Assert.Equal(CiFrames, result.Frames);
        var loads = result.LoadsByScene;
        Assert.True(loads[SceneNames.Game] > loads[SceneNames.Loading], "some game loads were restarts, not arrivals from the loading screen");
        Assert.True(loads[SceneNames.Loading] >= 2, "the game was reached from the menu more than once");
        Assert.Contains("soak: passed", output.ToString());
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        string Play() => Normalise(Run(3_000, seed: 11).report);
        Assert.Equal(Play(), Play());
    }

    /// <summary>Game scenes that each leave something behind on every load, the way a real leak would.</summary>
    public static TheoryData<string, Action<Runtime>> Leaks => new()
    {
        { "objects (Game at load)", rt => rt.KeepAcrossLoads(rt.CreateObject("LeftBehind")) },
        { "routines (Game at load)", rt => Keeper(rt).StartRoutine(Forever()) },
        { "listeners (Game at load)", rt => Keeper(rt).Object.GetComponent<Button>()!.OnClick.AddListener(() => { }) },
        { "managed memory in MB (Game during play)", rt => { if (Keeper(rt).Object.GetComponent<Hoard>() == null) Keeper(rt).Object.AddComponent<Hoard>(); } },
    };

    [Theory]
    [MemberData(nameof(Leaks))]
    public void A_leak_on_every_load_fails_the_soak_and_is_named(string growth, Action<Runtime> leak)
    {
        var (result, report) = Run(CiFrames, seed: 7, GameWith(leak));
        Assert.False(result.Passed);
        Assert.Contains($"growth: {growth} grew", report);
        Assert.Contains("soak: FAILED", report);
    }

    [Fact]
    public void An_error_line_fails_the_soak_and_is_shown()
    {
        var (result, report) = Run(CiFrames, seed: 7, GameWith(rt => rt.CreateObject("Faulty").AddComponent<Faulty>()));
        Assert.False(result.Passed);
        Assert.True(result.ErrorLines > 0);
        Assert.Contains("faulty start", report);
    }

    private static (SoakResult result, string report) Run(long frames, int seed, SceneDefinition? game = null)
    {
        var output = new StringWriter();
        var result = SoakRun.Run(frames, seed, LaunchOptions.DefaultFrameTime, output, game);
        return (result, output.ToString());
    }

    private static SceneDefinition GameWith(Action<Runtime> extra) => new(SceneNames.Game, rt =>
    {
        SoakWorld.Game.Build(rt);
        extra(rt);
    });

    /// <summary>One object kept across loads, made on the first load and found again on later ones.</summary>
    private static Component Keeper(Runtime rt)
    {
        if (rt.Find("Keeper") is { } kept) return kept.GetComponent<Button>()!;
        var o = rt.CreateObject("Keeper");
        rt.KeepAcrossLoads(o);
        return o.AddComponent<Button>();
    }

    private static IEnumerator Forever()
    {
        while (true) yield return null;
    }

    /// <summary>The report less what depends on the process rather than the run: the time taken and the heap (caches made by earlier runs).</summary>
    private static string Normalise(string report) => System.Text.RegularExpressions.Regex.Replace(report, @"frames in [\d.]+ s|managed [\d.]+ MB", "");

    /// <summary>Keeps 100 more bytes every frame, for as long as the run lasts.</summary>
    private sealed class Hoard : Component
    {
        private readonly List<byte[]> _kept = new();
        protected override void Update() => _kept.Add(new byte[100]);
    }

    private sealed class Faulty : Component
    {
        protected override void Start() => throw new InvalidOperationException("faulty start");
    }
}
