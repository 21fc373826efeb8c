using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Tests.Harness;
using static QuietHours.Engine.Tests.Physics.QueryTests;

namespace QuietHours.Engine.Tests.Physics;

public class CharacterControllerTests
{
    private const float Skin = 0.02f;

    private static (TestWorld World, CharacterController Body) OnFloor(Vector3? feet = null)
    {
        var world = new TestWorld();
        world.Runtime.Floor();
        var body = world.Runtime.Character(feet ?? new Vector3(0, 0.5f, 0));
        body.Move(new Vector3(0, -1, 0));
        return (world, body);
    }

    [Fact]
    public void Lands_on_the_floor_a_skin_above_it_grounded_with_the_below_flag()
    {
        var (_, body) = OnFloor();
        Assert.True(body.IsGrounded);
        Assert.Equal(CollisionFlags.Below, body.CollisionFlags);
        Assert.Equal(4, (int)body.CollisionFlags);
        AssertRestsOn(0f, body.Transform.Position.Y);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0f, -1e-6f, 0f)]
    [InlineData(0f, -0.1f, 0f)]
    [InlineData(1e-7f, -0.1f, 0f)]
    public void Standing_still_never_drifts_and_stays_grounded(float x, float y, float z)
    {
        var (world, body) = OnFloor();
        var rest = body.Transform.Position;
        for (int i = 0; i < 300; i++)
        {
            world.Steps(1);
            Assert.Equal(CollisionFlags.Below, body.Move(new Vector3(x, y, z)));
            Assert.Equal(rest, body.Transform.Position);
            Assert.True(body.IsGrounded);
        }
    }

    [Fact]
    public void Standing_still_on_a_walkable_slope_does_not_slide()
    {
        var world = new TestWorld();
        world.Runtime.Slope(30f);
        var body = world.Runtime.Character(new Vector3(0, 0.5f, 0));
        body.Move(new Vector3(0, -1, 0));
        var rest = body.Transform.Position;
        for (int i = 0; i < 100; i++) body.Move(new Vector3(0, -0.1f, 0));
        Assert.True(body.IsGrounded);
        Assert.Equal(rest, body.Transform.Position);
    }

    [Fact]
    public void Slides_along_a_wall_it_walks_into_at_an_angle()
    {
        var (world, body) = OnFloor();
        var wall = world.Runtime.Box("Wall", new Vector3(0, 1, 2), new Vector3(10, 2, 1));
        var recorder = body.Object.AddComponent<PhysicsHarness.Recorder>();

        for (int i = 0; i < 40; i++) body.Move(new Vector3(0.1f, -0.05f, 0.1f));

        var p = body.Transform.Position;
        Assert.Equal(1.5f - 0.35f - Skin, p.Z, 2);          // stopped a skin short of the face
        Assert.True(p.X > 3.5f, $"slid along the wall to x = {p.X}");
        Assert.Equal(CollisionFlags.Sides | CollisionFlags.Below, body.CollisionFlags);
        var hit = recorder.Hits.First(h => h.Collider == wall);
        AssertNear(-Vector3.UnitZ, hit.Normal);
        Assert.Equal(1.5f, hit.Point.Z, 3);
        Assert.Same(body, hit.Controller);
        Assert.Null(hit.RigidBody);
    }

    [Fact]
    public void Stops_in_a_corner()
    {
        var (world, body) = OnFloor();
        world.Runtime.Box("North", new Vector3(0, 1, 2), new Vector3(10, 2, 1));
        world.Runtime.Box("East", new Vector3(2, 1, 0), new Vector3(1, 2, 10));
        world.Steps(1);
        for (int i = 0; i < 40; i++) body.Move(new Vector3(0.1f, -0.05f, 0.1f));
        var p = body.Transform.Position;
        Assert.Equal(1.5f - 0.35f - Skin, p.X, 2);
        Assert.Equal(1.5f - 0.35f - Skin, p.Z, 2);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.34f, true)]
    [InlineData(0.5f, false)]
    [InlineData(1.0f, false)]
    public void Climbs_a_ledge_up_to_the_step_offset_but_not_a_taller_one(float height, bool climbs)
    {
        var (world, body) = OnFloor();
        world.Runtime.Box("Ledge", new Vector3(0, height / 2f, 6f), new Vector3(4, height, 8));
        var walker = body.Walk(new Vector3(0, 0, 2f));
        world.Steps(100);

        var p = body.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 3.5f, $"got onto the ledge, z = {p.Z}");
            AssertRestsOn(height, p.Y);
            Assert.True(body.IsGrounded);
        }
        else
        {
            Assert.InRange(p.Z, 2f - 0.35f - Skin - 1e-3f, 2f - 0.35f);
            AssertRestsOn(0f, p.Y);
        }
        Assert.DoesNotContain(walker.Flags, f => (f & CollisionFlags.Below) == 0);
    }

    [Fact]
    public void Walks_up_and_down_stairs_without_leaving_the_ground()
    {
        var (world, body) = OnFloor();
        for (int i = 1; i <= 5; i++) world.Runtime.Box($"Step{i}", new Vector3(0, 0.1f * i, 1f + 0.5f * i + 1.25f), new Vector3(4, 0.2f * i, 2.5f - 0.0f));
        var walker = body.Walk(new Vector3(0, 0, 2f));
        world.Steps(150);
        AssertRestsOn(1.0f, body.Transform.Position.Y);

        walker.Speed = new Vector3(0, 0, -2f);
        walker.Flags.Clear();
        world.Steps(150);
        AssertRestsOn(0f, body.Transform.Position.Y);
        Assert.DoesNotContain(walker.Flags, f => (f & CollisionFlags.Below) == 0);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    [InlineData(70f, false)]
    public void Walks_up_slopes_within_the_slope_limit_only(float degrees, bool climbs)
    {
        var world = new TestWorld();
        world.Runtime.Floor();
        var slope = world.Runtime.Slope(degrees);
        slope.Object.Transform.Position += new Vector3(0, 0, 2f);
        var body = world.Runtime.Character(new Vector3(0, 0.5f, 0));
        body.Walk(new Vector3(0, 0, 2f));
        world.Steps(100);
        var p = body.Transform.Position;
        if (climbs)
        {
            Assert.True(p.Z > 3.9f, $"kept its pace across, z = {p.Z}");
            Assert.True(p.Y > (p.Z - 2f) * MathF.Tan(degrees * MathX.Deg2Rad), $"and climbed, y = {p.Y}");
            Assert.True(body.IsGrounded);
        }
        else
        {
            Assert.True(p.Z < 2f, $"stopped at the foot, z = {p.Z}");
            Assert.True(p.Y < 0.2f, $"y = {p.Y}");
        }
    }

    [Fact]
    public void Slides_off_ground_steeper_than_the_slope_limit()
    {
        var world = new TestWorld();
        world.Runtime.Floor(-5f);
        world.Runtime.Slope(60f);
        var body = world.Runtime.Character(new Vector3(0, 1.5f, 1f));
        var walker = body.Walk(Vector3.Zero);
        var start = body.Transform.Position;

        world.Steps(100);
        var p = body.Transform.Position;
        Assert.True(p.Y < start.Y - 1f, $"slid down to {p.Y}");
        Assert.True(p.Z < start.Z - 0.5f, $"and away from the slope, z = {p.Z}");
        Assert.Contains(walker.Flags, f => f == CollisionFlags.Sides);
        // and never went through the slope's surface
        var normal = new Vector3(0, MathF.Cos(60f * MathX.Deg2Rad), -MathF.Sin(60f * MathX.Deg2Rad));
        Assert.True(Vector3.Dot(body.Geometry.Centre, normal) >= 0.35f, "centre kept a radius above the surface");
    }

    [Fact]
    public void Falls_off_a_ledge_and_lands_on_the_floor_below()
    {
        var world = new TestWorld();
        world.Runtime.Floor();
        world.Runtime.Box("Ledge", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        var body = world.Runtime.Character(new Vector3(0, 2.5f, 0));
        body.Move(new Vector3(0, -1, 0));
        var walker = body.Walk(new Vector3(0, 0, 2f));
        world.Steps(150);

        Assert.Contains(walker.Flags, f => f == CollisionFlags.None);
        Assert.True(body.IsGrounded);
        Assert.Equal(Skin, body.Transform.Position.Y, 2);
        Assert.True(body.Transform.Position.Z > 2.35f);
    }

    [Theory]
    [InlineData(0, 0, 10f)]   // a sprint through a thin wall in one move
    [InlineData(0, -50f, 0)]  // a long fall onto a thin plate in one move
    [InlineData(7f, 0, 7f)]
    public void Never_tunnels_through_a_thin_wall(float x, float y, float z)
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Box("WallZ", new Vector3(0, 1, 3), new Vector3(20, 10, 0.02f));
        rt.Box("WallX", new Vector3(3, 1, 0), new Vector3(0.02f, 10, 20));
        rt.Box("Plate", new Vector3(0, -3, 0), new Vector3(20, 0.02f, 20));
        var body = rt.Character(Vector3.Zero);
        body.Move(new Vector3(x, y, z));
        var p = body.Transform.Position;
        Assert.True(p.Z < 3f - 0.35f, $"z = {p.Z}");
        Assert.True(p.X < 3f - 0.35f, $"x = {p.X}");
        Assert.True(p.Y > -3f, $"y = {p.Y}");
    }

    [Fact]
    public void Height_changes_at_run_time_down_to_zero()
    {
        var (world, body) = OnFloor();
        var ceiling = world.Runtime.Box("Table", new Vector3(0, 1.3f, 3f), new Vector3(4, 0.2f, 2));

        // Too tall to pass under the table top...
        for (int i = 0; i < 40; i++) body.Move(new Vector3(0, -0.05f, 0.1f));
        Assert.True(body.Transform.Position.Z < 2f);

        // ...but a sphere (height 0) of radius 0.35 around the centre sinks to the floor and fits.
        body.Height = 0f;
        for (int i = 0; i < 60; i++) body.Move(new Vector3(0, -0.1f, 0.1f));
        Assert.True(body.Transform.Position.Z > 3f, $"z = {body.Transform.Position.Z}");
        Assert.Equal(0.35f + Skin - 0.9f, body.Transform.Position.Y, 2);

        // Standing up again under the table: pushed out, never left overlapping.
        body.Height = 1.8f;
        body.Move(Vector3.Zero);
        Assert.True(Gap(ceiling, body) >= -1e-3f);
    }

    [Fact]
    public void Disabled_it_moves_nothing_and_is_no_obstacle()
    {
        var (world, body) = OnFloor();
        var rt = world.Runtime;
        var other = rt.Character(new Vector3(0, 0.5f, -2), "Other");
        other.Move(new Vector3(0, -1, 0));
        var rest = body.Transform.Position;

        Assert.True(rt.Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out var seen));
        Assert.Same(other, seen.Collider);

        body.Enabled = false;
        other.Enabled = false;
        Assert.Equal(CollisionFlags.None, body.Move(new Vector3(1, 0, 0)));
        Assert.Equal(rest, body.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.False(rt.Physics.Raycast(new Vector3(0, 1, -5), Vector3.UnitZ, out _, 10f));

        // A third character walks straight through where the disabled one stands.
        var walker = rt.Character(new Vector3(0, 0.5f, -4), "Walker");
        walker.Move(new Vector3(0, -1, 0));
        walker.Move(new Vector3(0, -0.05f, 6f));
        Assert.Equal(2f, walker.Transform.Position.Z, 3);
    }

    [Fact]
    public void Velocity_is_the_last_move_over_the_physics_step()
    {
        var (world, body) = OnFloor();
        body.Walk(new Vector3(1.5f, 0, 0));
        world.Steps(10);
        Assert.Equal(1.5f, body.Velocity.X, 3);
        Assert.Equal(0f, body.Velocity.Y, 3);
    }

    [Fact]
    public void Jumping_into_a_ceiling_sets_the_above_flag()
    {
        var (world, body) = OnFloor();
        world.Runtime.Box("Ceiling", new Vector3(0, 2.5f, 0), new Vector3(10, 0.2f, 10));
        var flags = body.Move(new Vector3(0, 1f, 0));
        Assert.Equal(CollisionFlags.Above, flags);
        Assert.False(body.IsGrounded);
        Assert.Equal(2.4f - 1.8f - Skin, body.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(1.0f, 0.2f, 2f)]
    [InlineData(0.6f, 2f, 3f)] // lower than a raised step: the step attempt must not stall the push
    [InlineData(0.3f, 1f, 3f)] // its top edge below the capsule's waist: still a side hit, not ground
    public void Reports_a_pushable_body_as_an_obstacle_the_game_can_push_through_the_hit(float size, float mass, float speed)
    {
        var (world, body) = OnFloor();
        var crate = world.Runtime.DynamicBox("Crate", new Vector3(0, size / 2f, 2f), new Vector3(size, size, 0.6f), mass);
        body.StepOffset = 0.2f;
        var pusher = body.Object.AddComponent<Pusher>();
        world.Steps(30); // the crate settles
        var crateStart = crate.Transform.Position;

        body.Walk(new Vector3(0, 0, speed));
        for (int i = 0; i < 100; i++)
        {
            world.Steps(1);
            Assert.True(Gap(crate.GetComponent<BoxCollider>()!, body) >= -1e-3f, "never inside the crate");
        }

        var hit = pusher.Last!.Value;
        Assert.Same(crate, hit.RigidBody);
        Assert.Same(crate.Object, hit.Object);
        AssertNear(Vector3.UnitZ, hit.MoveDirection);
        Assert.Equal(pusher.FaceZ, hit.Point.Z, 1);
        Assert.Equal(speed, body.Velocity.Z, 1); // pushing is walking, not standing against a wall
        Assert.True(crate.Transform.Position.Z > crateStart.Z + 1f, $"crate pushed to {crate.Transform.Position.Z}");
    }

    private static float Gap(Collider obstacle, CharacterController body)
    {
        ref readonly var capsule = ref body.Geometry;
        return Separation.Of(obstacle.Geometry, capsule.A, capsule.B, capsule.Radius).Separation;
    }

    private static void AssertRestsOn(float surface, float feet) => Assert.InRange(feet, surface + 1e-4f, surface + Skin + 1e-3f);

    /// <summary>Pushes what it walks into the way the game's motor does: an impulse of a tenth of the
    /// character's velocity, unless its last move only touched the ground.</summary>
    private sealed class Pusher : Component
    {
        public ControllerHit? Last;
        /// <summary>Where the touched body's near face was when it was touched.</summary>
        public float FaceZ;

        protected internal override void OnControllerHit(ControllerHit hit)
        {
            if (hit.Controller.CollisionFlags == CollisionFlags.Below) return;
            if (hit.RigidBody is not { IsKinematic: false } rb) return;
            Last = hit;
            FaceZ = hit.Collider.Bounds.Min.Z;
            rb.AddForceAtPosition(hit.Controller.Velocity * 0.1f, hit.Point, ForceMode.Impulse);
        }
    }
}
