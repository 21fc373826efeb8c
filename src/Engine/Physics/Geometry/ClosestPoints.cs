using System.Numerics;

namespace QuietHours.Engine.Physics;

/// <summary>Closest points between points, segments and an axis-aligned box centred at the origin.</summary>
internal static class ClosestPoints
{
    public static Vector3 OnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2 (either may be a single point).</summary>
    public static void SegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) { c1 = p1; c2 = p2; return; }
        if (a < 1e-12f) { s = 0; t = Math.Clamp(f / e, 0f, 1f); }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e < 1e-12f) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0) { t = 0; s = Math.Clamp(-c / a, 0f, 1f); }
                else if (t > 1) { t = 1; s = Math.Clamp((b - c) / a, 0f, 1f); }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    public static Vector3 OnBox(Vector3 p, Vector3 half) => Vector3.Clamp(p, -half, half);

    /// <summary>
    /// Closest points between segment a-b and the box [-half, half]. The squared distance to a convex set is
    /// convex along the segment and quadratic between the parameters where the segment crosses a face plane,
    /// so the minimum is found exactly on each of those pieces.
    /// </summary>
    public static float SegmentBox(Vector3 a, Vector3 b, Vector3 half, out Vector3 onSegment, out Vector3 onBox)
    {
        var d = b - a;
        Span<float> cuts = stackalloc float[8];
        int n = 0;
        cuts[n++] = 0f;
        cuts[n++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            var di = d[i];
            if (MathF.Abs(di) < 1e-12f) continue;
            var t0 = (half[i] - a[i]) / di;
            var t1 = (-half[i] - a[i]) / di;
            if (t0 > 0f && t0 < 1f) cuts[n++] = t0;
            if (t1 > 0f && t1 < 1f) cuts[n++] = t1;
        }
        cuts[..n].Sort();

        float bestT = 0f, best = float.MaxValue;
        for (int k = 0; k + 1 < n; k++)
        {
            float lo = cuts[k], hi = cuts[k + 1];
            var mid = a + d * ((lo + hi) * 0.5f);
            float num = 0f, den = 0f;
            for (int i = 0; i < 3; i++)
            {
                float face;
                if (mid[i] > half[i]) face = half[i];
                else if (mid[i] < -half[i]) face = -half[i];
                else continue;
                num += (a[i] - face) * d[i];
                den += d[i] * d[i];
            }
            var t = den > 1e-12f ? Math.Clamp(-num / den, lo, hi) : lo;
            var dist = DistanceSquaredToBox(a + d * t, half);
            if (dist < best) { best = dist; bestT = t; }
        }
        onSegment = a + d * bestT;
        onBox = OnBox(onSegment, half);
        return MathF.Sqrt(best);
    }

    private static float DistanceSquaredToBox(Vector3 p, Vector3 half) => (p - OnBox(p, half)).LengthSquared();
}
