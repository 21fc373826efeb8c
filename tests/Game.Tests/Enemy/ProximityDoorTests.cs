using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Game.Enemy;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Tests.Enemy;

public class ProximityDoorTests
{
    private const int SensorLayer = 9;

    [Theory]
    [InlineData(true, true, 1.5f, false, true)]
    [InlineData(true, true, 1.5f, true, true)]    // a trigger volume is a collider too
    [InlineData(true, false, 1.5f, false, false)] // tagged, but on another layer
    [InlineData(false, true, 1.5f, false, false)] // on the layer, without the tag
    [InlineData(true, true, 4f, false, false)]    // tagged and on the layer, but beyond the sphere
    public void Opens_only_for_a_tagged_collider_on_the_sensor_layer_inside_the_sphere(bool tagged, bool onLayer, float distance, bool trigger, bool opens)
    {
        var world = new TestWorld();
        world.Runtime.Layers.Define(SensorLayer, DoorNames.Trigger);
        var door = world.Build(rt =>
        {
            var doorObject = rt.CreateObject("CellarDoor");
            var animator = doorObject.AddComponent<Animator>();
            animator.States.Add(new AnimatorState("Shut", new AnimationClip("shut", 1f), true));
            animator.States.Add(new AnimatorState(SharedNames.OpenState, new AnimationClip("swing", 1f), false));
            animator.DefaultState = "Shut";
            doorObject.AddComponent<ProximityDoor>().sphereRadius = 2f;

            var visitor = rt.CreateObject("Visitor");
            visitor.Transform.Position = new Vector3(distance, 0, 0);
            var body = visitor.AddComponent<SphereCollider>();
            body.Radius = 0.3f;
            body.IsTrigger = trigger;
            if (tagged) visitor.Tag = DoorNames.Trigger;
            visitor.Layer = onLayer ? SensorLayer : 0;
            return animator;
        });

        world.Step(3);

        Assert.Equal(opens ? SharedNames.OpenState : "Shut", door.CurrentState);
    }
}
