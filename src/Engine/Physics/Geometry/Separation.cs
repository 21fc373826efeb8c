using System.Numerics;

namespace QuietHours.Engine.Physics;

/// <summary>How far a rounded segment (a point, sphere or capsule) is from a shape, and in which direction.</summary>
internal struct Contact
{
    /// <summary>Gap between the two surfaces; negative while they overlap (then the depth to push out).</summary>
    public float Separation;
    /// <summary>Unit direction from the shape towards the rounded segment.</summary>
    public Vector3 Normal;
    /// <summary>Nearest point on the shape's surface.</summary>
    public Vector3 Point;
}

internal static class Separation
{
    /// <summary>Separation between the rounded segment a-b of radius <paramref name="radius"/> and a shape.</summary>
    public static Contact Of(in ShapeGeometry shape, Vector3 a, Vector3 b, float radius)
    {
        switch (shape.Kind)
        {
            case ShapeKind.Box: return ToBox(shape, a, b, radius);
            default:
                ClosestPoints.SegmentSegment(a, b, shape.A, shape.B, out var onMover, out var onAxis);
                return Rounded(onMover, onAxis, shape.Radius + radius, shape.Radius, a, b);
        }
    }

    /// <summary>Outward surface normal at (or next to) a point on the shape, well defined even at zero gap.</summary>
    public static Vector3 SurfaceNormal(in ShapeGeometry shape, Vector3 point)
    {
        if (shape.Kind != ShapeKind.Box)
        {
            var d = point - ClosestPoints.OnSegment(shape.A, shape.B, point);
            return d.LengthSquared() > 1e-14f ? Vector3.Normalize(d) : Vector3.UnitY;
        }
        var local = shape.ToBoxLocal(point);
        int axis = 0;
        float most = float.MinValue;
        for (int i = 0; i < 3; i++)
        {
            var excess = MathF.Abs(local[i]) - shape.HalfExtents[i];
            if (excess > most) { most = excess; axis = i; }
        }
        var n = Vector3.Zero;
        n[axis] = local[axis] < 0 ? -1f : 1f;
        return shape.FromBoxLocalDirection(n);
    }

    /// <summary>
    /// The most upward of the surface normals at a point on the shape. At a box's edge or corner that is its
    /// top face, so something resting on an edge stands on the face the edge bounds.
    /// </summary>
    public static Vector3 UpmostNormal(in ShapeGeometry shape, Vector3 point)
    {
        var best = SurfaceNormal(shape, point);
        if (shape.Kind != ShapeKind.Box) return best;
        var local = shape.ToBoxLocal(point);
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(local[i]) < shape.HalfExtents[i] - 1e-3f) continue;
            var n = shape.FromBoxLocalDirection(Axis(i, local[i] < 0 ? -1f : 1f));
            if (n.Y > best.Y) best = n;
        }
        return best;
    }

    private static Contact Rounded(Vector3 onMover, Vector3 onAxis, float reach, float shapeRadius, Vector3 a, Vector3 b)
    {
        var d = onMover - onAxis;
        var len = d.Length();
        Vector3 n;
        if (len > 1e-6f) n = d / len;
        else
        {
            // The axes cross: push out sideways from the mover's own axis, or up when it has none.
            var axis = b - a;
            n = axis.LengthSquared() > 1e-12f ? Perpendicular(Vector3.Normalize(axis)) : Vector3.UnitY;
        }
        return new Contact { Separation = len - reach, Normal = n, Point = onAxis + n * shapeRadius };
    }

    private static Vector3 Perpendicular(Vector3 axis)
    {
        var p = Vector3.Cross(axis, Vector3.UnitY);
        if (p.LengthSquared() < 1e-6f) p = Vector3.Cross(axis, Vector3.UnitX);
        return Vector3.Normalize(p);
    }

    private static Contact ToBox(in ShapeGeometry box, Vector3 a, Vector3 b, float radius)
    {
        var la = box.ToBoxLocal(a);
        var lb = box.ToBoxLocal(b);
        var half = box.HalfExtents;
        var dist = ClosestPoints.SegmentBox(la, lb, half, out var onSegment, out var onBox);
        if (dist > 1e-6f)
        {
            var n = (onSegment - onBox) / dist;
            return new Contact { Separation = dist - radius, Normal = box.FromBoxLocalDirection(n), Point = box.A + box.FromBoxLocalDirection(onBox) };
        }

        // The segment itself reaches into the box: leave through the face that needs the shortest push.
        float bestPush = float.MaxValue;
        var bestNormal = Vector3.UnitY;
        var bestPoint = onBox;
        for (int i = 0; i < 3; i++)
        {
            float lo = MathF.Min(la[i], lb[i]), hi = MathF.Max(la[i], lb[i]);
            var up = half[i] - lo + radius;
            var down = hi + half[i] + radius;
            if (up < bestPush) { bestPush = up; bestNormal = Axis(i, 1f); bestPoint = FacePoint(la[i] <= lb[i] ? la : lb, i, half[i], half); }
            if (down < bestPush) { bestPush = down; bestNormal = Axis(i, -1f); bestPoint = FacePoint(la[i] >= lb[i] ? la : lb, i, -half[i], half); }
        }
        return new Contact { Separation = -bestPush, Normal = box.FromBoxLocalDirection(bestNormal), Point = box.A + box.FromBoxLocalDirection(bestPoint) };
    }

    private static Vector3 Axis(int i, float sign)
    {
        var v = Vector3.Zero;
        v[i] = sign;
        return v;
    }

    private static Vector3 FacePoint(Vector3 p, int axis, float face, Vector3 half)
    {
        var q = ClosestPoints.OnBox(p, half);
        q[axis] = face;
        return q;
    }
}
