using System.Numerics;
using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Props;

/// <summary>Lathed details the furniture shares: knobs, turned legs and spindles, and open vessels with walls.</summary>
public static class Turnings
{
    /// <summary>A round knob standing out along +Z from the surface it sits on.</summary>
    public static MeshBuilder Knob(float radius = 0.018f) =>
        Shapes.Solid((radius * 0.6f, radius * 1.7f), (radius, radius * 1.2f), (radius, radius * 0.7f), (radius * 0.45f, radius * 0.35f), (radius * 0.45f, 0)).Turned(90, 0, 0);

    /// <summary>A turned leg or spindle of <paramref name="height"/> from the floor up, with a bead near each end.</summary>
    public static MeshBuilder Spindle(float height, float radius) =>
        Shapes.Solid((radius * 0.9f, height), (radius * 1.3f, height * 0.93f), (radius * 0.8f, height * 0.86f), (radius * 0.75f, height * 0.5f),
            (radius * 0.8f, height * 0.16f), (radius * 1.3f, height * 0.09f), (radius * 0.7f, 0));

    /// <summary>
    /// An open vessel (a cup, a bin, a lamp shade): the outline of its outer wall from top to bottom as (radius,
    /// height), a wall <paramref name="thickness"/> thick with an inside, a rim, and a closed floor when it has one.
    /// </summary>
    public static MeshBuilder Vessel(IReadOnlyList<Vector2> outer, float thickness, bool floor, int segments = 24)
    {
        var inner = outer.Select(p => new Vector2(MathF.Max(0.001f, p.X - thickness), p.Y)).ToList();
        var top = outer[0].Y;
        var bottom = outer[^1].Y;
        var outside = new List<Vector2>(outer);
        if (floor) { outside.Add(outer[^1]); outside.Add(new Vector2(0, bottom)); }
        // The inside runs bottom to top, so its faces look inwards; the rim joins it to the outside.
        var inside = new List<Vector2>();
        if (floor) { inside.Add(new Vector2(0, bottom + thickness)); inside.Add(new Vector2(inner[^1].X, bottom + thickness)); }
        inside.AddRange(Enumerable.Reverse(inner).Where(p => !floor || p.Y > bottom + thickness));
        var rim = new List<Vector2> { inner[0] with { Y = top }, new((inner[0].X + outer[0].X) / 2, top + thickness * 0.3f), outer[0] };
        return Build.Merge(Shapes.Lathe(outside, segments), Shapes.Lathe(inside, segments), Shapes.Lathe(rim, segments));
    }
}
