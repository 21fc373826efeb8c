using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Game.Options;
using QuietHours.Game.Shared;
using QuietHours.World.Level;

namespace QuietHours.World.Tests.Game;

/// <summary>The game played from a pad and from the keys alone: pausing, the windows' buttons, hiding and looking.</summary>
public class PadAndKeysTests
{
    private static GameRun InPlay()
    {
        var run = new GameRun();
        run.Step(2);
        run.Click(run.Object(SharedNames.RemindPanelClose)); // the opening hint
        return run;
    }

    private static bool Paused(GameRun run) => run.Canvas.pausePanel.ActiveSelf && run.Runtime.Time.TimeScale == 0f;

    private static string Focused(GameRun run) => run.Runtime.UI.Focus.Focused?.Object.Name ?? "(none)";

    [Fact]
    public void Start_pauses_the_pad_reaches_the_settings_page_goes_back_and_resumes()
    {
        var run = InPlay();

        run.TapPad(GamepadButton.Start);
        Assert.True(Paused(run));
        Assert.Equal("ResumeButton", Focused(run));

        run.TapPad(GamepadButton.DpadDown);
        Assert.Equal("SettingsButton", Focused(run));
        run.TapPad(GamepadButton.South);
        var page = run.Runtime.FindComponent<OptionsPanel>()!;
        Assert.True(page.Object.ActiveInHierarchy);

        run.TapPad(GamepadButton.East);
        Assert.False(page.Object.ActiveInHierarchy);
        Assert.True(Paused(run));

        run.TapPad(GamepadButton.DpadUp);
        run.TapPad(GamepadButton.South);
        Assert.False(Paused(run));
        Assert.Null(run.Runtime.UI.Focus.Scope);
    }

    [Fact]
    public void The_lock_s_digits_and_its_confirm_answer_the_arrow_keys_and_Enter()
    {
        var run = InPlay();
        var canvas = run.Canvas;
        canvas.MiMaUI.SetActive(true);
        run.Step();
        var (first, second) = (canvas.mimanum1, canvas.mimanum2);

        run.Tap(Key.Enter);                       // the first digit's raise control leads
        run.Tap(Key.Right);
        run.Tap(Key.Down);
        Assert.Equal("Lower1", Focused(run));
        run.Tap(Key.Enter);
        run.Tap(Key.Enter);

        Assert.Equal((first + 1) % 10, canvas.mimanum1);
        Assert.Equal((second + 8) % 10, canvas.mimanum2);
        run.Tap(Key.Down);
        Assert.Equal("Confirm", Focused(run));
        run.Tap(Key.Enter);
        Assert.True(canvas.remindText.ActiveSelf, "the wrong code is not shown");

        run.Tap(Key.Escape);
        Assert.False(canvas.MiMaUI.ActiveSelf);
        Assert.False(Paused(run));
    }

    [Fact]
    public void The_cards_are_chosen_with_the_stick_and_the_confirm_button()
    {
        var run = InPlay();
        run.Canvas.SelectIDUI.SetActive(true);
        run.Step();

        run.Runtime.Input.SetGamepadAxis(GamepadAxis.LeftX, 1f);
        run.Step(3);
        run.Runtime.Input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        run.Step();
        Assert.Equal("Card1", Focused(run));
        run.TapPad(GamepadButton.South);

        Assert.True(run.Player.isHaveID);
        Assert.False(run.Canvas.SelectIDUI.ActiveSelf);
    }

    [Fact]
    public void The_map_s_places_are_reached_with_the_pad_and_the_confirm_button_travels()
    {
        var run = InPlay();
        run.Canvas.MapUI.SetActive(true);
        run.Step();
        Assert.Equal("ParkButton", Focused(run));

        run.TapPad(GamepadButton.South);

        Assert.False(run.Canvas.MapUI.ActiveSelf);
        Assert.True(run.Canvas.fadeUI.ActiveSelf);
    }

