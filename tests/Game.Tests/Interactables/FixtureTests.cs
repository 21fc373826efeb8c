using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Physics;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.Game.Tests.Player;

namespace QuietHours.Game.Tests.Interactables;

public class FixtureTests
{
    [Fact]
    public void Opening_or_closing_twice_replays_the_state_and_the_sound()
    {
        var rig = new PlayerRig();
        var door = rig.AddTarget<Openable>("Door");
        var animator = RuleScenario.WithAnimator(door.Object);
        rig.Step();

        door.Open();
        rig.Step(10);
        door.Open();
        Assert.Equal(0f, animator.StateTime);
        door.Close();
        door.Close();

        Assert.False(door.isOpen);
        Assert.Equal(SharedNames.CloseState, animator.CurrentState);
        Assert.Equal(2, rig.OneShots(door.openSound));
        Assert.Equal(2, rig.OneShots(door.closeSound));
    }

    [Fact]
    public void The_id_door_opens_again_and_a_refusal_only_buzzes()
    {
        var rig = new PlayerRig();
        var door = rig.AddTarget<IdDoor>("IdDoor");
        door.openLight = rig.Runtime.CreateObject("Green");
        door.openLight.SetActive(false);
        door.closeLight = rig.Runtime.CreateObject("Red");
        door.doorAni = RuleScenario.WithAnimator(rig.Runtime.CreateObject("Leaf"));
        door.doorAni.DefaultState = SharedNames.CloseState;

        door.Refuse();
        Assert.Equal(1, rig.OneShots(door.closeSound));
        Assert.False(door.openLight.ActiveSelf);
        Assert.Equal(SharedNames.CloseState, door.doorAni.CurrentState);

        door.Open();
        door.Open();
        Assert.Equal(2, rig.OneShots(door.openSound));
        Assert.True(door.openLight.ActiveSelf);
        Assert.False(door.closeLight.ActiveSelf);
        Assert.Equal(SharedNames.OpenState, door.doorAni.CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Placing_the_map_changes_the_station_whether_or_not_there_is_a_cover_to_remove(bool coverThere)
    {
        var rig = new PlayerRig();
        var station = rig.AddTarget<MapStation>("MapStation");
        station.mapObject = rig.Runtime.CreateObject("PinnedMap");
        station.mapObject.SetActive(false);
        station.luodiTrigger = rig.Runtime.CreateObject("Trigger");
        station.mapUI = rig.Runtime.CreateObject("Panel");
        var cover = coverThere ? rig.Runtime.CreateObject(SharedNames.MapStationRemovalTarget) : null;

        station.Place();
        rig.Step();

        Assert.True(station.isOpen);
        Assert.True(station.mapObject.ActiveSelf);
        Assert.False(station.luodiTrigger.ActiveSelf);
        if (cover != null) Assert.True(cover.IsGone);
    }

    [Fact]
    public void Leaving_a_hiding_place_always_puts_the_player_outside_with_its_body_back()
    {
        var rig = new PlayerRig();
        var hide = rig.AddTarget<HidingPlace>("HidingPlace");
        hide.outPos = rig.Runtime.CreateObject("Outside").Transform;
        hide.outPos.Position = new Vector3(2, 0.92f, -3);
        hide.Player = rig.Player.Object;
        rig.Player.OutButton.SetActive(true);

        hide.Out();

        Assert.Equal(hide.outPos.Position, rig.Player.Transform.Position);
        Assert.True(rig.Body.Enabled);
        Assert.True(rig.Player.OutButton.ActiveSelf);
    }

    [Fact]
    public void Cutting_the_wire_hides_it_for_the_ray_and_removes_its_partner()
    {
        var rig = new PlayerRig();
        var wire = rig.AddTarget<PliersObstacle>("Wire");
        var partner = rig.Runtime.CreateObject(SharedNames.PliersPartnerObject);
        rig.Step();
        Assert.True(rig.Player.isInteractable);

        wire.Remove();
        rig.Step();

        Assert.False(wire.Object.ActiveSelf);
        Assert.False(wire.Object.IsGone);
        Assert.True(partner.IsGone);
        Assert.False(rig.Player.isInteractable);
    }
}
