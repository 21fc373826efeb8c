using System.Numerics;

namespace QuietHours.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override ShapeGeometry Place() =>
        ShapeGeometry.Box(Transform.TransformPoint(Center), Transform.Rotation, _size * Transform.LossyScale * 0.5f);
}
