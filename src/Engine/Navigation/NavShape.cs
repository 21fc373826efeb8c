using System.Numerics;
using QuietHours.Engine.Physics;

namespace QuietHours.Engine.Navigation;

/// <summary>
/// A static collider in world space, reduced to what the bake asks of it: which heights it fills over a grid
/// cell. The answer is conservative: a shape that touches any part of the cell's square counts.
/// </summary>
internal readonly struct NavShape
{
    private enum Kind : byte { Box, Sphere, Capsule }

    private readonly Kind _kind;
    private readonly Vector3 _center;
    // Box: unit axes and half extents. Capsule: segment end in _axis0 (the other end is _center).
    private readonly Vector3 _axis0, _axis1, _axis2, _half;
    private readonly float _radius;

    public readonly float MinX, MinZ, MaxX, MaxZ;

    private NavShape(Kind kind, Vector3 center, Vector3 a0, Vector3 a1, Vector3 a2, Vector3 half, float radius, Vector3 min, Vector3 max)
    {
        _kind = kind; _center = center; _axis0 = a0; _axis1 = a1; _axis2 = a2; _half = half; _radius = radius;
        MinX = min.X; MinZ = min.Z; MaxX = max.X; MaxZ = max.Z;
    }

    /// <summary>The shape of a box, sphere or capsule collider placed by its object's world transform; null for other kinds.</summary>
    public static NavShape? From(Collider collider)
    {
        var t = collider.Transform;
        var m = t.LocalToWorld;
        switch (collider)
        {
            case BoxCollider box:
            {
                var c = Vector3.Transform(box.Center, m);
                var x = Vector3.TransformNormal(Vector3.UnitX, m);
                var y = Vector3.TransformNormal(Vector3.UnitY, m);
                var z = Vector3.TransformNormal(Vector3.UnitZ, m);
                var half = Vector3.Abs(box.Size) * 0.5f * new Vector3(x.Length(), y.Length(), z.Length());
                var reach = Vector3.Abs(Unit(x) * half.X) + Vector3.Abs(Unit(y) * half.Y) + Vector3.Abs(Unit(z) * half.Z);
                return new NavShape(Kind.Box, c, Unit(x), Unit(y), Unit(z), half, 0, c - reach, c + reach);
            }
            case SphereCollider sphere:
            {
                var c = Vector3.Transform(sphere.Center, m);
                var s = Vector3.Abs(t.LossyScale);
                var r = sphere.Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z));
                return new NavShape(Kind.Sphere, c, default, default, default, default, r, c - new Vector3(r), c + new Vector3(r));
            }
            case CapsuleCollider capsule:
            {
                var s = Vector3.Abs(t.LossyScale);
                var r = capsule.Radius * MathF.Max(s.X, s.Z);
                var c = Vector3.Transform(capsule.Center, m);
                var axis = Unit(Vector3.TransformNormal(Vector3.UnitY, m));
                var halfSegment = MathF.Max(0, capsule.Height * 0.5f * s.Y - r);
                var a = c + axis * halfSegment;
                var b = c - axis * halfSegment;
                var min = Vector3.Min(a, b) - new Vector3(r);
                var max = Vector3.Max(a, b) + new Vector3(r);
                return new NavShape(Kind.Capsule, b, a, default, default, default, r, min, max);
            }
            default:
                return null;
        }
    }

    /// <summary>
    /// The heights the shape fills over the square cell centred at (x, z) with half width <paramref name="half"/>.
    /// <paramref name="walkableTop"/> tells whether the surface at the top is flat enough to stand on.
    /// </summary>
    public bool Probe(float x, float z, float half, float minUpDot, out float lo, out float hi, out bool walkableTop)
    {
        return _kind switch
        {
            Kind.Box => ProbeBox(x, z, half, minUpDot, out lo, out hi, out walkableTop),
            Kind.Sphere => ProbeSphere(_center, _radius, x, z, half, minUpDot, out lo, out hi, out walkableTop),
            _ => ProbeCapsule(x, z, half, minUpDot, out lo, out hi, out walkableTop),
        };
    }

    private bool ProbeBox(float x, float z, float half, float minUpDot, out float lo, out float hi, out bool walkableTop)
    {
        lo = float.NegativeInfinity; hi = float.PositiveInfinity; walkableTop = false;
        var topUp = 0f;
        for (int i = 0; i < 3; i++)
        {
            var u = i == 0 ? _axis0 : i == 1 ? _axis1 : _axis2;
            var e = i == 0 ? _half.X : i == 1 ? _half.Y : _half.Z;
            // Along axis u the vertical line at (x, z) sits at k + u.y * (y - cy); the square widens k by w.
            var k = u.X * (x - _center.X) + u.Z * (z - _center.Z);
            var w = half * (MathF.Abs(u.X) + MathF.Abs(u.Z)) + e;
            if (MathF.Abs(u.Y) < 1e-6f)
            {
                if (MathF.Abs(k) > w) return false;
                continue;
            }
            var a = _center.Y + (-w - k) / u.Y;
            var b = _center.Y + (w - k) / u.Y;
            if (a > b) (a, b) = (b, a);
            if (a > lo) lo = a;
            if (b < hi) { hi = b; topUp = MathF.Abs(u.Y); }
        }
        if (lo > hi) return false;
        walkableTop = topUp >= minUpDot;
        return true;
    }

    private static bool ProbeSphere(Vector3 c, float r, float x, float z, float half, float minUpDot, out float lo, out float hi, out bool walkableTop)
    {
        var dx = Math.Clamp(c.X, x - half, x + half) - c.X;
        var dz = Math.Clamp(c.Z, z - half, z + half) - c.Z;
        var d2 = dx * dx + dz * dz;
        lo = hi = 0; walkableTop = false;
        if (d2 > r * r) return false;
        var h = MathF.Sqrt(r * r - d2);
        lo = c.Y - h; hi = c.Y + h;
        walkableTop = r > 0 && h / r >= minUpDot;
        return true;
    }

    // The capsule as a row of spheres half a radius apart: close enough for footprints, and one code path for
    // upright, lying and tilted capsules.
    private bool ProbeCapsule(float x, float z, float half, float minUpDot, out float lo, out float hi, out bool walkableTop)
    {
        lo = float.PositiveInfinity; hi = float.NegativeInfinity; walkableTop = false;
        var length = Vector3.Distance(_axis0, _center);
        var samples = _radius > 0 ? (int)MathF.Ceiling(length / (_radius * 0.5f)) + 1 : 2;
        var any = false;
        for (int i = 0; i < samples; i++)
        {
            var p = Vector3.Lerp(_center, _axis0, samples == 1 ? 0 : i / (float)(samples - 1));
            if (!ProbeSphere(p, _radius, x, z, half, minUpDot, out var l, out var h, out var top)) continue;
            any = true;
            if (l < lo) lo = l;
            if (h > hi) { hi = h; walkableTop = top; }
        }
        return any;
    }

    private static Vector3 Unit(Vector3 v) => v.LengthSquared() > 1e-20f ? Vector3.Normalize(v) : Vector3.UnitY;
}
