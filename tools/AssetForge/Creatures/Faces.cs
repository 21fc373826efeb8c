using System.Numerics;
using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Creatures;

/// <summary>The three heads, each in the head bone's space (neck at the origin, face towards +Z).</summary>
public static class Faces
{
    private static readonly Surface Teeth = Surface.Of("teeth", 0.78f, 0.74f, 0.62f, roughness: 0.4f);
    private static readonly Surface Rope = Surface.Of("rope", 0.5f, 0.4f, 0.25f, "Fabric", tiling: 4f);
    private static readonly Surface Paint = Surface.Of("lip paint", 0.6f, 0.04f, 0.05f, roughness: 0.3f);
    private static readonly Surface Blush = Surface.Of("blush", 0.8f, 0.5f, 0.5f, roughness: 0.3f);
    private static readonly Surface Burlap = Surface.Of("burlap", 0.52f, 0.44f, 0.3f);
    private static readonly Surface Hair = Surface.Of("hair", 0.07f, 0.05f, 0.04f, roughness: 0.6f);

    private static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);
    private static MeshBuilder Moved(MeshBuilder m, Matrix4x4 placement) => new MeshBuilder().Add(m, placement);

    /// <summary>A long bald skull, eyes like two sparks deep in black sockets, and a grin from ear to ear full of small teeth.</summary>
    public static void Grinner(HeadKit k)
    {
        var d = k.Design;
        k.JawPivot = new Vector3(0, 0.08f, 0.02f);
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.105f, 0.17f, 0.125f), 20, 14), At(0, 0.17f, 0.0f)), d.Skin));
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.1f, 0.028f, 0.05f)), At(0, 0.215f, 0.085f)), d.Skin));
        foreach (var x in new[] { -0.045f, 0.045f })
        {
            k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.036f, 0.03f, 0.02f)), At(x, 0.18f, 0.108f)), d.Dark));
            k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.011f), 8, 6), At(x, 0.18f, 0.12f)), d.Eye));
            k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.007f, 0.016f, 0.006f), 8, 6), At(x * 0.28f, 0.13f, 0.122f)), d.Dark));
        }
        var grin = Arc(0.09f, 0.11f, 0.115f, 0.03f, 12);
        k.Head.Add((Shapes.Tube(grin, 0.011f, 8), d.Dark));
        for (int i = 1; i < grin.Count - 1; i++)
            k.Head.Add((Moved(Shapes.RoundedBox(new Vector3(0.011f, 0.014f, 0.006f), 0.002f, 1), At(grin[i].X, grin[i].Y + 0.006f, grin[i].Z + 0.006f)), Teeth));
        // The chin and the lower teeth drop with the jaw.
        k.Jaw.Add((Moved(Shapes.Ellipsoid(new Vector3(0.075f, 0.045f, 0.07f)), At(0, -0.01f, 0.04f)), d.Skin));
        var lower = Arc(0.07f, 0.03f, 0.1f, 0.02f, 10);
        for (int i = 1; i < lower.Count - 1; i++)
            k.Jaw.Add((Moved(Shapes.RoundedBox(new Vector3(0.01f, 0.013f, 0.006f), 0.002f, 1), At(lower[i].X, lower[i].Y, lower[i].Z + 0.004f)), Teeth));
    }

    /// <summary>A tied sack for a head, one ragged hole with a yellow eye in it, and a mouth stitched shut.</summary>
    public static void Sack(HeadKit k)
    {
        var d = k.Design;
        k.JawPivot = new Vector3(0, 0.06f, 0.03f);
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.15f, 0.16f, 0.14f), 18, 12), At(0, 0.16f, 0.0f)), Burlap));
        k.Head.Add((Moved(Shapes.Solid((0.0f, 0.12f), (0.025f, 0.09f), (0.05f, 0.02f), (0.06f, 0f)), At(0.02f, 0.27f, -0.03f)), Burlap));
        k.Head.Add((Shapes.Tube(Ring(new Vector3(0, 0.03f, 0), 0.085f, 16), 0.014f, 6), Rope));
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.05f, 0.045f, 0.02f)), At(0.035f, 0.18f, 0.128f)), d.Dark));
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.022f), 10, 8), At(0.035f, 0.178f, 0.134f)), d.Eye));
        var seam = Arc(0.07f, 0.115f, 0.135f, -0.01f, 8);
        k.Jaw.Add((Shapes.Tube(Shift(seam, new Vector3(0, -0.07f + 0.0f, -0.03f)), 0.005f, 5), d.Dark));
        foreach (var p in seam.Skip(1).SkipLast(1))
        {
            var q = p + new Vector3(0, -0.07f, -0.028f);
            k.Jaw.Add((Shapes.Tube([q + new Vector3(-0.006f, 0.02f, 0), q + new Vector3(0.006f, -0.02f, 0)], 0.004f, 4), d.Dark));
        }
    }

    /// <summary>A smooth porcelain doll's face with a crack across one eye, slit eyes, painted cheeks and a small red smile, hair in a bun.</summary>
    public static void Porcelain(HeadKit k)
    {
        var d = k.Design;
        k.JawPivot = new Vector3(0, 0.07f, 0.03f);
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.095f, 0.13f, 0.105f), 20, 14), At(0, 0.14f, 0.01f)), d.Skin));
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.1f, 0.1f, 0.1f), 18, 10), At(0, 0.19f, -0.02f)), Hair));
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.065f), 12, 8), At(0, 0.23f, -0.1f)), Hair));
        foreach (var (x, tilt) in new[] { (-0.038f, -0.25f), (0.038f, 0.25f) })
        {
            var slit = Matrix4x4.CreateRotationZ(tilt) * At(x, 0.155f, 0.098f);
            k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.03f, 0.006f, 0.008f), 10, 6), slit), d.Dark));
            k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.006f), 6, 4), At(x, 0.155f, 0.104f)), d.Eye));
            k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.02f, 0.014f, 0.004f), 10, 6), At(x * 1.35f, 0.11f, 0.09f)), Blush));
        }
        Vector3[] crack = [new(0.02f, 0.26f, 0.06f), new(0.035f, 0.22f, 0.086f), new(0.028f, 0.19f, 0.098f), new(0.045f, 0.165f, 0.1f), new(0.04f, 0.13f, 0.103f), new(0.058f, 0.1f, 0.095f)];
        k.Head.Add((Shapes.Tube(crack, 0.0025f, 4), d.Dark));
        var smile = Arc(0.025f, 0.0f, 0.1f, 0.008f, 6);
        k.Jaw.Add((Shapes.Tube(smile, 0.0045f, 5), Paint));
        k.Jaw.Add((Moved(Shapes.Ellipsoid(new Vector3(0.05f, 0.03f, 0.05f)), At(0, -0.01f, 0.04f)), d.Skin));
    }

    /// <summary>A plain man's head hanging slack: short hair, eyes shut, a slack mouth.</summary>
    public static void Sleeper(HeadKit k)
    {
        var d = k.Design;
        k.JawPivot = new Vector3(0, 0.07f, 0.02f);
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.09f, 0.12f, 0.105f), 18, 12), At(0, 0.14f, 0.0f)), d.Skin));
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.095f, 0.08f, 0.105f), 16, 8), At(0, 0.2f, -0.012f)), Hair));
        k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.016f, 0.03f, 0.02f), 8, 6), At(0, 0.135f, 0.1f)), d.Skin));
        foreach (var x in new[] { -0.035f, 0.035f })
            k.Head.Add((Moved(Shapes.Ellipsoid(new Vector3(0.02f, 0.004f, 0.006f), 8, 4), At(x, 0.16f, 0.093f)), d.Dark));
        k.Jaw.Add((Moved(Shapes.Ellipsoid(new Vector3(0.06f, 0.04f, 0.06f)), At(0, -0.005f, 0.035f)), d.Skin));
        k.Jaw.Add((Shapes.Tube(Arc(0.02f, 0.02f, 0.094f, -0.004f, 4), 0.003f, 4), d.Dark));
    }

    /// <summary>Points along a curve across the face: half-width, height at the middle, depth at the middle, rise at the ends.</summary>
    private static List<Vector3> Arc(float halfWidth, float y, float z, float rise, int count)
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= count; i++)
        {
            var s = -1f + 2f * i / count;
            var x = s * halfWidth;
            points.Add(new Vector3(x, y + rise * s * s, z * MathF.Sqrt(MathF.Max(0.2f, 1 - 0.7f * s * s))));
        }
        return points;
    }

    private static List<Vector3> Ring(Vector3 centre, float radius, int count)
    {
        var points = new List<Vector3>();
        for (int i = 0; i <= count; i++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * i / count);
            points.Add(centre + new Vector3(sin * radius, 0, cos * radius));
        }
        return points;
    }

    private static List<Vector3> Shift(List<Vector3> points, Vector3 by) => points.Select(p => p + by).ToList();
}
