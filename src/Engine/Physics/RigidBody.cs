using System.Numerics;
using QuietHours.Engine.Core;
using JBody = Jitter2.Dynamics.RigidBody;

namespace QuietHours.Engine.Physics;

/// <summary>
/// A simulated body for the solid colliders on its object and children. Dynamic bodies move under gravity,
/// contacts and impulses and carry their object with them after each physics step; kinematic ones follow
/// their object's transform and push dynamic bodies out of the way.
/// </summary>
public sealed class RigidBody : Component
{
    public float Mass = 1f;
    public bool IsKinematic;
    public bool UseGravity = true;

    internal JBody? Handle;
    internal List<Collider> Colliders = new();
    /// <summary>Centre of mass relative to the object's origin, in the object's rotated frame.</summary>
    internal Vector3 CentreOfMass;
    /// <summary>The transform version the simulation last wrote or read; anything else means someone moved it.</summary>
    internal int SyncedVersion = -1;
    internal bool ShapesDirty;
    internal bool KinematicMoving;
    internal (bool Kinematic, float Mass, bool Gravity) Applied;
    private Vector3 _velocity, _angularVelocity;

    public Vector3 Velocity
    {
        get => Handle != null ? Handle.Velocity : _velocity;
        set
        {
            _velocity = value;
            if (Handle == null || IsKinematic) return;
            Handle.Velocity = value;
            Runtime.Physics.RequestStep();
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Handle != null ? Handle.AngularVelocity : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Handle == null || IsKinematic) return;
            Handle.AngularVelocity = value;
            Runtime.Physics.RequestStep();
        }
    }

    /// <summary>Pushes the body at its centre of mass. Kinematic and unregistered bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force)) return;
        var body = Handle!;
        Jitter2.LinearMath.JVector f = force;
        switch (mode)
        {
            case ForceMode.Force: body.AddForce(f); break;
            case ForceMode.Impulse: body.ApplyImpulse(f); break;
            default: body.Velocity += f; break;
        }
    }

    /// <summary>Pushes the body at a world point, which also sets it turning.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force)
    {
        if (!PhysicsWorld.IsFinite(worldPoint)) throw new ArgumentException($"Force point {worldPoint} on '{Object.Name}' is not a finite position.", nameof(worldPoint));
        if (!Accepts(force)) return;
        var body = Handle!;
        Jitter2.LinearMath.JVector f = force, p = worldPoint;
        switch (mode)
        {
            case ForceMode.Force: body.AddForce(f, p); break;
            case ForceMode.Impulse: body.ApplyImpulse(f, p); break;
            default:
                Jitter2.LinearMath.JVector impulse = force * body.Mass;
                body.ApplyImpulse(impulse, p);
                break;
        }
    }

    private bool Accepts(Vector3 force)
    {
        if (!PhysicsWorld.IsFinite(force)) throw new ArgumentException($"Force {force} on '{Object.Name}' is not finite.", nameof(force));
        if (Handle == null || IsKinematic) return false;
        Runtime.Physics.RequestStep();
        return true;
    }

    /// <summary>Velocity given before the body joined the simulation, handed over when it does.</summary>
    internal (Vector3 Linear, Vector3 Angular) PendingVelocity => (_velocity, _angularVelocity);

    protected internal override void OnEnable() => Runtime.Physics.Register(this);
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);

    protected internal override void OnCloned()
    {
        Handle = null;
        Colliders = new List<Collider>();
        SyncedVersion = -1;
        KinematicMoving = false;
    }
}
