using System.Numerics;

namespace QuietHours.AssetForge.Kit;

/// <summary>
/// The modelling kit's solid shapes, each centred on the origin unless said otherwise: rounded boxes (a bevel
/// is a rounding of one step), lathed outlines, prisms along a segment, and tubes along a path.
/// </summary>
public static class Shapes
{
    /// <summary>
    /// A box of <paramref name="size"/> whose edges and corners are rounded with <paramref name="radius"/>, in
    /// <paramref name="steps"/> steps a quarter turn. Each face is a grid whose outer rows bend round the edges.
    /// </summary>
    public static MeshBuilder RoundedBox(Vector3 size, float radius, int steps = 3)
    {
        var half = size / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.999f);
        var inner = half - new Vector3(radius);
        var m = new MeshBuilder();
        foreach (var (normal, up) in new[] { (-Vector3.UnitZ, Vector3.UnitY), (Vector3.UnitZ, Vector3.UnitY), (-Vector3.UnitX, Vector3.UnitY),
                     (Vector3.UnitX, Vector3.UnitY), (Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitY, Vector3.UnitZ) })
        {
            var right = Vector3.Cross(up, -normal);
            var halfRight = MathF.Abs(Vector3.Dot(half, right));
            var halfUp = MathF.Abs(Vector3.Dot(half, up));
            var depth = MathF.Abs(Vector3.Dot(half, normal));
            var us = Samples(halfRight, radius, steps);
            var vs = Samples(halfUp, radius, steps);
            var first = m.VertexCount;
            foreach (var t in vs)
            foreach (var s in us)
            {
                var flat = normal * depth + right * s + up * t;
                var core = Vector3.Clamp(flat, -inner, inner);
                var outward = radius > 0 ? Vector3.Normalize(flat - core) : normal;
                var p = core + outward * radius;
                m.Vertex(p, outward, new Vector2(Vector3.Dot(p, right), -Vector3.Dot(p, up)));
            }
            int At(int row, int column) => first + row * us.Length + column;
            for (int r = 0; r + 1 < vs.Length; r++)
            for (int c = 0; c + 1 < us.Length; c++)
                m.Quad(At(r, c), At(r, c + 1), At(r + 1, c + 1), At(r + 1, c));
        }
        return m;
    }

    /// <summary>Grid lines across a face from -half to half, bunched into the rounded bands at both ends.</summary>
    private static float[] Samples(float half, float radius, int steps)
    {
        var list = new List<float>();
        if (radius <= 0) return [-half, half];
        for (int k = 0; k <= steps; k++) list.Add(-(half - radius) - radius * MathF.Cos(MathF.PI / 2 * k / steps));
        for (int k = steps; k >= 0; k--) list.Add(half - radius + radius * MathF.Cos(MathF.PI / 2 * k / steps));
        return list.ToArray();
    }

    /// <summary>
    /// Sweeps an outline of (distance from the Y axis, height) points, listed from top to bottom, around Y in
    /// <paramref name="segments"/> steps. Outline points at radius 0 close the shape; repeat a point for a
    /// sharp rim. Texture coordinates run round the circumference and down the outline, in metres.
    /// </summary>
    public static MeshBuilder Lathe(IReadOnlyList<Vector2> outline, int segments = 24)
    {
        var m = new MeshBuilder();
        var along = new float[outline.Count];
        for (int i = 1; i < outline.Count; i++) along[i] = along[i - 1] + Vector2.Distance(outline[i], outline[i - 1]);
        var maxRadius = outline.Max(p => p.X);
        for (int i = 0; i < outline.Count; i++)
        {
            var normal = OutlineNormal(outline, i);
            for (int s = 0; s <= segments; s++)
            {
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / segments);
                m.Vertex(new Vector3(outline[i].X * sin, outline[i].Y, outline[i].X * cos),
                    new Vector3(normal.X * sin, normal.Y, normal.X * cos),
                    new Vector2(2 * MathF.PI * maxRadius * (1f - (float)s / segments), along[i]));
            }
        }
        int At(int row, int column) => row * (segments + 1) + column;
        for (int i = 0; i + 1 < outline.Count; i++)
        for (int s = 0; s < segments; s++)
        {
            int bl = At(i + 1, s + 1), br = At(i + 1, s), tr = At(i, s), tl = At(i, s + 1);
            if (outline[i + 1].X > 0) m.Triangle(bl, br, tr);
            if (outline[i].X > 0) m.Triangle(bl, tr, tl);
        }
        return m;
    }

    /// <summary>Outward normal of a top-to-bottom outline at a point, from its neighbours (a repeated point takes the side it starts).</summary>
    private static Vector2 OutlineNormal(IReadOnlyList<Vector2> outline, int i)
    {
        var before = outline[Math.Max(0, i - 1)];
        var after = outline[Math.Min(outline.Count - 1, i + 1)];
        if (i + 1 < outline.Count && Vector2.DistanceSquared(outline[i], outline[i + 1]) < 1e-10f) before = outline[i];
        if (i > 0 && Vector2.DistanceSquared(outline[i], outline[i - 1]) < 1e-10f) after = outline[Math.Min(outline.Count - 1, i + 1)];
        var along = after - before;
        if (along.LengthSquared() < 1e-12f) return Vector2.UnitX;
        // Walking down the outline, outward is to the walker's right in the (radius, height) plane.
        var n = new Vector2(-along.Y, along.X);
        return Vector2.Normalize(n);
    }

    /// <summary>A solid of revolution from a list of (radius, height) rings, top to bottom, closed at both ends.</summary>
    public static MeshBuilder Solid(params (float Radius, float Y)[] rings)
    {
        var outline = new List<Vector2> { new(0, rings[0].Y), new(rings[0].Radius, rings[0].Y) };
        outline.AddRange(rings.Select(r => new Vector2(r.Radius, r.Y)));
        outline.Add(new Vector2(rings[^1].Radius, rings[^1].Y));
        outline.Add(new Vector2(0, rings[^1].Y));
        return Lathe(outline);
    }

    /// <summary>A tapered round limb from <paramref name="from"/> to <paramref name="to"/>, domed at both ends.</summary>
    public static MeshBuilder Limb(Vector3 from, Vector3 to, float fromRadius, float toRadius, int segments = 12, int rings = 6)
    {
        var length = Vector3.Distance(from, to);
        var outline = new List<Vector2>();
        const int dome = 3;
        for (int k = 0; k <= dome; k++)
        {
            var a = MathF.PI / 2 * k / dome;
            outline.Add(new Vector2(fromRadius * MathF.Sin(a), fromRadius * MathF.Cos(a) * 0.8f));
        }
        for (int k = 1; k < rings; k++)
        {
            var t = (float)k / rings;
            var bulge = MathF.Sin(t * MathF.PI) * 0.12f * MathF.Max(fromRadius, toRadius);
            outline.Add(new Vector2(fromRadius + (toRadius - fromRadius) * t + bulge, -length * t));
        }
        for (int k = dome; k >= 0; k--)
        {
            var a = MathF.PI / 2 * k / dome;
            outline.Add(new Vector2(toRadius * MathF.Sin(a), -length - toRadius * MathF.Cos(a) * 0.8f));
        }
        return new MeshBuilder().Add(Lathe(outline, segments), Along(from, to));
    }

    /// <summary>A placement that takes the lathe's -Y axis onto the segment from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var down = Vector3.Normalize(to - from);
        var rotation = RotationBetween(-Vector3.UnitY, down);
        return Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(from);
    }

    public static Quaternion RotationBetween(Vector3 a, Vector3 b)
    {
        var dot = Vector3.Dot(a, b);
        if (dot > 0.99999f) return Quaternion.Identity;
        if (dot < -0.99999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(a, b));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>
    /// A prism for mouldings, rails and frames: a convex <paramref name="outline"/> in the X-Y plane, its points
    /// in order of rising angle, swept along +Z from 0 to <paramref name="length"/> and capped at both ends.
    /// </summary>
    public static MeshBuilder Extrude(IReadOnlyList<Vector2> outline, float length)
    {
        var m = new MeshBuilder();
        var perimeter = 0f;
        for (int i = 0; i < outline.Count; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Count];
            var edge = b - a;
            var n = Vector2.Normalize(new Vector2(edge.Y, -edge.X));
            var step = edge.Length();
            var normal = new Vector3(n, 0);
            var a0 = m.Vertex(new Vector3(a, 0), normal, new Vector2(0, perimeter));
            var b0 = m.Vertex(new Vector3(b, 0), normal, new Vector2(0, perimeter + step));
            var b1 = m.Vertex(new Vector3(b, length), normal, new Vector2(length, perimeter + step));
            var a1 = m.Vertex(new Vector3(a, length), normal, new Vector2(length, perimeter));
            m.Quad(b0, a0, a1, b1);
            perimeter += step;
        }
        Cap(m, outline, 0, -Vector3.UnitZ);
        Cap(m, outline, length, Vector3.UnitZ);
        return m;
    }

    private static void Cap(MeshBuilder m, IReadOnlyList<Vector2> outline, float z, Vector3 normal)
    {
        var first = m.VertexCount;
        foreach (var p in outline) m.Vertex(new Vector3(p, z), normal, p);
        for (int i = 1; i + 1 < outline.Count; i++)
        {
            if (normal.Z < 0) m.Triangle(first, first + i, first + i + 1);
            else m.Triangle(first, first + i + 1, first + i);
        }
    }

    /// <summary>A smooth path through the control points (Catmull-Rom), <paramref name="perSpan"/> points between each two.</summary>
    public static List<Vector3> Smooth(IReadOnlyList<Vector3> controls, int perSpan)
    {
        var path = new List<Vector3>();
        for (int i = 0; i + 1 < controls.Count; i++)
        {
            var p0 = controls[Math.Max(0, i - 1)];
            var p1 = controls[i];
            var p2 = controls[i + 1];
            var p3 = controls[Math.Min(controls.Count - 1, i + 2)];
            for (int k = 0; k < perSpan; k++)
            {
                var t = (float)k / perSpan;
                var t2 = t * t;
                path.Add(0.5f * (2 * p1 + (p2 - p0) * t + (2 * p0 - 5 * p1 + 4 * p2 - p3) * t2 + (3 * p1 - p0 - 3 * p2 + p3) * t2 * t));
            }
        }
        path.Add(controls[^1]);
        return path;
    }

    /// <summary>A round tube of <paramref name="radius"/> following a path, its rings kept from twisting (hoses, rails, wire).</summary>
    public static MeshBuilder Tube(IReadOnlyList<Vector3> path, float radius, int sides = 10)
    {
        var m = new MeshBuilder();
        var tangent = Vector3.Normalize(path[1] - path[0]);
        var side = Vector3.Normalize(Vector3.Cross(tangent, MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX));
        var along = 0f;
        for (int i = 0; i < path.Count; i++)
        {
            var next = i + 1 < path.Count ? path[i + 1] - path[i] : path[i] - path[i - 1];
            var prev = i > 0 ? path[i] - path[i - 1] : next;
            var t = Vector3.Normalize(Vector3.Normalize(next) + Vector3.Normalize(prev));
            side = Vector3.Normalize(side - t * Vector3.Dot(side, t));
            var other = Vector3.Cross(t, side);
            if (i > 0) along += Vector3.Distance(path[i], path[i - 1]);
            for (int s = 0; s <= sides; s++)
            {
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / sides);
                var n = side * cos + other * sin;
                m.Vertex(path[i] + n * radius, n, new Vector2(2 * MathF.PI * radius * s / sides, along));
            }
        }
        for (int i = 0; i + 1 < path.Count; i++)
        for (int s = 0; s < sides; s++)
        {
            int a = i * (sides + 1) + s, b = a + 1, c = a + sides + 1, d = c + 1;
            m.Quad(a, c, d, b);
        }
        return m;
    }

    /// <summary>An ellipsoid with the given half-sizes, in rings from top to bottom.</summary>
    public static MeshBuilder Ellipsoid(Vector3 radii, int segments = 16, int rings = 10)
    {
        var outline = new List<Vector2>();
        for (int i = 0; i <= rings; i++)
        {
            var a = MathF.PI * i / rings;
            outline.Add(new Vector2(MathF.Sin(a), MathF.Cos(a)));
        }
        return new MeshBuilder().Add(Lathe(outline, segments), Matrix4x4.CreateScale(radii));
    }
}
