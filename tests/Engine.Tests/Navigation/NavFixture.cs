using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;

namespace QuietHours.Engine.Tests.Navigation;

/// <summary>Builds small test levels from static boxes: a floor slab, walls with doorways, furniture.</summary>
internal static class NavFixture
{
    public static BoxCollider Box(Runtime rt, Vector3 center, Vector3 size, float yawDegrees = 0, string name = "box")
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = center;
        o.Transform.Rotation = MathX.FromEuler(0, yawDegrees, 0);
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>A floor whose top is at y = 0, covering x and z from -half to +half.</summary>
    public static void Floor(Runtime rt, float half) => Box(rt, new Vector3(0, -0.1f, 0), new Vector3(2 * half, 0.2f, 2 * half), name: "floor");

    /// <summary>A wall along x at z = <paramref name="z"/> from -half to +half, 0.2 m thick, with an opening of the given width centred at x = <paramref name="doorX"/> (none for width 0).</summary>
    public static void WallAlongX(Runtime rt, float z, float half, float doorX = 0, float doorWidth = 0)
    {
        if (doorWidth <= 0)
        {
            Box(rt, new Vector3(0, 1.25f, z), new Vector3(2 * half, 2.5f, 0.2f), name: "wall");
            return;
        }
        float a = doorX - doorWidth / 2, b = doorX + doorWidth / 2;
        Box(rt, new Vector3((-half + a) / 2, 1.25f, z), new Vector3(a + half, 2.5f, 0.2f), name: "wall");
        Box(rt, new Vector3((b + half) / 2, 1.25f, z), new Vector3(half - b, 2.5f, 0.2f), name: "wall");
    }

    /// <summary>A closed room of the given half size: floor and four walls.</summary>
    public static void Room(Runtime rt, float half)
    {
        Floor(rt, half + 0.2f);
        WallAlongX(rt, -half, half);
        WallAlongX(rt, half, half);
        Box(rt, new Vector3(-half, 1.25f, 0), new Vector3(0.2f, 2.5f, 2 * half), name: "wall");
        Box(rt, new Vector3(half, 1.25f, 0), new Vector3(0.2f, 2.5f, 2 * half), name: "wall");
    }

    /// <summary>Largest distance by which a polyline comes closer than <paramref name="clearance"/> to an axis-aligned box footprint (0 when it never does).</summary>
    public static float Intrusion(IReadOnlyList<Vector3> path, Vector3 boxCenter, Vector3 boxSize, float clearance)
    {
        var worst = 0f;
        for (int i = 0; i + 1 < path.Count; i++)
            for (int s = 0; s <= 50; s++)
            {
                var p = Vector3.Lerp(path[i], path[i + 1], s / 50f);
                var dx = MathF.Max(0, MathF.Abs(p.X - boxCenter.X) - boxSize.X / 2);
                var dz = MathF.Max(0, MathF.Abs(p.Z - boxCenter.Z) - boxSize.Z / 2);
                worst = MathF.Max(worst, clearance - MathF.Sqrt(dx * dx + dz * dz));
            }
        return worst;
    }

    public static float Length(IReadOnlyList<Vector3> path)
    {
        var l = 0f;
        for (int i = 0; i + 1 < path.Count; i++) l += Vector3.Distance(path[i], path[i + 1]);
        return l;
    }
}
