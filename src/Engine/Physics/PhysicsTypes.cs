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

/// <summary>
/// What the character controller touched while moving: the collider, the contact point and surface normal,
/// and the direction and length of the move that touched it. A value, so reporting hits allocates nothing.
/// </summary>
public readonly record struct ControllerHit(CharacterController Controller, Collider Collider, Vector3 Point, Vector3 Normal, Vector3 MoveDirection, float MoveLength)
{
    public RigidBody? RigidBody => Collider.AttachedBody;
    public SceneObject Object => Collider.Object;
}
