using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Enemy;
using QuietHours.Game.Options;
using QuietHours.Game.Shared;
using QuietHours.Game.Timing;
using QuietHours.World.Level;
using QuietHours.World.Tests.Game;

namespace QuietHours.World.Tests.Timing;

/// <summary>
/// Start over after a catch, with and without <see cref="OptionId.StartAtLastPlace"/>: the catch shows the
/// game-over panel as the enemy's catch does, and its Start over (or Main menu) is clicked where it is drawn.
/// </summary>
public class LastPlaceStartTests
{
    public enum Reached { Nothing, Park, Coffee }
    public enum Leave { StartOver, MenuThenWake }

    [Theory]
    [InlineData(false, Reached.Park, Leave.StartOver, Reached.Nothing)]
    [InlineData(true, Reached.Nothing, Leave.StartOver, Reached.Nothing)]
    [InlineData(true, Reached.Park, Leave.StartOver, Reached.Park)]
    [InlineData(true, Reached.Coffee, Leave.StartOver, Reached.Coffee)]
    [InlineData(true, Reached.Park, Leave.MenuThenWake, Reached.Nothing)]
    public void A_start_over_after_a_catch_starts_at_the_last_area_reached_only_with_the_option_on(bool optionOn, Reached reached, Leave leave, Reached expected)
    {
        var run = new GameRun();
        GameOptions.Instance(run.Runtime).Values.Set(OptionId.StartAtLastPlace, optionOn);
        run.Step(5);
        var s = new Staging(run.Runtime);
        s.Use(ChainNames.Window, p => p.OpenWindow());
        run.StepSeconds(6f);
        s.Use(ChainNames.RopeDrawer, p => p.OpenOpenableA());
        run.StepSeconds(0.6f);
        s.Use(ChainNames.Rope, p => p.TakeRope());
        if (reached >= Reached.Park) Travel(run, run.Canvas.parkButton);
        if (reached >= Reached.Coffee) Travel(run, run.Canvas.coffeeButton);
        var splitsBefore = RunCheckpoints.All.Select(run.Canvas.GetComponent<RunClock>()!.Split).ToArray();
        // Taken after arriving, so not held on arrival: a start there comes without it.
        s.Use(ChainNames.Pliers, p => p.TakePliers());
        run.StepSeconds(1f);

        run.Canvas.GameOverUI.SetActive(true);
        run.Step(2);
        if (leave == Leave.StartOver) run.Click(GameRun.Under(run.Canvas.GameOverUI, "RestartButton"));
        else
        {
            run.Click(GameRun.Under(run.Canvas.GameOverUI, "MenuButton"));
            run.Step(3);
            run.Runtime.Scenes.LoadScene(QuietHours.Game.UI.SceneNames.Game);
        }
        run.Step(10);

        var player = run.Player;
        var held = run.Object(SharedNames.HeldItemAnchor).Transform.Children.Select(c => c.Object.Name).ToList();
        var clock = run.Canvas.GetComponent<RunClock>()!;
        Assert.False(player.isHaveQianZi, "the pliers, taken after arriving, came along");
        Assert.DoesNotContain(held, n => n.Contains("Plier", StringComparison.OrdinalIgnoreCase));
        if (expected == Reached.Nothing)
        {
            Assert.False(player.isHaveRope, "a start from the bedroom kept the rope");
            Assert.Empty(held);
            Assert.False(player.joy.Object.ActiveInHierarchy, "a start from the bedroom has the stick out before the window");
            Assert.False(Enemy(run, ChainNames.ParkEnemy).Enabled);
            Assert.True(clock.Elapsed < 1.0, $"a start from the bedroom carried the clock on at {clock.Elapsed}");
            Assert.False(clock.Assisted);
            return;
        }
        var arrival = new Staging(run.Runtime).Named(expected == Reached.Park ? ChainNames.ParkArrival : ChainNames.CoffeeArrival).Transform.Position;
        Assert.True(Vector2.Distance(Flat(player.Transform.Position), Flat(arrival)) < 0.5f, $"started at {player.Transform.Position}, not at {arrival}");
        Assert.True(player.isHaveRope, "the rope held on arrival was not given back");
        Assert.Single(held, n => n.Contains("Rope", StringComparison.OrdinalIgnoreCase));
        Assert.True(player.joy.Object.ActiveInHierarchy, "the stick is not out");
        Assert.True(Enemy(run, ChainNames.ParkEnemy).Enabled, "the park's enemy is not released");
        Assert.Equal(expected == Reached.Coffee, Enemy(run, ChainNames.CoffeeEnemy).Enabled);
        Assert.False(Enemy(run, ChainNames.HouseEnemy).Enabled, "the house's enemy woke");
        var arrivedAt = splitsBefore[(int)(expected == Reached.Park ? RunCheckpoint.Park : RunCheckpoint.Coffee)]!.Value;
        Assert.InRange(clock.Elapsed, arrivedAt, arrivedAt + 0.5);
        Assert.Equal(splitsBefore, RunCheckpoints.All.Select(clock.Split));
        Assert.True(clock.Assisted, "a run started at the last place may set best times");
        Assert.True(run.Runtime.Log.ErrorCount == 0, run.Errors);
    }

    [Theory]
    [InlineData(false, false, "")]
    [InlineData(true, false, "Practice mode")]
    [InlineData(false, true, "Start at the last place")]
    [InlineData(true, true, "Practice mode  ·  Start at the last place")]
    public void The_heads_up_display_names_the_helps_that_are_on(bool practice, bool lastPlace, string shown)
    {
        var run = new GameRun();
        run.Step(2);
        var options = GameOptions.Instance(run.Runtime).Values;
        options.Set(OptionId.PracticeMode, practice);
        options.Set(OptionId.StartAtLastPlace, lastPlace);
        run.Step();

        var tag = GameRun.Under(run.Canvas.Object, "AssistTag");
        Assert.Equal(shown.Length > 0, tag.ActiveInHierarchy);
        if (shown.Length > 0) Assert.Equal(shown, tag.GetComponent<QuietHours.Engine.UI.Label>()!.Text);
    }

    private static void Travel(GameRun run, SceneObject place)
    {
        run.Canvas.MapUI.SetActive(true);
        run.Click(place);
        run.StepSeconds(3.5f);
    }

    private static EnemyAI Enemy(GameRun run, string name) => new Staging(run.Runtime).Named(name).GetComponent<EnemyAI>()!;
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
