using System.Numerics;

namespace QuietHours.Engine.Physics;

internal enum ShapeKind : byte { Sphere, Capsule, Box }

/// <summary>
/// One collider's shape placed in the world. Spheres and capsules are a segment (<see cref="A"/> to
/// <see cref="B"/>, equal for a sphere) grown by <see cref="Radius"/>; a box is a centre, three unit axes and
/// half extents. Every query works on this form, so the colliders only have to produce it.
/// </summary>
internal struct ShapeGeometry
{
    public ShapeKind Kind;
    public Vector3 A, B;
    public float Radius;
    /// <summary>Orientation of the shape's local frame (a capsule's axis is its local Y).</summary>
    public Quaternion Rotation;
    public Vector3 AxisX, AxisY, AxisZ;
    public Vector3 HalfExtents;
    public Vector3 Min, Max;

    public static ShapeGeometry Rounded(Vector3 a, Vector3 b, float radius)
    {
        var g = new ShapeGeometry { Kind = a == b ? ShapeKind.Sphere : ShapeKind.Capsule, A = a, B = b, Radius = radius, Rotation = AxisRotation(b - a) };
        g.Min = Vector3.Min(a, b) - new Vector3(radius);
        g.Max = Vector3.Max(a, b) + new Vector3(radius);
        return g;
    }

    public static ShapeGeometry Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var g = new ShapeGeometry
        {
            Kind = ShapeKind.Box, A = center, B = center, HalfExtents = Vector3.Abs(halfExtents), Rotation = rotation,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
        };
        var h = g.HalfExtents;
        var reach = Vector3.Abs(g.AxisX) * h.X + Vector3.Abs(g.AxisY) * h.Y + Vector3.Abs(g.AxisZ) * h.Z;
        g.Min = center - reach;
        g.Max = center + reach;
        return g;
    }

    /// <summary>A capsule standing on its own axis: the rotation that turns +Y onto <paramref name="axis"/>.</summary>
    private static Quaternion AxisRotation(Vector3 axis)
    {
        var len = axis.Length();
        if (len < 1e-9f) return Quaternion.Identity;
        var dir = axis / len;
        var dot = dir.Y;
        if (dot > 0.999999f) return Quaternion.Identity;
        if (dot < -0.999999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir)), MathF.Acos(dot)));
    }

    public readonly Vector3 ToBoxLocal(Vector3 world)
    {
        var d = world - A;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public readonly Vector3 FromBoxLocalDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    public readonly bool BoundsOverlap(Vector3 min, Vector3 max) =>
        Min.X <= max.X && Max.X >= min.X && Min.Y <= max.Y && Max.Y >= min.Y && Min.Z <= max.Z && Max.Z >= min.Z;

    /// <summary>Volume, used to weigh the colliders of one rigid body when finding its centre of mass.</summary>
    public readonly float Volume => Kind == ShapeKind.Box
        ? 8f * HalfExtents.X * HalfExtents.Y * HalfExtents.Z
        : MathF.PI * Radius * Radius * (4f / 3f * Radius + Vector3.Distance(A, B));

    public readonly Vector3 Centre => (A + B) * 0.5f;
}
