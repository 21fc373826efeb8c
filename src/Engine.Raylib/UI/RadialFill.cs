using System.Numerics;

namespace QuietHours.Engine.RaylibBackend.UI;

/// <summary>
/// The outline of a rectangle revealed clockwise from twelve o'clock by a fill amount: the centre followed by
/// points on the border, corners included, so that consecutive points with the centre make exact triangles.
/// </summary>
public static class RadialFill
{
    /// <summary>Most points an outline can have: centre, start, four corners, end.</summary>
    public const int MaxPoints = 7;

    /// <summary>Writes the outline of <paramref name="rect"/> (x, y, width, height; y down) and returns the point count.</summary>
    public static int Build(Vector4 rect, float amount, Span<Vector2> points)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        var half = new Vector2(rect.Z, rect.W) / 2;
        var centre = new Vector2(rect.X, rect.Y) + half;
        points[0] = centre;
        if (amount <= 0 || half.X <= 0 || half.Y <= 0) return 1;

        var end = amount * 2 * MathF.PI;
        var corner = MathF.Atan2(half.X, half.Y);
        int n = 1;
        points[n++] = Border(centre, half, 0);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, 2 * MathF.PI - corner];
        foreach (var angle in corners)
            if (angle < end) points[n++] = Border(centre, half, angle);
        points[n++] = Border(centre, half, end);
        return n;
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (clockwise from up) meets the border.</summary>
    private static Vector2 Border(Vector2 centre, Vector2 half, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var direction = new Vector2(sin, -cos);
        var tx = MathF.Abs(direction.X) > 1e-6f ? half.X / MathF.Abs(direction.X) : float.PositiveInfinity;
        var ty = MathF.Abs(direction.Y) > 1e-6f ? half.Y / MathF.Abs(direction.Y) : float.PositiveInfinity;
        return centre + direction * MathF.Min(tx, ty);
    }
}
