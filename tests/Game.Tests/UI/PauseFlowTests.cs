using QuietHours.Engine.Settings;
using QuietHours.Game.UI;

namespace QuietHours.Game.Tests.UI;

public class PauseFlowTests
{
    [Fact]
    public void First_run_plays_home_music_and_hides_the_coffee_control()
    {
        var scene = new CanvasScene(covers: 0);

        Assert.Same(scene.Clips.homeClip, scene.Music.Clip);
        Assert.True(scene.Music.IsPlaying);
        Assert.False(scene.Canvas.coffeeButton.ActiveSelf);
        Assert.True(scene.Canvas.parkButton.ActiveSelf);
    }

    [Fact]
    public void Pause_then_resume_requests_one_interstitial_and_restores_time()
    {
        var scene = new CanvasScene();
        bool panelShownAtRequest = false;
        scene.Host.OnCall = _ => panelShownAtRequest = scene.Canvas.pausePanel.ActiveSelf && scene.Runtime.Time.TimeScale == 0;

        scene.Canvas.Pause();
        Assert.Equal(0f, scene.Runtime.Time.TimeScale);
        Assert.True(scene.Canvas.pausePanel.ActiveSelf);
        Assert.True(panelShownAtRequest);

        scene.Canvas.Resume();
        Assert.Equal(1f, scene.Runtime.Time.TimeScale);
        Assert.False(scene.Canvas.pausePanel.ActiveSelf);
        Assert.Equal(1, scene.Host.Interstitials);
    }

    [Fact]
    public void Pausing_twice_asks_twice_and_a_second_resume_is_harmless()
    {
        var scene = new CanvasScene();
        scene.Canvas.Pause();
        scene.Canvas.Pause();
        scene.Canvas.Resume();
        scene.Canvas.Resume();

        Assert.Equal(2, scene.Host.Interstitials);
        Assert.Equal(1f, scene.Runtime.Time.TimeScale);
        Assert.False(scene.Canvas.pausePanel.ActiveSelf);
    }

    [Theory]
    [InlineData(nameof(GameCanvas.Restart), SceneNames.Game, 0)]
    [InlineData(nameof(GameCanvas.Menu), SceneNames.Menu, 1)]
    public void Leaving_while_paused_runs_the_next_scene_at_full_speed(string operation, string nextScene, int interstitials)
    {
        var scene = new CanvasScene();
        scene.Canvas.Pause();
        var before = scene.Runtime.Scenes.LoadCount;
        var askedBefore = scene.Host.Interstitials;

        scene.Canvas.Object.SendMessage(operation);
        scene.Step();

        Assert.Equal(before + 1, scene.Runtime.Scenes.LoadCount);
        Assert.Equal(nextScene, scene.Runtime.Scenes.ActiveName);
        Assert.Equal(1f, scene.Runtime.Time.TimeScale);
        Assert.Equal(interstitials, scene.Host.Interstitials - askedBefore);
    }

    [Fact]
    public void Restart_returns_every_panel_and_counter_to_the_scene_set_up()
    {
        var scene = new CanvasScene();
        var old = scene.Canvas;
        old.Down(0);
        old.Next();
        old.VideoClick(0);
        old.ShowTips();

        old.Restart();
        scene.Step();

        var fresh = scene.Canvas;
        Assert.NotSame(old, fresh);
        Assert.True(old.Object.IsGone);
        Assert.Equal((0, 0, 0), (fresh.mimanum1, fresh.bee, fresh.bed));
        Assert.False(fresh.TipsUI.ActiveSelf);
        Assert.True(fresh.locks[0].ActiveSelf);
    }

    [Fact]
    public void Tips_request_an_interstitial_before_showing_on_every_call_and_closing_requests_none()
    {
        var scene = new CanvasScene();
        var shownAtRequest = new List<bool>();
        scene.Host.OnCall = _ => shownAtRequest.Add(scene.Canvas.TipsUI.ActiveSelf);

        scene.Canvas.ShowTips();
        scene.Canvas.CloseTips();
        scene.Canvas.ShowTips();
        scene.Canvas.CloseTips();

        Assert.Equal([false, false], shownAtRequest);
        Assert.False(scene.Canvas.TipsUI.ActiveSelf);
    }

    [Fact]
    public void Closing_operations_hide_their_own_panel_and_nothing_else()
    {
        var scene = new CanvasScene();
        var c = scene.Canvas;
        c.PaperUI.SetActive(true);
        c.TipsUI.SetActive(true);

        c.CloseMap();
        Assert.Equal((false, true, true, true), (c.MapUI.ActiveSelf, c.PaperUI.ActiveSelf, c.TipsUI.ActiveSelf, c.MiMaUI.ActiveSelf));
        c.ClosePaper();
        Assert.Equal((false, true), (c.PaperUI.ActiveSelf, c.TipsUI.ActiveSelf));
        c.CloseMiMaUI();
        Assert.Equal((false, true), (c.MiMaUI.ActiveSelf, c.TipsUI.ActiveSelf));
        Assert.Equal(0, scene.Host.Interstitials);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(0, true)]
    public void Only_a_stored_one_hides_a_cover_when_the_scene_starts(int? stored, bool coverShown)
    {
        var settings = SettingsStore.InMemory(new Engine.Core.Log(() => 0));
        if (stored is { } value) settings.SetInt(StoredKeys.LockCover(1), value);

        var scene = new CanvasScene(settings: settings);

        Assert.Equal(coverShown, scene.Canvas.locks[1].ActiveSelf);
        Assert.True(scene.Canvas.locks[0].ActiveSelf);
        Assert.True(scene.Canvas.locks[2].ActiveSelf);
    }
}
