using System.Numerics;
using System.Runtime.CompilerServices;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;

namespace QuietHours.World.Assets.Icons;

/// <summary>
/// Draws white glyphs on transparency from simple shapes, anti-aliased by signed distance: each pixel's coverage
/// is how far its centre lies inside the shape, over one pixel. Coordinates run 0..100 across the icon, y down.
/// Shapes are added (<see cref="Mode.Add"/>) or cut out (<see cref="Mode.Cut"/>).
/// </summary>
public sealed class IconCanvas
{
    public enum Mode { Add, Cut }

    public const int Size = 128;
    private const float Units = 100f;
    private readonly float[] _coverage = new float[Size * Size];
    private readonly float _scale = Size / Units;

    public void Circle(Vector2 c, float r, Mode mode = Mode.Add) =>
        Shape(c - new Vector2(r), c + new Vector2(r), p => Vector2.Distance(p, c) - r, mode);

    public void Ring(Vector2 c, float r, float width, Mode mode = Mode.Add) =>
        Shape(c - new Vector2(r + width), c + new Vector2(r + width), p => MathF.Abs(Vector2.Distance(p, c) - r) - width / 2, mode);

    /// <summary>A stroke along a circle from <paramref name="fromDeg"/> to <paramref name="toDeg"/> (0 = right, clockwise on screen), round ends.</summary>
    public void Arc(Vector2 c, float r, float fromDeg, float toDeg, float width, Mode mode = Mode.Add)
    {
        float a0 = fromDeg * MathF.PI / 180f, a1 = toDeg * MathF.PI / 180f;
        var mid = (a0 + a1) / 2;
        var half = MathF.Abs(a1 - a0) / 2;
        var end0 = c + r * new Vector2(MathF.Cos(a0), MathF.Sin(a0));
        var end1 = c + r * new Vector2(MathF.Cos(a1), MathF.Sin(a1));
        Shape(c - new Vector2(r + width), c + new Vector2(r + width), p =>
        {
            var d = p - c;
            var angle = MathF.Atan2(d.Y, d.X) - mid;
            angle = MathF.IEEERemainder(angle, 2 * MathF.PI);
            var dist = MathF.Abs(angle) <= half
                ? MathF.Abs(d.Length() - r)
                : MathF.Min(Vector2.Distance(p, end0), Vector2.Distance(p, end1));
            return dist - width / 2;
        }, mode);
    }

    /// <summary>A straight stroke with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Mode mode = Mode.Add)
    {
        var pad = new Vector2(width);
        Shape(Vector2.Min(a, b) - pad, Vector2.Max(a, b) + pad, p => SegmentDistance(p, a, b) - width / 2, mode);
    }

    /// <summary>Strokes through the points in turn.</summary>
    public void Polyline(Mode mode, float width, params Vector2[] points)
    {
        for (int i = 0; i + 1 < points.Length; i++) Line(points[i], points[i + 1], width, mode);
    }

    /// <summary>An axis-aligned box from its corners, with rounded corners of <paramref name="radius"/>.</summary>
    public void Box(Vector2 min, Vector2 max, float radius, Mode mode = Mode.Add) =>
        Shape(min, max, p => BoxDistance(p, min, max, radius), mode);

    /// <summary>The outline of a rounded box, <paramref name="width"/> thick, centred on its edge.</summary>
    public void BoxOutline(Vector2 min, Vector2 max, float radius, float width, Mode mode = Mode.Add)
    {
        var pad = new Vector2(width);
        Shape(min - pad, max + pad, p => MathF.Abs(BoxDistance(p, min, max, radius)) - width / 2, mode);
    }

    /// <summary>A filled polygon (any simple outline, either winding).</summary>
    public void Polygon(Mode mode, params Vector2[] points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var q in points) { min = Vector2.Min(min, q); max = Vector2.Max(max, q); }
        Shape(min, max, p => PolygonDistance(p, points), mode);
    }

    public Sprite ToSprite(string name)
    {
        var rgba = new byte[Size * Size * 4];
        for (int i = 0; i < _coverage.Length; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255; // white everywhere, so filtering never darkens edges
            rgba[i * 4 + 3] = (byte)MathF.Round(Math.Clamp(_coverage[i], 0f, 1f) * 255f);
        }
        return new Sprite(name, new Texture2D(name, Size, Size, rgba));
    }

    /// <summary>Visits the pixels around a shape's bounds (in icon units) and blends its coverage in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Shape(Vector2 min, Vector2 max, Func<Vector2, float> distance, Mode mode)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(min.X * _scale) - 2), x1 = Math.Min(Size - 1, (int)MathF.Ceiling(max.X * _scale) + 2);
        int y0 = Math.Max(0, (int)MathF.Floor(min.Y * _scale) - 2), y1 = Math.Min(Size - 1, (int)MathF.Ceiling(max.Y * _scale) + 2);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) / _scale;
            var inside = Math.Clamp(0.5f - distance(p) * _scale, 0f, 1f);
            ref var c = ref _coverage[y * Size + x];
            c = mode == Mode.Add ? MathF.Max(c, inside) : MathF.Min(c, 1f - inside);
        }
    }

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        var t = len2 < 1e-9f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }

    private static float BoxDistance(Vector2 p, Vector2 min, Vector2 max, float radius)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2 - new Vector2(radius);
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
    }

    private static float PolygonDistance(Vector2 p, Vector2[] v)
    {
        var best = float.MaxValue;
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i++)
        {
            best = MathF.Min(best, SegmentDistance(p, v[j], v[i]));
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < (v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y) + v[i].X)
                inside = !inside;
        }
        return inside ? -best : best;
    }
}
