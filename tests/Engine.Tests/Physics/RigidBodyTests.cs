using System.Numerics;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Physics;

public class RigidBodyTests
{
    [Fact]
    public void A_dynamic_body_falls_under_gravity_and_comes_to_rest_on_the_floor_carrying_its_object()
    {
        var world = new TestWorld();
        world.Runtime.Floor();
        var crate = world.Runtime.DynamicBox("Crate", new Vector3(0, 3, 0), Vector3.One);
        world.Steps(150);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.True(crate.Velocity.Length() < 0.05f);
        Assert.True(world.Runtime.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Equal(4f, hit.Distance, 1); // queries see the body where the simulation put it
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void An_impulse_at_a_point_moves_the_body_and_off_centre_sets_it_turning(ForceMode mode, float expectedSpeed)
    {
        var world = new TestWorld();
        world.Runtime.Physics.Gravity = Vector3.Zero;
        var crate = world.Runtime.DynamicBox("Crate", new Vector3(0, 3, 0), Vector3.One, mass: 2f);
        world.Steps(1);

        crate.AddForceAtPosition(new Vector3(0, 0, 4f), new Vector3(0, 3.5f, 0), mode);
        Assert.Equal(expectedSpeed, crate.Velocity.Z, 2);
        Assert.True(MathF.Abs(crate.AngularVelocity.X) > 0.1f, $"turning {crate.AngularVelocity}");
        world.Steps(25);
        Assert.Equal(expectedSpeed * 0.5f, crate.Transform.Position.Z, 1);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_impulses_and_follows_its_transform()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        var platform = rt.DynamicBox("Platform", new Vector3(0, 1, 0), new Vector3(4, 0.2f, 4));
        platform.IsKinematic = true;
        var crate = rt.DynamicBox("Crate", new Vector3(0, 1.6f, 0), Vector3.One);
        world.Steps(50);
        platform.AddForce(new Vector3(0, 100, 0), ForceMode.Impulse);
        world.Steps(10);
        Assert.Equal(1f, platform.Transform.Position.Y, 3);
        Assert.Equal(1.6f, crate.Transform.Position.Y, 1);

        for (int i = 1; i <= 20; i++) { platform.Transform.Position = new Vector3(0, 1 + 0.05f * i, 0); world.Steps(1); }
        world.Steps(20);
        Assert.True(crate.Transform.Position.Y > 2.4f, $"lifted to {crate.Transform.Position.Y}");
    }

    [Fact]
    public void Moving_a_dynamic_body_by_hand_teleports_it_and_removing_the_body_leaves_a_static_collider()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Floor();
        var crate = rt.DynamicBox("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        world.Steps(10);
        crate.Transform.Position = new Vector3(5, 0.5f, 0);
        world.Steps(10);
        Assert.Equal(5f, crate.Transform.Position.X, 2);

        rt.Destroy(crate);
        world.Steps(1);
        crate.Object.Transform.Position = new Vector3(5, 3, 0);
        world.Steps(10);
        Assert.Equal(3f, crate.Object.Transform.Position.Y, 3);
        Assert.True(rt.Physics.Raycast(new Vector3(5, 6, 0), -Vector3.UnitY, out var hit));
        Assert.Same(crate.Object, hit.Object);
        Assert.Null(hit.RigidBody);
    }

    [Fact]
    public void A_copy_of_a_body_is_a_body_of_its_own_and_a_scene_load_clears_them_all()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Floor();
        var template = rt.DynamicBox("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        world.Steps(5);
        var copy = rt.Instantiate(template.Object).GetComponent<RigidBody>()!;
        copy.Transform.Position = new Vector3(3, 4, 0);
        world.Steps(100);

        Assert.Equal(0.5f, copy.Transform.Position.Y, 1);
        Assert.Equal(0f, template.Transform.Position.X, 3);
        Assert.True(rt.Physics.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(copy.Object, hit.Object);

        rt.Scenes.LoadNow(0);
        Assert.False(rt.Physics.Raycast(new Vector3(3, 5, 0), -Vector3.UnitY, out _));
        world.Steps(5);
    }

    [Fact]
    public void Forces_are_refused_when_not_finite()
    {
        var world = new TestWorld();
        var crate = world.Runtime.DynamicBox("Crate", Vector3.Zero, Vector3.One);
        Assert.Throws<ArgumentException>(() => crate.AddForce(new Vector3(float.NaN, 0, 0), ForceMode.Impulse));
    }
}
