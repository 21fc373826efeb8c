using System.Numerics;
using QuietHours.AssetForge.Kit;
using static QuietHours.AssetForge.Kit.Build;
using static QuietHours.AssetForge.Props.Surfaces;

namespace QuietHours.AssetForge.Props;

/// <summary>The house's cabinet work: a chest of real drawers, a wardrobe with panelled doors, a panelled door, a bed, a table and a chair.</summary>
public static class HouseFurniture
{
    /// <summary>Three drawers that are open boxes, each its own node ("Drawer0" at the bottom) sliding along +Z.</summary>
    public static ModelSpec ChestOfDrawers()
    {
        var blueprint = new ModelSpec("chest-of-drawers");
        var top = blueprint.Part("Carcass", Merge(
            Box(new(0, 0.88f, 0), new(0.94f, 0.04f, 0.48f), 0.014f),
            Box(new(-0.435f, 0.45f, 0), new(0.03f, 0.82f, 0.44f)), Box(new(0.435f, 0.45f, 0), new(0.03f, 0.82f, 0.44f)),
            Box(new(0, 0.45f, -0.21f), new(0.84f, 0.82f, 0.015f)), Box(new(0, 0.045f, 0.005f), new(0.9f, 0.09f, 0.44f), 0.01f),
            Box(new(0, 0.355f, 0), new(0.84f, 0.02f, 0.42f)), Box(new(0, 0.615f, 0), new(0.84f, 0.02f, 0.42f))), DarkWood);
        for (int k = 0; k < 3; k++)
        {
            var drawer = blueprint.Node($"Drawer{k}", top, new Vector3(0, 0.225f + k * 0.26f, 0));
            blueprint.Nodes[drawer].Parts.Add((Merge(
                Box(new(0, 0, 0.21f), new(0.82f, 0.23f, 0.022f), 0.01f), Box(new(0, 0, 0.224f), new(0.7f, 0.15f, 0.012f), 0.02f, 3),
                Box(new(-0.39f, -0.015f, 0.0f), new(0.015f, 0.17f, 0.4f)), Box(new(0.39f, -0.015f, 0.0f), new(0.015f, 0.17f, 0.4f)),
                Box(new(0, -0.015f, -0.19f), new(0.765f, 0.17f, 0.015f)), Box(new(0, -0.095f, 0.0f), new(0.78f, 0.01f, 0.4f))), DarkWood));
            blueprint.Nodes[drawer].Parts.Add((Merge(Turnings.Knob().At(-0.22f, 0, 0.228f), Turnings.Knob().At(0.22f, 0, 0.228f)), Brass));
        }
        return blueprint;
    }

    /// <summary>A tall wardrobe with a moulded cornice and two panelled doors ("DoorL", "DoorR") hung at its sides.</summary>
    public static ModelSpec Wardrobe()
    {
        var blueprint = new ModelSpec("wardrobe");
        Vector2[] moulding = [new(0, 0), new(0.05f, 0), new(0.05f, 0.02f), new(0.03f, 0.07f), new(0, 0.08f)];
        var cornice = Shapes.Extrude(moulding, 1.2f).Turned(0, 90, 0).At(-0.6f, 1.98f, 0.31f);
        var body = blueprint.Part("Carcass", Merge(
            Box(new(0, 1.97f, 0), new(1.14f, 0.04f, 0.62f), 0.01f), Box(new(0, 0.06f, 0.01f), new(1.12f, 0.12f, 0.6f), 0.01f),
            Box(new(-0.55f, 1.02f, 0), new(0.03f, 1.9f, 0.6f)), Box(new(0.55f, 1.02f, 0), new(0.03f, 1.9f, 0.6f)),
            Box(new(0, 1.02f, -0.29f), new(1.1f, 1.9f, 0.02f)), Box(new(0, 0.13f, 0), new(1.08f, 0.02f, 0.58f)), cornice,
            Shapes.Tube([new(-0.53f, 1.75f, 0), new(0.53f, 1.75f, 0)], 0.012f, 8)), DarkWood);
        foreach (var (name, side) in new[] { ("DoorL", -1f), ("DoorR", 1f) })
        {
            var door = blueprint.Node(name, body, new Vector3(side * 0.54f, 1.06f, 0.3f));
            var x = -side * 0.27f;
            blueprint.Nodes[door].Parts.Add((Merge(Box(new(x, 0, 0.012f), new(0.535f, 1.8f, 0.025f), 0.008f),
                Box(new(x, 0.33f, 0.028f), new(0.4f, 0.95f, 0.012f), 0.025f, 3), Box(new(x, -0.55f, 0.028f), new(0.4f, 0.5f, 0.012f), 0.025f, 3)), DarkWood));
            blueprint.Nodes[door].Parts.Add((Merge(Turnings.Knob(0.014f).At(-side * 0.49f, 0.02f, 0.028f), Turnings.Knob(0.014f).At(-side * 0.49f, -0.05f, 0.028f)), Brass));
        }
        return blueprint;
    }

