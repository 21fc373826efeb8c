using System.Numerics;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Tests.Player;

public class TargetingTests
{
    [Theory]
    [InlineData(1.4f, 0.4f, true)]
    [InlineData(1.6f, 0.4f, false)]
    [InlineData(1.6f, 20f, false)] // however large, its near face is out of reach
    public void Only_objects_within_reach_are_targeted(float faceDistance, float size, bool targeted)
    {
        var rig = new PlayerRig();
        var target = rig.AddTarget<Interactable>("Crate", faceDistance, size: size);
        rig.Step();

        var p = rig.Player;
        Assert.Equal(targeted, p.isInteractable);
        Assert.Equal(targeted, p.interactableImage.Object.ActiveSelf);
        if (!targeted) return;
        Assert.Equal("Crate", p.targetTag);
        Assert.Same(target.Object, p.targetObject);
        Assert.Same(target.iconSprite, p.interactableImage.Sprite);
        Assert.Equal(target.crossHairTxt, p.crossHairText.Text);
    }

    [Theory]
    [InlineData(31, true)]
    [InlineData(PlayerRig.InteractionLayerIndex, false)]
    public void An_unknown_interaction_layer_makes_the_ray_test_layer_31(int layer, bool targeted)
    {
        var rig = new PlayerRig(defineLayer: false);
        rig.AddTarget<Interactable>("Crate", layer: layer);
        rig.Step();
        Assert.Equal(targeted, rig.Player.isInteractable);
    }

    [Fact]
    public void A_miss_hides_the_icon_and_clears_the_button_but_keeps_the_last_target()
    {
        var rig = new PlayerRig();
        var drawer = rig.AddTarget<Openable>(InteractionTags.Drawer);
        drawer.Object.AddComponent<QuietHours.Engine.Animation.Animator>();
        rig.Step();
        Assert.Equal(1, rig.InteractButton.OnClick.ListenerCount);

        rig.FaceAway();
        rig.Step();

        var p = rig.Player;
        Assert.False(p.interactableImage.Object.ActiveSelf);
        Assert.Equal("", p.targetTag);
        Assert.Same(drawer.Object, p.targetObject);
        Assert.Equal(0, rig.InteractButton.OnClick.ListenerCount);
        Assert.False(drawer.isOpen);
    }

    [Fact]
    public void A_target_no_rule_names_shows_its_icon_and_keeps_the_last_prompt_and_binding()
    {
        var rig = new PlayerRig();
        rig.AddTarget<Interactable>(InteractionTags.HintOnUse, x: -1f);
        var plain = rig.AddTarget<Interactable>("Untagged", x: 1f);
        rig.Face(new Vector3(-1f, PlayerRig.EyeHeight, 1.2f));
        rig.Step();
        rig.Face(plain.Transform.Position);
        rig.Step();

        Assert.True(rig.Player.interactableImage.Object.ActiveSelf);
        Assert.Equal(plain.crossHairTxt, rig.Player.crossHairText.Text);
        Assert.Equal(QuietHours.Game.Player.Prompts.LookCloser, rig.Prompt);
        rig.Tap();
        Assert.Equal(Hints.Use, rig.RemindText.Text);
    }

    [Fact]
    public void The_crosshair_text_fades_in_while_targeted_and_out_after_within_its_bounds()
    {
        var rig = new PlayerRig();
        rig.AddTarget<Interactable>("Crate");
        var group = rig.Player.crossHairGroup;
        for (int i = 0; i < 30; i++)
        {
            rig.Step();
            Assert.InRange(group.Alpha, 0f, 1f);
        }
        Assert.Equal(1f, group.Alpha);
        Assert.True(rig.Player.crossHairTxtObject.ActiveSelf);

        rig.FaceAway();
        for (int i = 0; i < 30; i++) rig.Step();
        Assert.Equal(0f, group.Alpha);
        Assert.False(rig.Player.crossHairTxtObject.ActiveSelf);
    }

    [Fact]
    public void Stick_and_look_input_reach_the_motor_every_frame_hit_or_miss()
    {
        var rig = new PlayerRig();
        rig.AddTarget<Interactable>("Crate");
        rig.Stick.deltapos = new Vector2(30, -40);
        rig.Look.Pressed = false;
        rig.Step();
        Assert.Equal(new Vector2(30, -40), rig.Motor.RunAxis);

        rig.FaceAway();
        rig.Stick.deltapos = new Vector2(-5, 6);
        rig.Step();
        Assert.Equal(new Vector2(-5, 6), rig.Motor.RunAxis);
        Assert.Equal(Vector2.Zero, rig.Motor.m_Look.lookDelta);
    }
}
