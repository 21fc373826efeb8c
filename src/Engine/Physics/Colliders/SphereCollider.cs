using System.Numerics;

namespace QuietHours.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override LocalShape Shape => new(Center, Vector3.Zero, Radius, 0f);

    internal override ShapeGeometry Place(in LocalShape shape)
    {
        var s = Transform.LossyScale;
        var c = Transform.TransformPoint(shape.Center);
        return ShapeGeometry.Rounded(c, c, MathF.Max(shape.Radius, 0f) * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z)));
    }
}
