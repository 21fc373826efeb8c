using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;

namespace QuietHours.Engine.Tests.Harness;

/// <summary>Builds physics fixtures: boxes, spheres, bodies and characters, and steps the fixed clock.</summary>
public static class PhysicsHarness
{
    /// <summary>One frame of exactly one physics step.</summary>
    public const float StepTime = 0.02f;

    public static BoxCollider Box(this Runtime rt, string name, Vector3 position, Vector3 size, Quaternion? rotation = null, int layer = 0, bool trigger = false)
    {
        var o = rt.CreateObject(name);
        o.Layer = layer;
        o.Transform.Position = position;
        if (rotation is { } r) o.Transform.Rotation = r;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A 40 by 40 floor whose top face is at height <paramref name="top"/>.</summary>
    public static BoxCollider Floor(this Runtime rt, float top = 0f) => rt.Box("Floor", new Vector3(0, top - 0.5f, 0), new Vector3(40, 1, 40));

    /// <summary>A wide slab tilted about the X axis, rising towards +Z; its top surface passes through the origin.</summary>
    public static BoxCollider Slope(this Runtime rt, float degrees)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathX.Deg2Rad);
        var down = Vector3.Transform(-Vector3.UnitY * 0.5f, rotation);
        return rt.Box("Slope", down, new Vector3(20, 1, 40), rotation);
    }

    public static RigidBody DynamicBox(this Runtime rt, string name, Vector3 position, Vector3 size, float mass = 1f)
    {
        var box = rt.Box(name, position, size);
        var body = box.Object.AddComponent<RigidBody>();
        body.Mass = mass;
        return body;
    }

    public static CharacterController Character(this Runtime rt, Vector3 feet, string name = "Player")
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = feet;
        return o.AddComponent<CharacterController>();
    }

    public static void Steps(this TestWorld world, int steps) => world.Step(steps, StepTime);

    /// <summary>Moves the character once per physics step like a walking motor: a horizontal speed, a downward
    /// push while grounded, gravity while airborne.</summary>
    public static Walker Walk(this CharacterController body, Vector3 speed)
    {
        var walker = body.Object.GetComponent<Walker>() ?? body.Object.AddComponent<Walker>();
        walker.Speed = speed;
        return walker;
    }

    /// <summary>Records trigger and controller-hit reports on its object.</summary>
    public sealed class Recorder : Component
    {
        public readonly List<string> Events = new();
        public readonly List<ControllerHit> Hits = new();
        protected internal override void OnTriggerEnter(Collider other) => Events.Add($"enter {other.Object.Name}");
        protected internal override void OnTriggerExit(Collider other) => Events.Add($"exit {other.Object.Name}");
        protected internal override void OnControllerHit(ControllerHit hit) => Hits.Add(hit);
    }

    public sealed class Walker : Component
    {
        public Vector3 Speed;
        public float StickToGround = 5f;
        public float VerticalSpeed;
        public readonly List<CollisionFlags> Flags = new();

        protected internal override void FixedUpdate()
        {
            var body = GetComponent<CharacterController>()!;
            var dt = Time.Delta;
            if (body.IsGrounded) VerticalSpeed = -StickToGround;
            else VerticalSpeed += Runtime.Physics.Gravity.Y * dt;
            Flags.Add(body.Move(new Vector3(Speed.X, VerticalSpeed, Speed.Z) * dt));
        }
    }
}
