using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace QuietHours.Engine.Physics;

/// <summary>
/// The Jitter2 side of the physics world: one static Jitter body for every solid collider without a rigid
/// body, and one Jitter body for every <see cref="RigidBody"/> with the shapes of its solid colliders.
/// </summary>
internal sealed class JitterScene
{
    private readonly World _world = new() { SubstepCount = 2 };

    public void Step(float dt, Vector3 gravity)
    {
        _world.Gravity = gravity;
        _world.Step(dt, false);
    }

    public JBody CreateStatic(in ShapeGeometry g)
    {
        var body = _world.CreateRigidBody();
        body.AddShape(JitterShapes.Bare(g), MassInertiaUpdateMode.Preserve);
        body.MotionType = MotionType.Static;
        PlaceStatic(body, g);
        return body;
    }

    public static void PlaceStatic(JBody body, in ShapeGeometry g)
    {
        body.Position = g.Centre;
        body.Orientation = g.Rotation;
    }

    public static void ReshapeStatic(JBody body, in ShapeGeometry g)
    {
        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        body.AddShape(JitterShapes.Bare(g), MassInertiaUpdateMode.Preserve);
        PlaceStatic(body, g);
    }

    public JBody CreateBody(RigidBody rb)
    {
        var body = _world.CreateRigidBody();
        var (linear, angular) = rb.PendingVelocity;
        Rebuild(rb, body);
        ApplySettings(rb, body, force: true);
        if (!rb.IsKinematic)
        {
            body.Velocity = linear;
            body.AngularVelocity = angular;
        }
        return body;
    }

    public void Remove(JBody body) => _world.Remove(body);

    /// <summary>
    /// Gives the body the shapes of its solid colliders around their common centre of mass (weighted by
    /// volume), so off-centre colliders tip and turn the way their shape says.
    /// </summary>
    public static void Rebuild(RigidBody rb, JBody body)
    {
        var t = rb.Transform;
        var origin = t.Position;
        var rotation = t.Rotation;
        var inverse = Quaternion.Inverse(rotation);

        float volume = 0f;
        var weighted = Vector3.Zero;
        foreach (var c in rb.Colliders)
        {
            if (!c.Simulated) continue;
            ref readonly var g = ref c.Geometry;
            var v = MathF.Max(g.Volume, 1e-9f);
            volume += v;
            weighted += g.Centre * v;
        }
        var centre = volume > 0f ? weighted / volume : origin;

        body.ClearShapes(MassInertiaUpdateMode.Preserve);
        foreach (var c in rb.Colliders)
        {
            if (!c.Simulated) continue;
            ref readonly var g = ref c.Geometry;
            c.SimulatedShapeVersion = c.ShapeVersion;
            var offset = Vector3.Transform(g.Centre - centre, inverse);
            body.AddShape(JitterShapes.Placed(g, offset, Quaternion.Normalize(inverse * g.Rotation)), MassInertiaUpdateMode.Preserve);
        }
        body.SetMassInertia(MathF.Max(rb.Mass, 1e-4f));
        rb.Applied.Mass = rb.Mass;
        rb.CentreOfMass = Vector3.Transform(centre - origin, inverse);
        body.Position = centre;
        body.Orientation = rotation;
        rb.SyncedVersion = t.Version;
        rb.ShapesDirty = false;
    }

    /// <summary>Brings the Jitter body in line with the component's kinematic flag, mass and gravity switch. Returns whether anything changed.</summary>
    public static bool ApplySettings(RigidBody rb, JBody body, bool force = false)
    {
        if (!force && rb.Applied == (rb.IsKinematic, rb.Mass, rb.UseGravity)) return false;
        if (force || rb.Applied.Kinematic != rb.IsKinematic)
        {
            body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            if (rb.IsKinematic) { body.Velocity = JVector.Zero; body.AngularVelocity = JVector.Zero; }
        }
        if (force || rb.Applied.Mass != rb.Mass) body.SetMassInertia(MathF.Max(rb.Mass, 1e-4f));
        body.AffectedByGravity = rb.UseGravity;
        rb.Applied = (rb.IsKinematic, rb.Mass, rb.UseGravity);
        return true;
    }

    /// <summary>Moves the Jitter body to where the object now stands (a kinematic follow or a teleport).</summary>
    public static void PlaceBody(RigidBody rb, JBody body)
    {
        var t = rb.Transform;
        var rotation = t.Rotation;
        body.Position = t.Position + Vector3.Transform(rb.CentreOfMass, rotation);
        body.Orientation = rotation;
        rb.SyncedVersion = t.Version;
    }

    /// <summary>
    /// Sends a kinematic body towards where its object now stands at the speed that gets it there in one
    /// step, so the bodies it meets on the way are pushed rather than overlapped. A jump too far for that is
    /// a teleport.
    /// </summary>
    public static void DriveKinematic(RigidBody rb, JBody body, float dt)
    {
        var t = rb.Transform;
        var rotation = t.Rotation;
        var target = t.Position + Vector3.Transform(rb.CentreOfMass, rotation);
        Vector3 position = body.Position;
        if (Vector3.DistanceSquared(target, position) > MaxKinematicStep * MaxKinematicStep) { PlaceBody(rb, body); return; }
        body.Velocity = (target - position) / dt;
        Quaternion current = body.Orientation;
        var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(current));
        if (turn.W < 0f) turn = -turn;
        var sinHalf = MathF.Sqrt(MathF.Max(1f - turn.W * turn.W, 0f));
        var angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
        body.AngularVelocity = sinHalf > 1e-6f ? new Vector3(turn.X, turn.Y, turn.Z) / sinHalf * (angle / dt) : Vector3.Zero;
        rb.SyncedVersion = t.Version;
        rb.KinematicMoving = true;
    }

    /// <summary>Stops a kinematic body that was driven last step and settles it exactly on its object.</summary>
    public static void StopKinematic(RigidBody rb, JBody body)
    {
        body.Velocity = JVector.Zero;
        body.AngularVelocity = JVector.Zero;
        PlaceBody(rb, body);
        rb.KinematicMoving = false;
    }

    /// <summary>Farther than this in one step and a kinematic body is placed, not driven.</summary>
    private const float MaxKinematicStep = 1f;

    /// <summary>Carries the object along with its simulated body.</summary>
    public static void WriteBack(RigidBody rb, JBody body)
    {
        Quaternion rotation = body.Orientation;
        Vector3 position = body.Position;
        var t = rb.Transform;
        t.Position = position - Vector3.Transform(rb.CentreOfMass, rotation);
        t.Rotation = rotation;
        rb.SyncedVersion = t.Version;
    }
}
