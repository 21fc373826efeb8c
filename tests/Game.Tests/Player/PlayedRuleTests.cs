using QuietHours.Engine.Input;
using QuietHours.Game.Shared;
using QuietHours.Game.Player;

namespace QuietHours.Game.Tests.Player;

/// <summary>
/// The interaction rules played as a person plays them: key B held for a tap's length, the pad's use button
/// likewise, or the mouse pressed on the interact icon where it is drawn, all through the input layer.
/// </summary>
public class PlayedRuleTests
{
    public enum Control { Icon, KeyB, PadUse }

    public static TheoryData<string, Control> BindingWithEachControl()
    {
        var data = new TheoryData<string, Control>();
        foreach (var s in RuleScenario.All.Where(s => s.Binds))
            foreach (var control in Enum.GetValues<Control>()) data.Add(s.Name, control);
        return data;
    }

    private static void Use(PlayerRig rig, Control control)
    {
        if (control == Control.KeyB) rig.HoldKey(Key.B);
        else if (control == Control.PadUse) rig.HoldPad(GamepadButton.South);
        else rig.TapIconOnScreen();
    }

    [Theory]
    [MemberData(nameof(BindingWithEachControl))]
    public void Either_control_does_the_case_and_leaves_the_player_able_to_go_on(string name, Control control)
    {
        var scenario = RuleScenario.Named(name);
        var rig = new PlayerRig();
        var target = scenario.Arrange(rig);
        rig.Step();
        Use(rig, control);

        scenario.Effect!(rig, target);
        (control == Control.Icon ? scenario.ButtonOnly : scenario.KeyBOnly)?.Invoke(rig, target);
    }

    // Cases that offer nothing: their prompt says so, and neither control does anything, however often.
    [Theory]
    [InlineData("window open", Control.KeyB)]
    [InlineData("window open", Control.Icon)]
    [InlineData("fuel pump, can full", Control.KeyB)]
    [InlineData("fuel pump, can full", Control.Icon)]
    [InlineData("password lock, opened", Control.KeyB)]
    [InlineData("password lock, opened", Control.Icon)]
    public void A_case_that_offers_nothing_answers_neither_control(string name, Control control)
    {
        var scenario = RuleScenario.Named(name);
        var rig = new PlayerRig();
        scenario.Arrange(rig);
        rig.Step();
        var hint = rig.RemindText.Text;
        for (int i = 0; i < 3; i++) Use(rig, control);

        Assert.Equal(scenario.Prompt, rig.Prompt);
        Assert.DoesNotContain("[B]", rig.Prompt);
        Assert.Equal(hint, rig.RemindText.Text);
        Assert.Equal(0, rig.Host.Interstitials);
        Assert.False(rig.Canvas.MiMaUI.ActiveSelf);
    }

    [Fact]
    public void The_first_fill_at_the_pump_fills_the_can_and_then_the_pump_offers_nothing_more()
    {
        var rig = new PlayerRig();
        RuleScenario.Named("fuel pump, can in hand").Arrange(rig);
        rig.Step();
        Use(rig, Control.KeyB);
        Assert.True(rig.Player.isFullOil);
        Assert.Equal(1, rig.Host.Interstitials);

        Use(rig, Control.KeyB);
        Use(rig, Control.Icon);
        Assert.Equal(QuietHours.Game.Player.Prompts.CanFull, rig.Prompt);
        Assert.Equal(1, rig.Host.Interstitials);
    }
}

/// <summary>The prompt names the use control of whichever device the player touched last.</summary>
public class PromptDeviceTests
{
    public enum Device { Keys, Pad, Pointer, Finger }

    private static void Touch(PlayerRig rig, Device device)
    {
        switch (device)
        {
            case Device.Keys: rig.HoldKey(Key.Q); break;
            case Device.Pad: rig.HoldPad(GamepadButton.Select); break;
            case Device.Finger:
                rig.Runtime.Input.SetTouches([(1, new System.Numerics.Vector2(5, 5))]);
                rig.Step();
                rig.Runtime.Input.SetTouches([]);
                rig.Step();
                break;
            default:
                rig.Runtime.Input.Script.MoveMouse(new System.Numerics.Vector2(5, 5));
                rig.Runtime.Input.Script.PressMouse();
                rig.Step();
                rig.Runtime.Input.Script.ReleaseMouse();
                rig.Step();
                break;
        }
    }

    [Theory]
    [InlineData(new[] { Device.Keys }, "Pull open [B]")]
    [InlineData(new[] { Device.Pad }, "Pull open [Pad Bottom]")]
    [InlineData(new[] { Device.Pointer }, "Pull open")]
    [InlineData(new[] { Device.Finger }, "Pull open")]
    [InlineData(new[] { Device.Pad, Device.Pointer, Device.Keys }, "Pull open [B]")]
    [InlineData(new[] { Device.Keys, Device.Pad }, "Pull open [Pad Bottom]")]
    public void The_prompt_shows_the_use_control_of_the_device_last_used(Device[] used, string prompt)
    {
        var rig = new PlayerRig();
        RuleScenario.Named("drawer shut").Arrange(rig);
        rig.Step();
        foreach (var device in used) Touch(rig, device);
        rig.Step();
        Assert.Equal(prompt, rig.Prompt);
    }

    [Fact]
    public void A_finger_the_walking_keys_put_on_the_stick_does_not_count_as_the_pointer()
    {
        var rig = new PlayerRig();
        RuleScenario.Named("drawer shut").Arrange(rig);
        rig.StickPanel.SetActive(true);
        rig.Player.Object.AddComponent<KeyboardStickDriver>().stick = rig.Stick;
        rig.Step();
        rig.HoldKey(Key.D, frames: 10);
        Assert.Equal(InputDevice.Keyboard, rig.Runtime.Input.LastDevice);
        Assert.Equal("Pull open [B]", rig.Prompt);
    }
}
