using System.Numerics;

namespace QuietHours.Engine.Physics;

/// <summary>Whether two placed shapes overlap (touching counts).</summary>
internal static class ShapeOverlap
{
    public static bool Test(in ShapeGeometry x, in ShapeGeometry y)
    {
        if (!x.BoundsOverlap(y.Min, y.Max)) return false;
        if (x.Kind != ShapeKind.Box) return Separation.Of(y, x.A, x.B, x.Radius).Separation <= 0f;
        if (y.Kind != ShapeKind.Box) return Separation.Of(x, y.A, y.B, y.Radius).Separation <= 0f;
        return Boxes(x, y);
    }

    /// <summary>Separating-axis test of two oriented boxes: the 3 + 3 face axes and the 9 edge cross products.</summary>
    private static bool Boxes(in ShapeGeometry p, in ShapeGeometry q)
    {
        Span<Vector3> axes = stackalloc Vector3[15];
        axes[0] = p.AxisX; axes[1] = p.AxisY; axes[2] = p.AxisZ;
        axes[3] = q.AxisX; axes[4] = q.AxisY; axes[5] = q.AxisZ;
        int n = 6;
        for (int i = 0; i < 3; i++)
            for (int j = 3; j < 6; j++)
            {
                var c = Vector3.Cross(axes[i], axes[j]);
                if (c.LengthSquared() > 1e-10f) axes[n++] = c;
            }
        var between = q.A - p.A;
        for (int k = 0; k < n; k++)
        {
            var axis = axes[k];
            var gap = MathF.Abs(Vector3.Dot(between, axis)) - Reach(p, axis) - Reach(q, axis);
            if (gap > 0f) return false;
        }
        return true;
    }

    private static float Reach(in ShapeGeometry box, Vector3 axis) =>
        MathF.Abs(Vector3.Dot(box.AxisX, axis)) * box.HalfExtents.X +
        MathF.Abs(Vector3.Dot(box.AxisY, axis)) * box.HalfExtents.Y +
        MathF.Abs(Vector3.Dot(box.AxisZ, axis)) * box.HalfExtents.Z;
}