    /// <summary>A four-panel door whose leaf ("Leaf") hangs on a hinge at its left edge, with a lever handle on both faces.</summary>
    public static ModelSpec PanelledDoor()
    {
        var blueprint = new ModelSpec("door-panelled");
        var frame = blueprint.Part("Frame", Merge(Box(new(-0.485f, 1.05f, 0), new(0.07f, 2.1f, 0.12f)), Box(new(0.485f, 1.05f, 0), new(0.07f, 2.1f, 0.12f)),
            Box(new(0, 2.135f, 0), new(1.04f, 0.07f, 0.12f))), PaintedWood);
        var leaf = blueprint.Node("Leaf", frame, new Vector3(-0.45f, 0, 0));
        var panels = new List<MeshBuilder> { Box(new(0.45f, 1.05f, 0), new(0.9f, 2.08f, 0.045f), 0.006f) };
        foreach (var face in new[] { -1f, 1f })
        foreach (var (px, py, h) in new[] { (0.25f, 1.5f, 0.8f), (0.65f, 1.5f, 0.8f), (0.25f, 0.5f, 0.6f), (0.65f, 0.5f, 0.6f) })
            panels.Add(Box(new(px, py, face * 0.026f), new(0.3f, h, 0.012f), 0.02f, 3));
        blueprint.Nodes[leaf].Parts.Add((Merge(panels), PaintedWood));
        var handle = new List<MeshBuilder>();
        foreach (var face in new[] { -1f, 1f })
        {
            var rose = Shapes.Solid((0.02f, 0.012f), (0.028f, 0.006f), (0.028f, 0)).Turned(face * 90, 0, 0).At(0.8f, 1.0f, face * 0.023f);
            var lever = Box(new(0.74f, 1.0f, face * 0.06f), new(0.13f, 0.018f, 0.02f), 0.008f);
            var neck = Shapes.Tube([new(0.8f, 1.0f, face * 0.03f), new(0.8f, 1.0f, face * 0.062f)], 0.008f, 8);
            handle.AddRange([rose, lever, neck]);
        }
        blueprint.Nodes[leaf].Parts.Add((Merge(handle), Brass));
        return blueprint;
    }

    /// <summary>A single bed: turned posts, a spindled headboard, a mattress and pillow, and a blanket that falls over the sides.</summary>
    public static ModelSpec Bed()
    {
        var blueprint = new ModelSpec("bed");
        var frame = new List<MeshBuilder>
        {
            Box(new(-0.49f, 0.3f, 0), new(0.04f, 0.14f, 1.96f)), Box(new(0.49f, 0.3f, 0), new(0.04f, 0.14f, 1.96f)),
            Box(new(0, 0.3f, 0.98f), new(1.02f, 0.14f, 0.04f)), Box(new(0, 0.3f, -0.98f), new(1.02f, 0.14f, 0.04f)),
            Box(new(0, 0.95f, -1.0f), new(1.0f, 0.06f, 0.05f), 0.015f), Box(new(0, 0.5f, -1.0f), new(1.0f, 0.05f, 0.05f)),
        };
        foreach (var x in new[] { -0.5f, 0.5f })
        {
            frame.Add(Turnings.Spindle(1.05f, 0.035f).At(x, 0, -1.0f));
            frame.Add(Turnings.Spindle(0.55f, 0.035f).At(x, 0, 1.0f));
        }
        for (int i = 1; i < 8; i++) frame.Add(Turnings.Spindle(0.42f, 0.012f).At(-0.5f + i * 0.125f, 0.52f, -1.0f));
        blueprint.Part("Frame", Merge(frame), DarkWood);
        blueprint.Part("Mattress", Merge(Box(new(0, 0.46f, 0), new(0.94f, 0.2f, 1.94f), 0.07f, 3), Box(new(0, 0.61f, -0.78f), new(0.6f, 0.12f, 0.34f), 0.06f, 3)), Linen);
        blueprint.Part("Blanket", Cloth.Sheet(24, 18, (u, v) =>
        {
            var s = (u - 0.5f) * 1.46f;
            var z = -0.45f + v * 1.46f;
            var ripple = 0.012f * MathF.Sin(v * 19f + u * 5f);
            if (MathF.Abs(s) <= 0.48f) return new Vector3(s, 0.575f + ripple, z);
            var drop = MathF.Abs(s) - 0.48f;
            return new Vector3(MathF.CopySign(0.49f + 0.02f * drop, s) + ripple, 0.575f - drop, z + 0.02f * MathF.Sin(v * 23f));
        }), Blanket);
        return blueprint;
    }

    /// <summary>A plain table with turned legs and an apron under its top.</summary>
    public static ModelSpec Table()
    {
        var blueprint = new ModelSpec("table");
        var parts = new List<MeshBuilder> { Box(new(0, 0.74f, 0), new(1.2f, 0.04f, 0.75f), 0.012f), Box(new(0, 0.66f, 0), new(1.06f, 0.1f, 0.62f), 0.005f) };
        foreach (var x in new[] { -0.54f, 0.54f })
        foreach (var z in new[] { -0.31f, 0.31f })
            parts.Add(Turnings.Spindle(0.72f, 0.03f).At(x, 0, z));
        blueprint.Part("Table", Merge(parts), DarkWood);
        return blueprint;
    }

    /// <summary>A kitchen chair: turned legs, a seat, and a back of two posts and three slats.</summary>
    public static ModelSpec Chair()
    {
        var blueprint = new ModelSpec("chair");
        var parts = new List<MeshBuilder> { Box(new(0, 0.45f, 0), new(0.44f, 0.035f, 0.42f), 0.012f) };
        foreach (var x in new[] { -0.19f, 0.19f })
        {
            parts.Add(Turnings.Spindle(0.44f, 0.02f).At(x, 0, 0.17f));
            parts.Add(Box(new(x, 0.48f, -0.19f), new(0.035f, 0.96f, 0.035f), 0.01f));
        }
        for (int i = 0; i < 3; i++) parts.Add(Box(new(0, 0.62f + i * 0.13f, -0.19f), new(0.36f, 0.05f, 0.018f), 0.006f));
        blueprint.Part("Chair", Merge(parts), DarkWood);
        return blueprint;
    }
}
