namespace QuietHours.Engine.Physics;

/// <summary>A sphere around <see cref="Collider.Center"/>; its radius grows with the largest scale axis.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal override ShapeGeometry Place()
    {
        var s = Transform.LossyScale;
        var c = Transform.TransformPoint(Center);
        return ShapeGeometry.Rounded(c, c, MathF.Max(_radius, 0f) * MathF.Max(MaxAbs(s.X, s.Y), MathF.Abs(s.Z)));
    }
}
