using QuietHours.Engine.Audio;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using Tags = QuietHours.Game.Shared.InteractionTags;

namespace QuietHours.Game.Tests.Player;

public class InteractionRulesTests
{
    private const string EarlierPrompt = "earlier prompt";

    public static TheoryData<string> Every => new(RuleScenario.All.Select(s => s.Name));
    public static TheoryData<string> Binding => new(RuleScenario.All.Where(s => s.Binds).Select(s => s.Name));

    private static (PlayerRig Rig, Engine.Core.SceneObject Target) Arrange(string name)
    {
        var rig = new PlayerRig();
        var target = RuleScenario.Named(name).Arrange(rig);
        rig.Player.interactableTxt.Text = EarlierPrompt;
        return (rig, target);
    }

    [Theory]
    [MemberData(nameof(Every))]
    public void Each_case_shows_its_prompt_and_binds_the_button_only_when_it_offers_an_action(string name)
    {
        var scenario = RuleScenario.Named(name);
        var (rig, _) = Arrange(name);
        rig.Step();

        Assert.Equal(scenario.Prompt, rig.Prompt);
        Assert.Equal(scenario.Binds ? 1 : 0, rig.InteractButton.OnClick.ListenerCount);
    }

    [Theory]
    [MemberData(nameof(Binding))]
    public void A_tap_does_the_action_and_clears_the_button(string name)
    {
        var scenario = RuleScenario.Named(name);
        var (rig, target) = Arrange(name);
        rig.Step();
        rig.Tap();

        Assert.True(rig.Player.actionDone);
        Assert.Equal(0, rig.InteractButton.OnClick.ListenerCount);
        rig.Step();
        scenario.Effect!(rig, target);
        scenario.ButtonOnly?.Invoke(rig, target);
    }

    [Theory]
    [MemberData(nameof(Binding))]
    public void Key_b_does_the_case_at_once_without_touching_the_action_guard(string name)
    {
        var scenario = RuleScenario.Named(name);
        var (rig, target) = Arrange(name);
        rig.Runtime.Input.Script.Press(Engine.Input.Key.B);
        rig.Step();
        Assert.False(rig.Player.actionDone);

        rig.Runtime.Input.Script.Release(Engine.Input.Key.B);
        rig.Step();
        scenario.Effect!(rig, target);
        scenario.KeyBOnly?.Invoke(rig, target);
    }

    [Fact]
    public void One_tap_per_frame_does_the_work_and_each_later_frame_arms_it_again()
    {
        var rig = new PlayerRig();
        rig.AddTarget<Interactable>(Tags.HintOnUse);
        rig.Step();

        rig.Tap();
        rig.Tap();
        Assert.Equal(1, rig.Host.Interstitials);

        rig.Step();
        rig.Tap();
        Assert.Equal(2, rig.Host.Interstitials);
    }

    [Fact]
    public void The_win_panel_and_its_advert_come_once_from_the_button_while_key_b_repeats_the_panel()
    {
        var (rig, _) = Arrange("exit, key in hand");
        rig.Step();
        rig.Tap();
        rig.Step();
        rig.Tap();
        Assert.Equal(1, rig.Host.Interstitials);

        for (int i = 0; i < 2; i++)
        {
            rig.Canvas.WinUI.SetActive(false);
            rig.StepWithKeyB();
            Assert.True(rig.Canvas.WinUI.ActiveSelf);
        }
        Assert.Equal(1, rig.Host.Interstitials);
    }

    [Theory]
    [InlineData("hint spot", Hints.HintSpot)]
    [InlineData("map station, no map", Hints.MapNeeded)]
    [InlineData("generator, no fuel", Hints.FuelNeeded)]
    public void Some_hints_show_again_in_every_frame_of_the_look_each_with_an_advert(string name, string hint)
    {
        var (rig, _) = Arrange(name);
        rig.Step(3);
        Assert.Equal(hint, rig.RemindText.Text);
        Assert.Equal(3, rig.Host.Interstitials);
    }

    [Fact]
    public void The_id_door_buzzes_in_every_frame_a_wrong_card_is_held()
    {
        var (rig, target) = Arrange("ID door, wrong card");
        rig.Step(3);
        Assert.Equal(3, rig.OneShots(target.GetComponent<IdDoor>()!.closeSound));
    }

    [Fact]
    public void Turning_from_a_bound_object_to_a_hint_spot_leaves_neither_its_prompt_nor_its_binding()
    {
        var rig = new PlayerRig();
        rig.AddTarget<Interactable>(Tags.NoteB, x: -1f);
        var spot = rig.AddTarget<Interactable>(Tags.HintSpot, x: 1f);
        rig.Face(new System.Numerics.Vector3(-1f, PlayerRig.EyeHeight, 1.2f));
        rig.Step();
        rig.Face(spot.Transform.Position);
        rig.Step();

        Assert.Equal("", rig.Prompt);
        rig.Tap();
        Assert.False(rig.Canvas.PaperUI.ActiveSelf);
    }

    [Fact]
    public void The_gate_prompt_stays_after_opening_and_opens_it_again()
    {
        var (rig, target) = Arrange("park gate, key in hand");
        rig.Step();
        rig.Tap();
        rig.Step(2);
        Assert.Equal(QuietHours.Game.Player.Prompts.Gate, rig.Prompt);
        rig.Tap();
        Assert.Equal(2, rig.OneShots(target.GetComponent<Openable>()!.openSound));
    }
}
