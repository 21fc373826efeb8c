using System.Numerics;
using QuietHours.AssetForge.Kit;
using static QuietHours.AssetForge.Kit.Build;
using static QuietHours.AssetForge.Props.Surfaces;

namespace QuietHours.AssetForge.Props;

/// <summary>The park's and the yard's: a picket fence section, a pickup truck, and a fuel pump with its hose and nozzle.</summary>
public static class OutdoorProps
{
    /// <summary>Two metres of picket fence between two capped posts, with two rails behind the pickets.</summary>
    public static ModelSpec Fence()
    {
        var blueprint = new ModelSpec("fence");
        var parts = new List<MeshBuilder>();
        foreach (var x in new[] { -1f, 1f })
        {
            parts.Add(Box(new(x, 0.55f, 0), new(0.09f, 1.1f, 0.09f), 0.008f));
            parts.Add(new MeshBuilder().Add(Shapes.Lathe([new(0, 0.09f), new(0.075f, 0.0f), new(0.075f, 0f), new(0, 0)], 4), Matrix4x4.CreateRotationY(MathF.PI / 4)).At(x, 1.1f, 0));
        }
        foreach (var y in new[] { 0.3f, 0.8f }) parts.Add(Box(new(0, y, -0.035f), new(1.92f, 0.07f, 0.035f), 0.006f));
        Vector2[] picket = [new(-0.04f, 0), new(0.04f, 0), new(0.04f, 0.9f), new(0, 0.97f), new(-0.04f, 0.9f)];
        for (int i = 0; i < 9; i++) parts.Add(Shapes.Extrude(picket, 0.02f).At(-0.8f + i * 0.2f, 0.05f, -0.01f));
        blueprint.Part("Fence", Merge(parts), Weathered);
        return blueprint;
    }

    /// <summary>An old pickup facing +Z: cab, bonnet, open bed with a tailgate, four wheels (nodes, so they can turn), lamps and bumpers.</summary>
    public static ModelSpec Truck()
    {
        var blueprint = new ModelSpec("truck");
        var body = blueprint.Part("Body", Merge(
            Box(new(0, 0.62f, 0.25f), new(1.78f, 0.5f, 4.5f), 0.06f, 3),
            Box(new(0, 1.25f, 0.45f), new(1.7f, 0.78f, 1.4f), 0.12f, 3),
            Box(new(0, 0.95f, 1.68f), new(1.72f, 0.18f, 1.2f), 0.08f, 3),
            Box(new(-0.86f, 1.07f, -1.2f), new(0.06f, 0.45f, 1.95f), 0.02f), Box(new(0.86f, 1.07f, -1.2f), new(0.06f, 0.45f, 1.95f), 0.02f),
            Box(new(0, 1.07f, -2.17f), new(1.78f, 0.45f, 0.06f), 0.02f)), TruckPaint);
        blueprint.Nodes[body].Parts.Add((Merge(Box(Vector3.Zero, new(1.5f, 0.5f, 0.03f), 0.01f).Turned(-20, 0, 0).At(0, 1.36f, 1.15f),
            Box(new(-0.855f, 1.38f, 0.45f), new(0.02f, 0.42f, 1.0f), 0.01f), Box(new(0.855f, 1.38f, 0.45f), new(0.02f, 0.42f, 1.0f), 0.01f),
            Box(new(0, 1.38f, -0.26f), new(1.4f, 0.4f, 0.02f), 0.01f)), DarkGlass));
        blueprint.Nodes[body].Parts.Add((Merge(Box(new(0, 0.45f, 2.52f), new(1.84f, 0.16f, 0.12f), 0.04f), Box(new(0, 0.45f, -2.02f), new(1.84f, 0.14f, 0.12f), 0.04f),
            Box(new(0, 0.78f, 2.29f), new(0.9f, 0.28f, 0.04f), 0.02f)), Chrome));
        blueprint.Nodes[body].Parts.Add((Merge(Shapes.Ellipsoid(new Vector3(0.1f, 0.1f, 0.03f)).At(-0.68f, 0.85f, 2.28f), Shapes.Ellipsoid(new Vector3(0.1f, 0.1f, 0.03f)).At(0.68f, 0.85f, 2.28f)), HeadLamp));
        foreach (var (name, x, z) in new[] { ("WheelFL", -0.82f, 1.55f), ("WheelFR", 0.82f, 1.55f), ("WheelRL", -0.82f, -1.3f), ("WheelRR", 0.82f, -1.3f) })
        {
            var wheel = blueprint.Node(name, body, new Vector3(x, 0.38f, z));
            var tyre = Shapes.Lathe([new(0.2f, 0.12f), new(0.33f, 0.12f), new(0.37f, 0.08f), new(0.38f, 0f), new(0.37f, -0.08f), new(0.33f, -0.12f), new(0.2f, -0.12f)], 28);
            blueprint.Nodes[wheel].Parts.Add((tyre.Turned(0, 0, 90), Rubber));
            blueprint.Nodes[wheel].Parts.Add((Shapes.Solid((0.03f, 0.125f), (0.2f, 0.11f), (0.21f, -0.1f)).Turned(0, 0, x < 0 ? 90 : -90), Chrome));
        }
        return blueprint;
    }

    /// <summary>An old roadside fuel pump: plinth, tall body, a lit dial head and globe, and a hose looping down to the nozzle in its holster.</summary>
    public static ModelSpec FuelPump()
    {
        var blueprint = new ModelSpec("fuel-pump");
        var pump = blueprint.Part("Pump", Merge(Box(new(0, 1.0f, 0), new(0.56f, 1.6f, 0.42f), 0.05f, 3), Box(new(0, 1.9f, 0), new(0.62f, 0.22f, 0.46f), 0.04f, 3),
            Box(new(0.31f, 1.1f, 0.0f), new(0.06f, 0.22f, 0.12f), 0.015f)), PumpRed);
        blueprint.Nodes[pump].Parts.Add((Box(new(0, 0.1f, 0), new(0.7f, 0.2f, 0.56f), 0.02f), Iron));
        blueprint.Nodes[pump].Parts.Add((Merge(Box(new(0, 1.45f, 0.215f), new(0.36f, 0.28f, 0.02f), 0.02f), Shapes.Ellipsoid(new Vector3(0.16f, 0.14f, 0.08f), 16, 10).At(0, 2.14f, 0)), Dial));
        // Out of the pump's side, down in a loose loop nearly to the ground, and back up to the nozzle in its holster.
        var hose = Shapes.Smooth([new(0.31f, 1.55f, 0.12f), new(0.42f, 0.9f, 0.2f), new(0.5f, 0.35f, 0.1f), new(0.46f, 0.38f, -0.12f),
            new(0.38f, 0.85f, -0.12f), new(0.36f, 1.05f, -0.06f)], 6);
        blueprint.Nodes[pump].Parts.Add((Shapes.Tube(hose, 0.02f, 8), Rubber));
        var nozzle = blueprint.Node("Nozzle", pump, hose[^1]);
        blueprint.Nodes[nozzle].Parts.Add((Merge(Box(new(0.02f, -0.05f, 0.03f), new(0.05f, 0.14f, 0.06f), 0.015f),
            Shapes.Tube([new(0.02f, -0.12f, 0.05f), new(0.02f, -0.2f, 0.12f)], 0.01f, 8)), Chrome));
        return blueprint;
    }
}
