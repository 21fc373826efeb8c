using QuietHours.Engine.Input;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Tests.Player;

/// <summary>
/// The interaction rules played as a person plays them: key B held for a tap's length, or the mouse pressed
/// on the interact icon where it is drawn, both through the input layer.
/// </summary>
public class PlayedRuleTests
{
    public enum Control { Icon, KeyB }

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
        (control == Control.KeyB ? scenario.KeyBOnly : scenario.ButtonOnly)?.Invoke(rig, target);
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
