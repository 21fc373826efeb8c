using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Tests.Player;

public class RemindPanelTests
{
    // A copy is a string equal to the hint but not the same object: quiet hints are compared by content.
    public static TheoryData<string, bool, int> Texts => new()
    {
        { Hints.Start, false, 0 },
        { Hints.Window, false, 0 },
        { Hints.Reminder, false, 0 },
        { Hints.NoRope, false, 0 },
        { Hints.NoRope, true, 0 },
        { Hints.Use, false, 3 },
        { "A message nobody planned", false, 3 },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Quiet_hints_never_ask_for_an_interstitial_and_others_ask_once_per_showing(string hint, bool copy, int interstitials)
    {
        var text = copy ? new string(hint.ToCharArray()) : hint;
        var rig = new PlayerRig();
        for (int i = 0; i < 3; i++) rig.Player.StartRoutine(rig.Player.ShowRemindText(text));

        Assert.Equal(interstitials, rig.Host.Interstitials);
        Assert.True(rig.RemindPanel.ActiveSelf);
        Assert.Equal(text, rig.RemindText.Text);
        Assert.True(rig.Player.remindShown);
    }

    [Fact]
    public void The_first_frame_hides_the_stick_and_shows_the_start_hint_without_an_advert()
    {
        var rig = new PlayerRig();
        Assert.False(rig.StickPanel.ActiveSelf);
        Assert.True(rig.RemindPanel.ActiveSelf);
        Assert.Equal(Hints.Start, rig.RemindText.Text);
        Assert.Equal(0, rig.Host.Interstitials);
    }

    [Fact]
    public void The_close_button_gets_one_listener_however_many_hints_are_shown()
    {
        var rig = new PlayerRig();
        for (int i = 0; i < 5; i++) rig.Player.StartRoutine(rig.Player.ShowRemindText(Hints.Use));
        Assert.Equal(1, rig.RemindClose.OnClick.ListenerCount);

        PlayerRig.Click(rig.RemindClose);
        Assert.False(rig.RemindPanel.ActiveSelf);
    }

    [Fact]
    public void The_no_rope_hint_shows_once_per_continuous_look()
    {
        var rig = new PlayerRig();
        rig.AddTarget<RopeAnchor>(InteractionTags.RopeAnchor);
        rig.Step();
        Assert.Equal(Hints.NoRope, rig.RemindText.Text);

        rig.RemindText.Text = "";
        rig.Step(5);
        Assert.Equal("", rig.RemindText.Text);

        rig.FaceAway();
        rig.Step();
        Assert.False(rig.Player.remindShown);
        rig.Player.Transform.Rotation = System.Numerics.Quaternion.Identity;
        rig.Step();
        Assert.Equal(Hints.NoRope, rig.RemindText.Text);
        Assert.Equal(0, rig.Host.Interstitials);
    }

    [Theory]
    [InlineData(nameof(QuietHours.Game.Player.PlayerInteractor.Up), 1f)]
    [InlineData(nameof(QuietHours.Game.Player.PlayerInteractor.Down), 0f)]
    public void Up_and_down_change_only_the_body_height(string operation, float height)
    {
        var rig = new PlayerRig();
        var before = rig.Player.Transform.Position;
        rig.Player.Object.SendMessage(operation);
        Assert.Equal(height, rig.Body.Height);
        Assert.Equal(before, rig.Player.Transform.Position);
    }
}
