using QuietHours.Engine.Input;
using QuietHours.Game.Options;
using QuietHours.Game.Tests.UI;

namespace QuietHours.Game.Tests.Options;

public class EscapeAndFocusTests
{
    private static void Escape(CanvasScene scene)
    {
        scene.Runtime.Input.Script.Press(Key.Escape);
        scene.Step();
        scene.Runtime.Input.Script.Release(Key.Escape);
        scene.Step();
    }

    private static bool Paused(CanvasScene scene) => scene.Canvas.pausePanel.ActiveSelf && scene.Runtime.Time.TimeScale == 0f;

    /// <summary>The fixture's canvas starts with the map, cards and lock windows open; play with none open.</summary>
    private static CanvasScene InPlay()
    {
        var scene = new CanvasScene();
        foreach (var window in new[] { scene.Canvas.MapUI, scene.Canvas.SelectIDUI, scene.Canvas.MiMaUI }) window.SetActive(false);
        return scene;
    }

    [Fact]
    public void Escape_pauses_closes_the_settings_page_first_then_resumes()
    {
        var scene = InPlay();
        GameOptions.Instance(scene.Runtime);
        var page = scene.Runtime.CreateObject("SettingsPage", scene.Canvas.pausePanel.Transform);
        page.AddComponent<OptionsPanel>();

        Escape(scene);
        Assert.True(Paused(scene));
        Assert.True(page.ActiveInHierarchy);

        Escape(scene);
        Assert.True(Paused(scene));
        Assert.False(page.ActiveSelf);

        Escape(scene);
        Assert.False(Paused(scene));
        Assert.Equal(1f, scene.Runtime.Time.TimeScale);
    }

    /// <summary>Each window Escape can close, opened over play (and under the ones drawn above it), in the order they close.</summary>
    [Theory]
    [InlineData("note")]
    [InlineData("map")]
    [InlineData("lock")]
    [InlineData("cards")]
    [InlineData("tips")]
    [InlineData("hint")]
    [InlineData("hint", "note", "tips")]
    [InlineData("map", "cards", "lock")]
    public void Escape_closes_the_topmost_open_window_one_press_each_and_pauses_only_when_none_is_left(params string[] openBottomFirst)
    {
        var scene = InPlay();
        GameOptions.Instance(scene.Runtime);
        var c = scene.Canvas;
        var windows = new Dictionary<string, QuietHours.Engine.Core.SceneObject>
        {
            ["note"] = c.PaperUI, ["map"] = c.MapUI, ["lock"] = c.MiMaUI, ["cards"] = c.SelectIDUI, ["tips"] = c.TipsUI,
            ["hint"] = scene.Player.remindTxtObject,
        };
        foreach (var name in openBottomFirst) windows[name].SetActive(true);

        foreach (var name in openBottomFirst.Reverse())
        {
            Escape(scene);
            Assert.False(windows[name].ActiveSelf, $"{name} is still open");
            Assert.All(openBottomFirst.TakeWhile(n => n != name), n => Assert.True(windows[n].ActiveSelf, $"{n} closed too early"));
            Assert.False(Paused(scene));
        }
        Assert.Equal(0, scene.Host.Interstitials);

        Escape(scene);
        Assert.True(Paused(scene));
    }

    [Theory]
    [InlineData("win")]
    [InlineData("gameover")]
    [InlineData("captured")]
    public void Escape_leaves_play_running_when_it_has_nothing_to_pause(string situation)
    {
        var scene = InPlay();
        var options = GameOptions.Instance(scene.Runtime).Values;
        switch (situation)
        {
            case "win": scene.Canvas.WinUI.SetActive(true); break;
            case "gameover": scene.Canvas.GameOverUI.SetActive(true); break;
            case "captured":
                options.Set(OptionId.MouseLook, true);
                scene.Runtime.Input.CursorLocked = true;
                break;
        }

        scene.Runtime.Input.Script.Press(Key.Escape);
        scene.Step();

        Assert.False(scene.Canvas.pausePanel.ActiveSelf);
        Assert.Equal(1f, scene.Runtime.Time.TimeScale);
    }

    [Fact]
    public void Losing_focus_pauses_once_and_regaining_it_leaves_the_pause_to_the_player()
    {
        var scene = new CanvasScene();
        GameOptions.Instance(scene.Runtime);
        var display = FakeDisplay.AttachTo(scene.Runtime);
        scene.Step();

        display.Focused = false;
        scene.Step(3);
        Assert.True(Paused(scene));
        Assert.Equal(1, scene.Host.Interstitials);

        display.Focused = true;
        scene.Step(3);
        Assert.True(Paused(scene));
        Assert.Equal(1, scene.Host.Interstitials);
    }

    [Fact]
    public void A_display_that_starts_unfocused_does_not_pause()
    {
        var scene = new CanvasScene();
        GameOptions.Instance(scene.Runtime);
        FakeDisplay.AttachTo(scene.Runtime).Focused = false;

        scene.Step(3);

        Assert.False(Paused(scene));
    }
}

public class FullscreenTests
{
    [Fact]
    public void A_stored_fullscreen_choice_is_put_into_effect_on_the_first_frame_with_a_window()
    {
        var scene = new CanvasScene();
        scene.Runtime.Settings.SetInt("options.display.fullscreen", 1);
        GameOptions.Instance(scene.Runtime);
        var display = FakeDisplay.AttachTo(scene.Runtime);

        scene.Step();

        Assert.True(display.Fullscreen);
    }

    [Fact]
    public void The_option_moves_the_window_and_the_window_s_own_toggle_is_remembered()
    {
        var scene = new CanvasScene();
        var options = GameOptions.Instance(scene.Runtime).Values;
        var display = FakeDisplay.AttachTo(scene.Runtime);
        scene.Step();

        options.Set(OptionId.Fullscreen, true);
        Assert.True(display.Fullscreen);

        display.Fullscreen = false; // F11 in the window
        scene.Step();
        Assert.False(options.IsOn(OptionId.Fullscreen));
        Assert.Equal(0, scene.Runtime.Settings.GetInt("options.display.fullscreen", -1));
    }

    [Fact]
    public void A_window_opened_fullscreen_from_the_command_line_does_not_change_the_stored_choice()
    {
        var scene = new CanvasScene();
        GameOptions.Instance(scene.Runtime);
        FakeDisplay.AttachTo(scene.Runtime).Fullscreen = true;

        scene.Step(3);

        Assert.False(scene.Runtime.Settings.HasKey("options.display.fullscreen"));
    }
}
