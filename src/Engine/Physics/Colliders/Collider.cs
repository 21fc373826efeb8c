using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Physics;

/// <summary>The local description of a collider's shape; a change means its placed shape must be rebuilt.</summary>
internal readonly record struct LocalShape(Vector3 Center, Vector3 Size, float Radius, float Height);

/// <summary>
/// Base of the collision shapes. Without a rigid body on the object or a parent it is static. An enabled
/// collider on an active object is registered with the physics world: queries and trigger volumes see it, and
/// a solid one blocks rigid bodies and character controllers.
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;

    /// <summary>A trigger volume reports what enters and leaves it and blocks nothing. Switching it re-registers the collider.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            if (!Registered) return;
            Runtime.Physics.Unregister(this);
            Runtime.Physics.Register(this);
        }
    }
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center;
    /// <summary>The rigid body this collider moves with, if any.</summary>
    public RigidBody? AttachedBody => Object.GetComponentInParent<RigidBody>();

    /// <summary>World-space bounding box of the shape as placed now.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get { ref readonly var g = ref Geometry; return (g.Min, g.Max); }
    }

    // Engine state, set while registered with the physics world.
    internal bool Registered;
    internal bool RegisteredAsTrigger;
    internal int SerialId;
    internal RigidBody? Body;
    internal Jitter2.Dynamics.RigidBody? StaticBody;
    internal LocalShape SimulatedShape;
    internal int SyncedVersion;
    private ShapeGeometry _geometry;
    private int _geometryVersion = -1;
    private LocalShape _geometryShape;

    internal abstract LocalShape Shape { get; }

    /// <summary>Places the shape in the world from the object's transform.</summary>
    internal abstract ShapeGeometry Place(in LocalShape shape);

    /// <summary>The shape as placed now, rebuilt only when the transform or the shape's fields changed.</summary>
    internal ref readonly ShapeGeometry Geometry
    {
        get
        {
            var shape = Shape;
            var version = Transform.Version;
            if (version != _geometryVersion || shape != _geometryShape)
            {
                _geometry = Place(shape);
                _geometryVersion = version;
                _geometryShape = shape;
            }
            return ref _geometry;
        }
    }

    /// <summary>A character controller's capsule blocks others but is never part of the rigid-body simulation.</summary>
    internal virtual bool Simulated => !RegisteredAsTrigger;

    /// <summary>On a rigid body or a character controller: it can enter trigger volumes.</summary>
    internal bool Moves => Body != null || this is CharacterController;

    protected internal override void OnEnable() => Runtime.Physics.Register(this);
    protected internal override void OnDisable() => Runtime.Physics.Unregister(this);

    protected internal override void OnCloned()
    {
        Registered = false;
        Body = null;
        StaticBody = null;
        _geometryVersion = -1;
    }

    /// <summary>Capsule geometry shared by capsule colliders and the character controller.</summary>
    internal static ShapeGeometry PlaceCapsule(Vector3 center, Vector3 axis, float radius, float height)
    {
        radius = MathF.Max(radius, 0f);
        var half = MathF.Max(height * 0.5f - radius, 0f);
        return ShapeGeometry.Rounded(center - axis * half, center + axis * half, radius);
    }

    internal static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));
}
