using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace QuietHours.Engine.Physics;

/// <summary>Turns placed collider shapes into Jitter2 shapes.</summary>
internal static class JitterShapes
{
    /// <summary>Jitter2 rejects empty shapes; a collider scaled to nothing still gets a sliver.</summary>
    private const float Thinnest = 1e-3f;

    /// <summary>The shape in its own frame (centred, unrotated).</summary>
    public static RigidBodyShape Bare(in ShapeGeometry g) => g.Kind switch
    {
        ShapeKind.Box => new BoxShape(Vector3.Max(g.HalfExtents * 2f, new Vector3(Thinnest))),
        ShapeKind.Sphere => new SphereShape(MathF.Max(g.Radius, Thinnest)),
        _ => new CapsuleShape(MathF.Max(g.Radius, Thinnest), Vector3.Distance(g.A, g.B)),
    };

    /// <summary>The shape placed at <paramref name="offset"/> and <paramref name="rotation"/> within a body's frame.</summary>
    public static RigidBodyShape Placed(in ShapeGeometry g, Vector3 offset, Quaternion rotation)
    {
        var bare = Bare(g);
        if (offset.LengthSquared() < 1e-12f && MathF.Abs(rotation.W) > 0.999999f) return bare;
        JVector translation = offset;
        JQuaternion q = rotation;
        return new TransformedShape(bare, translation, JMatrix.CreateFromQuaternion(q));
    }
}
