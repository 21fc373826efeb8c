// API surface of the physics layer. Bodies are placeholders until the Jitter2-backed implementation lands;
// signatures are the contract the game and the world code against.
using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Physics;

/// <summary>Which sides of the character touched something during the last move. Below is 4.</summary>
[Flags]
public enum CollisionFlags { None = 0, Sides = 1, Above = 2, Below = 4 }

public enum ForceMode { Force, Impulse, VelocityChange }

/// <summary>The nearest hit of a ray or shape cast.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The rigid body's object when the collider belongs to one, else the collider's own object.</summary>
    public SceneObject Object => Collider.AttachedBody?.Object ?? Collider.Object;
    public Transform Transform => Object.Transform;
    public RigidBody? RigidBody => Collider.AttachedBody;
    public string Tag => Object.Tag;
}

/// <summary>What the character controller touched while moving.</summary>
public sealed record ControllerHit(CharacterController Controller, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength)
{
    public RigidBody? RigidBody => Collider.AttachedBody;
    public SceneObject Object => Collider.Object;
}

/// <summary>Physics world: fixed stepping, gravity, queries. Owned by the runtime.</summary>
public sealed partial class PhysicsWorld
{
    private readonly Runtime _runtime;
    private double _accumulator;

    internal PhysicsWorld(Runtime runtime) { _runtime = runtime; }

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Most physics steps one frame may run, so a slow frame cannot spiral.</summary>
    public int MaxStepsPerFrame { get; set; } = 8;
    private int _stepsThisFrame;

    internal void Accumulate(float scaledDelta)
    {
        _accumulator += scaledDelta;
        _stepsThisFrame = 0;
    }

    internal bool TakeStep()
    {
        var dt = _runtime.Time.FixedDelta;
        if (_accumulator + 1e-9 < dt) return false;
        if (_stepsThisFrame >= MaxStepsPerFrame) { _accumulator = 0; return false; }
        _accumulator -= dt;
        _stepsThisFrame++;
        _runtime.Time.FixedTimeD += dt;
        return true;
    }
}

public sealed partial class PhysicsWorld
{
    /// <summary>Advances the bodies by one fixed step and reports trigger enter/exit.</summary>
    internal void Simulate(float dt) { }

    /// <summary>Nearest hit along the ray within <paramref name="maxDistance"/> on the layers in <paramref name="layerMask"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.AllMask, bool hitTriggers = false)
        => throw new NotImplementedException();

    /// <summary>Colliders on the masked layers that overlap the sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.AllMask, bool hitTriggers = false)
        => throw new NotImplementedException();

    /// <summary>Sweeps a sphere and returns the nearest hit.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask = Layers.AllMask, bool hitTriggers = false)
        => throw new NotImplementedException();
}

/// <summary>Base of the collision shapes. Without a rigid body on the object or a parent it is static.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center;
    /// <summary>The rigid body this collider moves with, if any.</summary>
    public RigidBody? AttachedBody => Object.GetComponentInParent<RigidBody>();
}

public sealed class BoxCollider : Collider { public Vector3 Size = Vector3.One; }
public sealed class SphereCollider : Collider { public float Radius = 0.5f; }
/// <summary>Capsule along the local Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider { public float Radius = 0.5f; public float Height = 2f; }

/// <summary>A simulated body for the colliders on its object and children.</summary>
public sealed class RigidBody : Component
{
    public float Mass = 1f;
    public bool IsKinematic;
    public bool UseGravity = true;
    public Vector3 Velocity { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public Vector3 AngularVelocity { get => throw new NotImplementedException(); set => throw new NotImplementedException(); }
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force) => throw new NotImplementedException();
}

/// <summary>
/// Kinematic capsule character moved by displacement with collide-and-slide. Disabled, it moves nothing and
/// is no obstacle.
/// </summary>
public sealed class CharacterController : Component
{
    public float Radius = 0.35f;
    public float Height = 1.8f;
    public Vector3 Center = new(0, 0.9f, 0);
    public float SkinWidth = 0.02f;
    public float StepOffset = 0.35f;
    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit = 45f;
    public bool IsGrounded { get; private set; }
    public CollisionFlags CollisionFlags { get; private set; }
    /// <summary>Velocity of the last move (displacement over the frame's time).</summary>
    public Vector3 Velocity { get; private set; }
    public CollisionFlags Move(Vector3 displacement) => throw new NotImplementedException();
}
