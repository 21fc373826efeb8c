using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.World.Assets;
using QuietHours.World.Building;

namespace QuietHours.World.Level.Look;

/// <summary>
/// Furniture: beds, tables and chairs from the model files (with invisible colliders where a body would bump
/// into them), the rest built from boxes. Each piece stands on the floor at its group's origin, facing local +z (its
/// front), and is solid where a body would bump into it.
/// </summary>
public static class Furniture
{
    public static Transform Bed(Transform parent, string name, Vector3 foot, float yaw, Material blanket)
    {
        var bed = Blocks.Group(parent, parent.Object.Runtime, name, foot, yaw);
        Blocks.Barrier(bed, "Frame", new Vector3(0, 0.25f, 0), new Vector3(1.5f, 0.2f, 2.1f));
        Blocks.Barrier(bed, "Headboard", new Vector3(0, 0.65f, -1.04f), new Vector3(1.55f, 1.3f, 0.08f));
        ModelProps.Place(bed, "bed", Vector3.Zero, scale: new Vector3(1.5f, 1f, 1.04f));
        return bed;
    }

    public static Transform Table(Transform parent, string name, Vector3 foot, float yaw, Vector2 top, float height, Material wood)
    {
        var table = Blocks.Group(parent, parent.Object.Runtime, name, foot, yaw);
        Blocks.Barrier(table, "Top", new Vector3(0, height - 0.03f, 0), new Vector3(top.X, 0.06f, top.Y));
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Blocks.Barrier(table, "Leg", new Vector3(sx * (top.X / 2 - 0.06f), (height - 0.06f) / 2, sz * (top.Y / 2 - 0.06f)),
                new Vector3(0.06f, height - 0.06f, 0.06f));
        // The model's top is 1.2 by 0.75 at 0.76 high: stretched to this table's size.
        ModelProps.Place(table, "table", Vector3.Zero, surface: wood, scale: new Vector3(top.X / 1.2f, height / 0.76f, top.Y / 0.75f));
        return table;
    }

