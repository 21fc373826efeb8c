using System.Numerics;
using static QuietHours.World.Assets.Icons.IconCanvas;

namespace QuietHours.World.Assets.Icons;

/// <summary>Glyphs for controls: leave the hiding place, pause, close and the four arrows. Icon units 0..100, y down.</summary>
public static class ControlIcons
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>An arrow stepping out through an open frame.</summary>
    public static void Out(IconCanvas g)
    {
        g.Polyline(Mode.Add, 6, V(52, 30), V(52, 12), V(14, 12), V(14, 88), V(52, 88), V(52, 70));
        g.Line(V(32, 50), V(74, 50), 7);
        g.Polygon(Mode.Add, V(68, 33), V(91, 50), V(68, 67));
    }

    public static void Pause(IconCanvas g)
    {
        g.Box(V(27, 18), V(43, 82), 4);
        g.Box(V(57, 18), V(73, 82), 4);
    }

    public static void Close(IconCanvas g)
    {
        g.Line(V(24, 24), V(76, 76), 10);
        g.Line(V(76, 24), V(24, 76), 10);
    }

    public static void ArrowRight(IconCanvas g) => Arrow(g, 0f);
    public static void ArrowDown(IconCanvas g) => Arrow(g, 90f);
    public static void ArrowLeft(IconCanvas g) => Arrow(g, 180f);
    public static void ArrowUp(IconCanvas g) => Arrow(g, 270f);

    /// <summary>A solid arrow pointing right, turned clockwise on screen by <paramref name="degrees"/>.</summary>
    private static void Arrow(IconCanvas g, float degrees)
    {
        var turn = Matrix3x2.CreateRotation(degrees * MathF.PI / 180f, V(50, 50));
        Vector2 T(float x, float y) => Vector2.Transform(V(x, y), turn);
        g.Polygon(Mode.Add, T(56, 20), T(88, 50), T(56, 80));
        g.Polygon(Mode.Add, T(14, 41), T(60, 41), T(60, 59), T(14, 59));
    }
}
