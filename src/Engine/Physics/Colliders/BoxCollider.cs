using System.Numerics;

namespace QuietHours.Engine.Physics;

/// <summary>A box of <see cref="Size"/> (full extents, local units) around <see cref="Collider.Center"/>.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size = Vector3.One;

    internal override LocalShape Shape => new(Center, Size, 0f, 0f);

    internal override ShapeGeometry Place(in LocalShape shape) =>
        ShapeGeometry.Box(Transform.TransformPoint(shape.Center), Transform.Rotation, shape.Size * Transform.LossyScale * 0.5f);
}