    [Fact]
    public void On_the_menu_the_pad_moves_down_the_list_and_confirms()
    {
        var run = new GameRun(QuietHours.World.Scenes.MainMenu.Definition);
        run.Step(2);
        var practice = GameOptions.Instance(run.Runtime).Values.IsOn(OptionId.PracticeMode);

        run.TapPad(GamepadButton.DpadDown);
        Assert.Equal("PracticeButton", Focused(run));
        run.TapPad(GamepadButton.South);

        Assert.NotEqual(practice, GameOptions.Instance(run.Runtime).Values.IsOn(OptionId.PracticeMode));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hide_button_hides_in_the_wardrobe_faced_and_lets_the_player_out_again(bool pad)
    {
        var run = InPlay();
        var s = new Staging(run.Runtime);
        s.Face(new Vector3(4.9f, 0, 1.5f), ChainNames.Wardrobe);
        run.Step(2);
        void Hide() { if (pad) run.TapPad(GamepadButton.East); else run.Tap(Key.H); }

        Hide();
        Assert.True(run.Player.OutButton.ActiveSelf, "not hidden");
        var inside = run.Player.Transform.Position;
        Hide();
        Assert.False(run.Player.OutButton.ActiveSelf, "still hidden");
        Assert.NotEqual(inside, run.Player.Transform.Position);
    }

    [Fact]
    public void The_right_stick_turns_the_view_but_not_while_paused()
    {
        var run = InPlay();
        float Yaw() => MathX.ToEuler(run.Player.Transform.Rotation).Y;
        var before = Yaw();

        run.Runtime.Input.SetGamepadAxis(GamepadAxis.RightX, 1f);
        run.StepSeconds(0.25f);
        var turned = MathX.WrapSigned(Yaw() - before);
        Assert.InRange(turned, 20f, 60f);

        run.TapPad(GamepadButton.Start);
        var paused = Yaw();
        run.StepSeconds(0.25f);
        Assert.Equal(paused, Yaw(), 3);
    }

    [Fact]
    public void With_the_cursor_captured_a_click_anywhere_answers_the_hint_and_play_goes_on_captured()
    {
        var run = new GameRun();
        GameOptions.Instance(run.Runtime).Values.Set(OptionId.MouseLook, true);
        run.Step(3);
        var hint = run.Object(SharedNames.RemindPanelClose).Transform.Parent!.Object;
        Assert.True(hint.ActiveInHierarchy);
        Assert.True(run.Runtime.Input.CursorLocked);

        run.Runtime.Input.QueueMouseButton(MouseButton.Left, true);
        run.Runtime.Input.QueueMouseButton(MouseButton.Left, false);
        run.Step(2);

        Assert.False(hint.ActiveInHierarchy);
        Assert.True(run.Runtime.Input.CursorLocked);
        Assert.False(run.Canvas.pausePanel.ActiveSelf);
    }

    [Fact]
    public void With_mouse_look_a_window_frees_the_cursor_for_its_buttons_and_closing_it_captures_it_again()
    {
        var run = InPlay();
        GameOptions.Instance(run.Runtime).Values.Set(OptionId.MouseLook, true);
        run.Step(3);
        Assert.True(run.Runtime.Input.CursorLocked);

        run.Canvas.MiMaUI.SetActive(true);
        run.Step(2);
        Assert.False(run.Runtime.Input.CursorLocked);

        run.Tap(Key.Escape);
        run.Step(2);
        Assert.True(run.Runtime.Input.CursorLocked);
    }
}

/// <summary>Rebinding from the pause panel's settings, as a player does it, and playing with the new keys.</summary>
public class RebindingTests
{
    [Fact]
    public void A_key_rebound_on_the_controls_page_is_swapped_on_conflict_shown_in_the_prompt_used_and_stored()
    {
        var run = new GameRun();
        run.Step(2);
        run.Click(run.Object(SharedNames.RemindPanelClose));
        run.Tap(Key.Escape);
        run.Click(run.Object("SettingsButton"));
        run.Click(run.Object("ControlsButton"));
        var useKey = run.Object("UseKey").Transform.GetChild(0).Object.GetComponent<QuietHours.Engine.UI.Label>()!;
        var hideKey = run.Object("Hide or leaveKey").Transform.GetChild(0).Object.GetComponent<QuietHours.Engine.UI.Label>()!;
        var message = run.Object("Message").GetComponent<QuietHours.Engine.UI.Label>()!;

        run.Click(run.Object("UseKey"));
        Assert.Equal(QuietHours.Game.Options.ControlTexts.PressKey, useKey.Text);
        run.Tap(Key.Enter);                      // kept for the windows: refused, still listening
        Assert.Contains("kept", message.Text);
        run.Tap(Key.H);
        Assert.Equal(("H", "B"), (useKey.Text, hideKey.Text));
        Assert.Contains("Hide or leave takes B", message.Text);

        run.Tap(Key.Escape);                     // the controls page, then the settings page, then the pause
        run.Tap(Key.Escape);
        run.Tap(Key.Escape);
        Assert.False(run.Canvas.pausePanel.ActiveSelf);
        Assert.Equal((int)Key.H, run.Runtime.Settings.GetInt("controls.key.use"));

        var s = new Staging(run.Runtime);
        s.Face(new Vector3(4.9f, 0, 1.5f), ChainNames.Wardrobe);
        run.Step(2);
        Assert.Equal("Hide [H]", run.Player.interactableTxt.Text);
        run.Tap(Key.H);
        Assert.True(run.Player.OutButton.ActiveSelf, "H did not use the wardrobe");
        run.Tap(Key.B);                          // B hides and leaves now
        Assert.False(run.Player.OutButton.ActiveSelf, "B did not leave the wardrobe");
    }
}
