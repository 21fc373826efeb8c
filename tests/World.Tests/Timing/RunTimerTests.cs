using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.Game.Timing;
using QuietHours.World.Level;
using QuietHours.World.Tests.Game;

namespace QuietHours.World.Tests.Timing;

/// <summary>
/// The run clock in the game scene, driven through the drawn controls: the pause button, the map's places, the
/// exit door's action and the win panel's Start over.
/// </summary>
public class RunTimerTests
{
    [Fact]
    public void Paused_time_is_not_play_time()
    {
        var run = new GameRun();
        run.StepSeconds(2f);
        run.Click(run.Object("PauseButton"));
        run.StepSeconds(5f);
        run.Click(GameRun.Under(run.Canvas.pausePanel, "ResumeButton"));
        run.StepSeconds(1f);

        Assert.InRange(Clock(run).Elapsed, 2.9, 3.3);
    }

    [Fact]
    public void Each_area_and_the_escape_split_and_a_faster_second_run_shows_against_the_first_and_becomes_the_best()
    {
        var run = new GameRun();
        var first = PlayTo(run, waitPerLeg: 3f);
        Assert.Equal([TimeText.None, TimeText.None, TimeText.None], Cells(run, c => c.bestLabels));
        Assert.Equal(first.Select(TimeText.Clock), Cells(run, c => c.runLabels));
        Assert.Equal(TimesBoard.Kept, Board(run).note.Text);
        Assert.True(first[0] < first[1] && first[1] < first[2], string.Join(", ", first));
        Assert.InRange(first[0], 2.9, 3.4);

        run.Click(GameRun.Under(run.Canvas.WinUI, "RestartButton"));
        run.Step(2);
        var second = PlayTo(run, waitPerLeg: 2f);

        Assert.Equal(first.Select(TimeText.Clock), Cells(run, c => c.bestLabels));
        Assert.Equal(second.Zip(first, TimeText.Difference), Cells(run, c => c.differenceLabels));
        Assert.All(Cells(run, c => c.differenceLabels), d => Assert.StartsWith("\u2212", d));
        var best = new BestTimes(run.Runtime.Settings);
        Assert.Equal(second.Select(s => Math.Round(s, 3)), RunCheckpoints.All.Select(c => Math.Round(best.Of(c)!.Value, 3)));
    }

    [Fact]
    public void A_slower_run_keeps_the_stored_bests_and_a_run_in_practice_mode_is_shown_but_not_kept()
    {
        var run = new GameRun();
        var first = PlayTo(run, waitPerLeg: 2f);
        run.Click(GameRun.Under(run.Canvas.WinUI, "RestartButton"));
        run.Step(2);
        var slower = PlayTo(run, waitPerLeg: 3f);
        Assert.All(Cells(run, c => c.differenceLabels), d => Assert.StartsWith("+", d));

        run.Click(GameRun.Under(run.Canvas.WinUI, "RestartButton"));
        run.Step(2);
        GameOptions.Instance(run.Runtime).Values.Set(OptionId.PracticeMode, true);
        var practice = PlayTo(run, waitPerLeg: 1f);

        Assert.Equal(TimesBoard.NotKept, Board(run).note.Text);
        Assert.Equal(practice.Select(TimeText.Clock), Cells(run, c => c.runLabels));
        var best = new BestTimes(run.Runtime.Settings);
        Assert.Equal(first.Select(s => Math.Round(s, 3)), RunCheckpoints.All.Select(c => Math.Round(best.Of(c)!.Value, 3)));
        Assert.True(slower[2] > first[2]);
    }

    [Fact]
    public void The_timer_shows_only_once_switched_on_on_the_settings_pages_and_counts_play_time()
    {
        var run = new GameRun();
        run.StepSeconds(1f);
        var timer = Clock(run).timerLabel;
        Assert.False(timer.Object.ActiveInHierarchy, "the timer shows while its option is off");

        run.Click(run.Object("PauseButton"));
        var pause = run.Canvas.pausePanel;
        run.Click(GameRun.Under(pause, "SettingsButton"));
        run.Click(GameRun.Under(pause, "NextPage"));
        run.Click(GameRun.Under(pause, OptionCatalog.Of(OptionId.RunTimer).Caption + "Switch"));
        run.Click(GameRun.Under(pause, "BackButton"));
        run.Click(GameRun.Under(pause, "ResumeButton"));
        run.StepSeconds(1f);

        Assert.True(GameOptions.Instance(run.Runtime).Values.IsOn(OptionId.RunTimer));
        Assert.True(timer.Object.ActiveInHierarchy, "the timer did not show once switched on");
        Assert.Equal(TimeText.Clock(Clock(run).Elapsed), timer.Text);
        Assert.InRange(Clock(run).Elapsed, 1.9, 2.4);
    }

    /// <summary>Plays from the scene's start: waits, travels to the park by the map's control, waits until the
    /// travel's fade has lifted and as long again, to the café likewise, and escapes by the exit door's action.
    /// Returns the splits the board shows.</summary>
    private static double[] PlayTo(GameRun run, float waitPerLeg)
    {
        const float fade = 3.3f;
        var c = run.Canvas;
        run.StepSeconds(waitPerLeg);
        c.MapUI.SetActive(true);
        run.Click(c.parkButton);
        run.StepSeconds(fade + waitPerLeg);
        c.MapUI.SetActive(true);
        run.Click(c.coffeeButton);
        run.StepSeconds(fade + waitPerLeg);
        new Staging(run.Runtime).Use(QuietHours.World.Level.ChainNames.ExitDoor, p => p.OpenExitDoor());
        run.Step(2);
        Assert.True(c.WinUI.ActiveSelf, "the win panel did not show");
        var clock = Clock(run);
        return RunCheckpoints.All.Select(k => clock.Split(k)!.Value).ToArray();
    }

    private static RunClock Clock(GameRun run) => run.Canvas.GetComponent<RunClock>()!;
    private static TimesBoard Board(GameRun run) => Clock(run).board;
    private static string[] Cells(GameRun run, Func<TimesBoard, Label[]> column) => column(Board(run)).Select(l => l.Text).ToArray();
}