    public static Transform Chair(Transform parent, string name, Vector3 foot, float yaw, Material wood)
    {
        var chair = Blocks.Group(parent, parent.Object.Runtime, name, foot, yaw);
        Blocks.Barrier(chair, "Seat", new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.05f, 0.45f));
        ModelProps.Place(chair, "chair", Vector3.Zero, surface: wood);
        return chair;
    }

    /// <summary>An open shelf unit; <paramref name="fill"/> places something on each board (board index, board top).</summary>
    public static Transform Shelves(Transform parent, string name, Vector3 foot, float yaw, float width, float depth, float height, int boards,
        Material wood, Action<Transform, int, Vector3>? fill = null)
    {
        var unit = Blocks.Group(parent, parent.Object.Runtime, name, foot, yaw);
        Blocks.Solid(unit, "Body", new Vector3(0, height / 2, -depth / 2 + 0.02f), new Vector3(width, height, 0.04f), wood);
        Blocks.Visual(unit, "Side", new Vector3(-width / 2, height / 2, 0), new Vector3(0.04f, height, depth), wood);
        Blocks.Visual(unit, "Side", new Vector3(width / 2, height / 2, 0), new Vector3(0.04f, height, depth), wood);
        Blocks.Barrier(unit, "Footprint", new Vector3(0, height / 2, 0), new Vector3(width, height, depth));
        for (int i = 0; i < boards; i++)
        {
            var y = 0.08f + i * (height - 0.12f) / Math.Max(1, boards - 1);
            Blocks.Visual(unit, "Board", new Vector3(0, y, 0), new Vector3(width - 0.04f, 0.03f, depth), wood);
            fill?.Invoke(unit, i, new Vector3(0, y + 0.015f, 0));
        }
        return unit;
    }

    /// <summary>A row of books standing on a shelf board, in a few muted colours.</summary>
    public static void Books(Transform shelf, Vector3 boardTop, float width, int seed)
    {
        var colors = new[] { Palette.Rug, Palette.Blanket, Palette.Upholstery, Palette.PaintedMetal, Palette.Paper };
        var x = -width / 2 + 0.05f;
        var n = seed;
        while (x < width / 2 - 0.08f)
        {
            n = n * 1103515245 + 12345;
            var thick = 0.03f + (n >> 16 & 7) * 0.006f;
            var tall = 0.18f + (n >> 20 & 7) * 0.012f;
            Blocks.Visual(shelf, "Book", boardTop + new Vector3(x + thick / 2, tall / 2, 0), new Vector3(thick, tall, 0.16f), colors[(n >> 24 & 0x7f) % colors.Length]);
            x += thick + 0.005f;
            if ((n >> 12 & 15) == 0) x += 0.12f;
        }
    }

    public static Transform Sofa(Transform parent, string name, Vector3 foot, float yaw, float width)
    {
        var sofa = Blocks.Group(parent, parent.Object.Runtime, name, foot, yaw);
        Blocks.Solid(sofa, "Seat", new Vector3(0, 0.22f, 0.05f), new Vector3(width, 0.44f, 0.8f), Palette.Upholstery);
        Blocks.Solid(sofa, "Back", new Vector3(0, 0.6f, -0.38f), new Vector3(width, 0.75f, 0.2f), Palette.Upholstery);
        Blocks.Visual(sofa, "ArmL", new Vector3(-width / 2 + 0.1f, 0.55f, 0.05f), new Vector3(0.2f, 0.3f, 0.8f), Palette.Upholstery);
        Blocks.Visual(sofa, "ArmR", new Vector3(width / 2 - 0.1f, 0.55f, 0.05f), new Vector3(0.2f, 0.3f, 0.8f), Palette.Upholstery);
        Blocks.Visual(sofa, "Cushion", new Vector3(-width / 4, 0.48f, 0.08f), new Vector3(width / 2 - 0.25f, 0.1f, 0.6f), Palette.Linen);
        return sofa;
    }

    /// <summary>A closed cabinet body (no doors of its own): wardrobes, dressers, counters.</summary>
    public static Transform Cabinet(Transform parent, string name, Vector3 foot, float yaw, Vector3 size, Material wood)
    {
        var cabinet = Blocks.Group(parent, parent.Object.Runtime, name, foot, yaw);
        Blocks.Solid(cabinet, "Body", new Vector3(0, size.Y / 2, 0), size, wood);
        Blocks.Visual(cabinet, "Plinth", new Vector3(0, 0.04f, size.Z / 2 + 0.005f), new Vector3(size.X, 0.08f, 0.02f), Palette.Soot);
        return cabinet;
    }

    /// <summary>A hanging bulb on its cord, dark until a light is put beside it.</summary>
    public static void Cord(Transform parent, Vector3 ceiling, float length)
    {
        Blocks.Visual(parent, "Cord", ceiling - new Vector3(0, length / 2, 0), new Vector3(0.015f, length, 0.015f), Palette.Soot);
    }

    /// <summary>A picture frame on a wall (facing local +z from the wall), with a dark canvas.</summary>
    public static void Picture(Transform parent, string name, Vector3 center, float yaw, Vector2 size, Material canvas)
    {
        var frame = Blocks.Group(parent, parent.Object.Runtime, name, center, yaw);
        Blocks.Visual(frame, "Frame", Vector3.Zero, new Vector3(size.X + 0.08f, size.Y + 0.08f, 0.04f), Palette.DarkWood);
        Blocks.Visual(frame, "Canvas", new Vector3(0, 0, 0.022f), new Vector3(size.X, size.Y, 0.01f), canvas);
    }

    /// <summary>Planks nailed across an opening (facing local +z), leaving gaps to peer through.</summary>
    public static void Boards(Transform parent, string name, Vector3 center, float yaw, Vector2 size, int planks)
    {
        var group = Blocks.Group(parent, parent.Object.Runtime, name, center, yaw);
        for (int i = 0; i < planks; i++)
        {
            var y = -size.Y / 2 + (i + 0.5f) * size.Y / planks;
            var tilt = ((i * 7) % 5 - 2) * 2.5f;
            Blocks.Visual(group, "Plank", new Vector3(0, y, 0), new Vector3(size.X + 0.25f, size.Y / planks * 0.7f, 0.04f), Palette.RawTimber,
                rotation: MathX.FromEuler(0, 0, tilt));
        }
    }
}
