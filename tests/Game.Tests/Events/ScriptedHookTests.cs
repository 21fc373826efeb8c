using System.Numerics;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Events;
using QuietHours.Game.Shared;
using QuietHours.Game.Tests.Player;

namespace QuietHours.Game.Tests.Events;

public class ScriptedHookTests
{
    [Fact]
    public void The_player_shift_puts_the_player_one_unit_down_world_x_from_its_hook()
    {
        var rig = new PlayerRig();
        rig.Player.Transform.Position = Vector3.Zero;
        rig.Player.Transform.Rotation = QuietHours.Engine.Core.MathX.FromEuler(0, 90, 0);
        var hook = rig.Runtime.CreateObject("ShiftHook", rig.Player.Transform);
        hook.Transform.Position = new Vector3(2, 1, 0);
        var shift = hook.AddComponent<PlayerShiftEvent>();

        shift.ChangePlayerPos();

        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), rig.Player.Transform.Position) < 1e-5f);
        Assert.True(rig.Body.Enabled);
    }

    [Fact]
    public void The_map_reveal_hides_its_own_object_and_still_reveals_the_map()
    {
        var rig = new PlayerRig();
        var figure = rig.Runtime.CreateObject("Figure");
        var map = rig.Runtime.CreateObject("RevealedMap");
        map.SetActive(false);
        var sparks = rig.Runtime.CreateObject("Sparks", map.Transform).AddComponent<ParticleSystem>();
        var reveal = rig.Runtime.CreateObject("Reveal").AddComponent<MapRevealEvents>();
        reveal.rodObj = figure;
        reveal.mapObj = map;
        reveal.iceAni = RuleScenario.WithAnimator(rig.Runtime.CreateObject("Ice"));
        reveal.scream = PlayerRig.Clip("Scream");
        reveal.Transform.Position = new Vector3(3, 1, 2);

        reveal.Scream();
        reveal.Hide();

        Assert.False(figure.ActiveSelf);
        Assert.False(reveal.Object.ActiveSelf);
        Assert.True(map.ActiveSelf);
        Assert.True(sparks.IsPlaying);
        Assert.Equal(SharedNames.CloseState, reveal.iceAni.CurrentState);
        Assert.Equal(reveal.Transform.Position, Assert.Single(rig.Runtime.Audio.Voices, v => v.Clip == reveal.scream).Position);
    }

    [Fact]
    public void The_reminder_hook_shows_its_hint_without_an_advert()
    {
        var rig = new PlayerRig();
        rig.Runtime.CreateObject("Reminder").AddComponent<RemindEvent>().ShowRemind();
        Assert.Equal(Hints.Reminder, rig.RemindText.Text);
        Assert.Equal(0, rig.Host.Interstitials);
    }

    [Fact]
    public void The_stick_returns_each_time_the_player_walks_in_and_never_for_anything_else()
    {
        var rig = new PlayerRig();
        var zone = rig.Runtime.CreateObject("StickZone");
        zone.Transform.Position = new Vector3(0, 1, 4);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2, 2, 2);
        zone.AddComponent<StickReturnTrigger>();

        var crate = rig.Runtime.CreateObject("Cart");
        crate.Tag = "Cart";
        crate.Transform.Position = new Vector3(3, 0.92f, 4);
        var cart = crate.AddComponent<CharacterController>();
        cart.Center = Vector3.Zero;
        rig.Step();

        void Walk(CharacterController body, Vector3 by)
        {
            for (int i = 0; i < 10; i++) { body.Move(by / 10f); rig.Step(); }
        }

        Walk(cart, new Vector3(-3, 0, 0));
        Assert.False(rig.StickPanel.ActiveSelf);
        Assert.Equal(0, rig.Host.Interstitials);

        Walk(rig.Body, new Vector3(0, 0, 4));
        Walk(rig.Body, new Vector3(0, 0, -4));
        rig.StickPanel.SetActive(false);
        Walk(rig.Body, new Vector3(0, 0, 4));

        Assert.True(rig.StickPanel.ActiveSelf);
        Assert.Equal(Hints.StickReturn, rig.RemindText.Text);
        Assert.Equal(2, rig.Host.Interstitials);
    }
}
