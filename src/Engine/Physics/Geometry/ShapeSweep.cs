using System.Numerics;

namespace QuietHours.Engine.Physics;

/// <summary>Where a moving rounded segment first touches a shape.</summary>
internal struct SweepHit
{
    public float Distance;
    public Vector3 Normal;
    public Vector3 Point;
    /// <summary>The mover already overlapped the shape where it started.</summary>
    public bool StartedInside;
}

/// <summary>
/// Sweeps a rounded segment along a straight line by conservative advancement. The gap to a convex shape is a
/// convex function of the distance travelled, so each Newton step along the current contact normal stays short
/// of the first touch: the sweep cannot pass through a shape however far it moves in one call.
/// </summary>
internal static class ShapeSweep
{
    /// <summary>Gap at which the sweep counts as touching.</summary>
    public const float Contact = 1e-4f;
    private const int MaxIterations = 32;

    public static bool Cast(in ShapeGeometry shape, Vector3 a, Vector3 b, float radius, Vector3 dir, float maxDistance, out SweepHit hit)
    {
        hit = default;
        float t = 0f;
        for (int i = 0; i < MaxIterations; i++)
        {
            var offset = dir * t;
            var c = Separation.Of(shape, a + offset, b + offset, radius);
            var closing = -Vector3.Dot(dir, c.Normal);
            if (c.Separation <= Contact)
            {
                // Touching where it starts and moving away or along the surface: nothing stops it.
                if (i == 0 && closing <= 1e-6f) return false;
                hit = new SweepHit { Distance = t, Normal = c.Normal, Point = c.Point, StartedInside = i == 0 && c.Separation < 0f };
                if (radius <= 0f) hit.Normal = Separation.SurfaceNormal(shape, c.Point);
                return true;
            }
            if (closing <= 1e-6f) return false;
            t += (c.Separation - Contact * 0.5f) / closing;
            if (t > maxDistance) return false;
        }
        // Grazing contacts converge slowly; after the last step the mover is as close as it gets.
        var end = dir * t;
        var last = Separation.Of(shape, a + end, b + end, radius);
        if (last.Separation > Contact * 10f) return false;
        hit = new SweepHit { Distance = t, Normal = radius <= 0f ? Separation.SurfaceNormal(shape, last.Point) : last.Normal, Point = last.Point };
        return true;
    }

    /// <summary>Whether a ray (thickened by <paramref name="radius"/>) can reach the box min-max within <paramref name="maxDistance"/>.</summary>
    public static bool RayReachesBounds(Vector3 origin, Vector3 dir, float radius, float maxDistance, Vector3 min, Vector3 max)
    {
        float near = 0f, far = maxDistance;
        return Slab(origin.X, dir.X, min.X - radius, max.X + radius, ref near, ref far)
            && Slab(origin.Y, dir.Y, min.Y - radius, max.Y + radius, ref near, ref far)
            && Slab(origin.Z, dir.Z, min.Z - radius, max.Z + radius, ref near, ref far);
    }

    private static bool Slab(float o, float d, float lo, float hi, ref float near, ref float far)
    {
        if (MathF.Abs(d) < 1e-12f) return o >= lo && o <= hi;
        var inv = 1f / d;
        float t1 = (lo - o) * inv, t2 = (hi - o) * inv;
        if (t1 > t2) (t1, t2) = (t2, t1);
        if (t1 > near) near = t1;
        if (t2 < far) far = t2;
        return near <= far;
    }

    /// <summary>Bounds of a rounded segment swept along <paramref name="dir"/> by <paramref name="distance"/>.</summary>
    public static void SweptBounds(Vector3 a, Vector3 b, float radius, Vector3 dir, float distance, out Vector3 min, out Vector3 max)
    {
        var travel = dir * distance;
        var r = new Vector3(radius);
        min = Vector3.Min(Vector3.Min(a, b), Vector3.Min(a + travel, b + travel)) - r;
        max = Vector3.Max(Vector3.Max(a, b), Vector3.Max(a + travel, b + travel)) + r;
    }
}
