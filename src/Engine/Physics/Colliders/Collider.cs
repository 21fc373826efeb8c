using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Physics;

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

    private Vector3 _center;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector3 Center { get => _center; set { _center = value; ShapeChanged(); } }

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
    internal int SlotIndex = -1;
    /// <summary>Bumped whenever a field describing the shape (centre, size, radius, height) changes.</summary>
    internal int ShapeVersion;
    internal int SimulatedShapeVersion;
    internal int SyncedVersion;
    private ShapeGeometry _geometry;
    private int _geometryVersion = -1;
    private int _geometryShapeVersion = -1;

    /// <summary>Places the shape in the world from the object's transform and the shape's fields.</summary>
    internal abstract ShapeGeometry Place();

    /// <summary>The shape as placed now, rebuilt only when the transform or the shape's fields changed.</summary>
    internal ref readonly ShapeGeometry Geometry
    {
        get
        {
            var version = Transform.Version;
            if (version != _geometryVersion || ShapeVersion != _geometryShapeVersion)
            {
                _geometry = Place();
                _geometryVersion = version;
                _geometryShapeVersion = ShapeVersion;
            }
            return ref _geometry;
        }
    }

    /// <summary>Called by the shape fields' setters.</summary>
    protected void ShapeChanged()
    {
        ShapeVersion++;
        if (Registered) Runtime.Physics.ShapeChanged(this);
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
        SlotIndex = -1;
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
