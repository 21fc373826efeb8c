using System.Numerics;

namespace QuietHours.Engine.Physics;

/// <summary>Capsule along the local Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius = 0.5f;
    public float Height = 2f;

    internal override LocalShape Shape => new(Center, Vector3.Zero, Radius, Height);

    internal override ShapeGeometry Place(in LocalShape shape)
    {
        var s = Transform.LossyScale;
        return PlaceCapsule(Transform.TransformPoint(shape.Center), Transform.Up, shape.Radius * MaxAbs(s.X, s.Z), shape.Height * MathF.Abs(s.Y));
    }
}
