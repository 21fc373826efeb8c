using System.Numerics;
using static QuietHours.World.Assets.Icons.IconCanvas;

namespace QuietHours.World.Assets.Icons;

/// <summary>Glyphs for the things the player can target: fixtures, items and places. Icon units 0..100, y down.</summary>
public static class ItemIcons
{
    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A door standing half open in its frame.</summary>
    public static void Door(IconCanvas g)
    {
        g.BoxOutline(V(26, 10), V(74, 90), 2, 6);
        g.Polygon(Mode.Add, V(29, 13), V(58, 21), V(58, 83), V(29, 87));
        g.Circle(V(51, 52), 3.5f, Mode.Cut);
    }

    /// <summary>A chest with one drawer pulled out.</summary>
    public static void Drawer(IconCanvas g)
    {
        g.BoxOutline(V(16, 18), V(84, 84), 4, 6);
        g.BoxOutline(V(24, 27), V(76, 47), 3, 5);
        g.Circle(V(50, 37), 3);
        g.Box(V(12, 56), V(88, 78), 3);
        g.Box(V(41, 64), V(59, 69), 2.5f, Mode.Cut);
    }

    public static void Window(IconCanvas g)
    {
        g.BoxOutline(V(18, 10), V(82, 84), 3, 7);
        g.Line(V(50, 10), V(50, 84), 6);
        g.Line(V(18, 47), V(82, 47), 6);
        g.Line(V(10, 92), V(90, 92), 6);
    }

    /// <summary>A coil of rope with its end hanging down.</summary>
    public static void Rope(IconCanvas g)
    {
        g.Ring(V(46, 40), 27, 6);
        g.Ring(V(46, 40), 15, 6);
        g.Polyline(Mode.Add, 6, V(73, 40), V(78, 60), V(71, 76), V(78, 92));
    }

    /// <summary>A folded map with a route to a cross.</summary>
    public static void Map(IconCanvas g)
    {
        g.Polygon(Mode.Add, V(10, 22), V(37, 13), V(63, 22), V(90, 13), V(90, 78), V(63, 87), V(37, 78), V(10, 87));
        g.Line(V(37, 13), V(37, 78), 3, Mode.Cut);
        g.Line(V(63, 22), V(63, 87), 3, Mode.Cut);
        g.Line(V(20, 72), V(28, 62), 3.5f, Mode.Cut);
        g.Line(V(34, 55), V(44, 50), 3.5f, Mode.Cut);
        g.Line(V(51, 48), V(60, 45), 3.5f, Mode.Cut);
        g.Line(V(68, 32), V(80, 44), 4, Mode.Cut);
        g.Line(V(80, 32), V(68, 44), 4, Mode.Cut);
    }

    /// <summary>Pliers: short heavy jaws over a pivot, long gripped handles spreading below.</summary>
    public static void Pliers(IconCanvas g)
    {
        var pivot = V(50, 38);
        g.Polygon(Mode.Add, V(41, 6), V(49, 8), V(54, 38), V(46, 38));
        g.Polygon(Mode.Add, V(59, 6), V(51, 8), V(46, 38), V(54, 38));
        g.Line(pivot, V(28, 90), 11);
        g.Line(pivot, V(72, 90), 11);
        g.Circle(pivot, 10);
        g.Circle(pivot, 3.5f, Mode.Cut);
        g.Line(V(36, 62), V(40, 64), 2.5f, Mode.Cut);
        g.Line(V(64, 62), V(60, 64), 2.5f, Mode.Cut);
    }

    public static void Key(IconCanvas g)
    {
        g.Ring(V(26, 50), 14, 7);
        g.Line(V(40, 50), V(88, 50), 7);
        g.Box(V(68, 50), V(75, 65), 1.5f);
        g.Box(V(80, 50), V(87, 61), 1.5f);
    }

    public static void OilCan(IconCanvas g)
    {
        g.Polygon(Mode.Add, V(22, 44), V(62, 44), V(68, 88), V(16, 88));
        g.Line(V(58, 52), V(90, 24), 6);
        g.Arc(V(40, 44), 15, 180, 360, 6);
        g.Box(V(34, 33), V(46, 44), 2);
    }

    /// <summary>A fuel pump with its nozzle on the hook.</summary>
    public static void Pump(IconCanvas g)
    {
        g.Box(V(18, 14), V(58, 88), 5);
        g.Box(V(25, 22), V(51, 40), 2, Mode.Cut);
        g.Polyline(Mode.Add, 6, V(58, 70), V(76, 72), V(82, 56), V(76, 42));
        g.Box(V(68, 26), V(84, 40), 3);
        g.Line(V(10, 92), V(66, 92), 6);
    }

    /// <summary>A written page with a turned-down corner.</summary>
    public static void Note(IconCanvas g)
    {
        g.Polygon(Mode.Add, V(22, 8), V(60, 8), V(80, 28), V(80, 92), V(22, 92));
        g.Polyline(Mode.Cut, 3, V(60, 6), V(60, 28), V(82, 28));
        foreach (var (y, end) in new[] { (40f, 70f), (52f, 70f), (64f, 70f), (76f, 56f) })
            g.Line(V(32, y), V(end, y), 4, Mode.Cut);
    }

    /// <summary>An identity card: photo and lines of text.</summary>
    public static void Card(IconCanvas g)
    {
        g.Box(V(8, 22), V(92, 78), 7);
        g.Box(V(17, 33), V(40, 64), 3, Mode.Cut);
        foreach (var (y, end) in new[] { (40f, 82f), (52f, 76f), (64f, 68f) })
            g.Line(V(49, y), V(end, y), 4, Mode.Cut);
    }

    /// <summary>A padlock with its keyhole.</summary>
    public static void Lock(IconCanvas g)
    {
        g.Arc(V(50, 36), 17, 180, 360, 8);
        g.Line(V(33, 36), V(33, 48), 8);
        g.Line(V(67, 36), V(67, 48), 8);
        g.Box(V(20, 46), V(80, 90), 7);
        g.Circle(V(50, 62), 6, Mode.Cut);
        g.Polygon(Mode.Cut, V(47, 64), V(53, 64), V(55, 79), V(45, 79));
    }

    /// <summary>A wardrobe with slatted doors: somewhere to hide and watch through.</summary>
    public static void HidingPlace(IconCanvas g)
    {
        g.BoxOutline(V(20, 8), V(80, 88), 3, 6);
        g.Line(V(50, 8), V(50, 88), 4);
        for (int i = 0; i < 4; i++)
        {
            var y = 22 + i * 9;
            g.Line(V(29, y), V(43, y), 3.5f);
            g.Line(V(57, y), V(71, y), 3.5f);
        }
        g.Circle(V(44, 66), 3);
        g.Circle(V(56, 66), 3);
        g.Line(V(26, 94), V(30, 94), 5);
        g.Line(V(70, 94), V(74, 94), 5);
    }

    /// <summary>A light bulb giving off a little light.</summary>
    public static void Hint(IconCanvas g)
    {
        g.Ring(V(50, 40), 20, 7);
        g.Polygon(Mode.Add, V(39, 56), V(61, 56), V(58, 70), V(42, 70));
        g.Line(V(41, 77), V(59, 77), 5);
        g.Line(V(44, 86), V(56, 86), 5);
        g.Polyline(Mode.Add, 3.5f, V(42, 42), V(46, 34), V(50, 42), V(54, 34), V(58, 42));
        foreach (var deg in new[] { -160f, -125f, -90f, -55f, -20f })
        {
            var d = new Vector2(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));
            g.Line(V(50, 40) + d * 29, V(50, 40) + d * 35, 4);
        }
    }
}
