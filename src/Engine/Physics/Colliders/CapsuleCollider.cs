namespace QuietHours.Engine.Physics;

/// <summary>Capsule along the local Y axis; <see cref="Height"/> includes both caps.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f, _height = 2f;

    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }

    internal override ShapeGeometry Place()
    {
        var s = Transform.LossyScale;
        return PlaceCapsule(Transform.TransformPoint(Center), Transform.Up, _radius * MaxAbs(s.X, s.Z), _height * MathF.Abs(s.Y));
    }
}
