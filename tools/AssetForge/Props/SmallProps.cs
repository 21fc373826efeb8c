using System.Numerics;
using QuietHours.AssetForge.Kit;
using static QuietHours.AssetForge.Kit.Build;
using static QuietHours.AssetForge.Props.Surfaces;

namespace QuietHours.AssetForge.Props;

/// <summary>Lathed small things (a table lamp, a cup, a bottle, a bin) and a curtain on its rail.</summary>
public static class SmallProps
{
    public static ModelSpec Lamp()
    {
        var blueprint = new ModelSpec("lamp");
        blueprint.Part("Stand", Merge(Shapes.Solid((0.02f, 0.06f), (0.07f, 0.04f), (0.09f, 0.02f), (0.09f, 0)), Turnings.Spindle(0.3f, 0.012f).At(0, 0.05f, 0)), Brass);
        blueprint.Part("Bulb", Shapes.Ellipsoid(new Vector3(0.03f, 0.04f, 0.03f), 12, 8).At(0, 0.38f, 0), Bulb);
        blueprint.Part("Shade", Turnings.Vessel([new(0.09f, 0.46f), new(0.12f, 0.38f), new(0.16f, 0.28f)], 0.004f, floor: false), Shade);
        return blueprint;
    }

    public static ModelSpec Cup()
    {
        var blueprint = new ModelSpec("cup");
        var handle = new List<Vector3>();
        for (int i = 0; i <= 8; i++)
        {
            var a = MathF.PI * i / 8;
            handle.Add(new Vector3(0.043f + 0.028f * MathF.Sin(a), 0.05f + 0.025f * MathF.Cos(a), 0));
        }
        blueprint.Part("Cup", Merge(Turnings.Vessel([new(0.045f, 0.09f), new(0.043f, 0.05f), new(0.035f, 0.008f), new(0.03f, 0)], 0.004f, floor: true),
            Shapes.Tube(handle, 0.006f, 8)), China);
        return blueprint;
    }

    public static ModelSpec Bottle()
    {
        var blueprint = new ModelSpec("bottle");
        blueprint.Part("Bottle", Shapes.Solid((0.014f, 0.3f), (0.016f, 0.29f), (0.013f, 0.27f), (0.014f, 0.22f), (0.035f, 0.16f), (0.037f, 0.14f), (0.037f, 0.01f), (0.033f, 0)), Glass);
        return blueprint;
    }

    public static ModelSpec Bin()
    {
        var blueprint = new ModelSpec("bin");
        blueprint.Part("Bin", Turnings.Vessel([new(0.2f, 0.62f), new(0.205f, 0.6f), new(0.19f, 0.3f), new(0.17f, 0.01f), new(0.16f, 0)], 0.006f, floor: true, segments: 28), Tin);
        return blueprint;
    }

    /// <summary>A velvet curtain gathered in folds, hanging from rings on a rail 2.2 m up.</summary>
    public static ModelSpec Curtain()
    {
        var blueprint = new ModelSpec("curtain");
        var fixings = new List<MeshBuilder> { Shapes.Tube([new(-0.85f, 2.22f, 0), new(0.85f, 2.22f, 0)], 0.014f, 10) };
        foreach (var x in new[] { -0.86f, 0.86f }) fixings.Add(Shapes.Ellipsoid(new Vector3(0.025f), 10, 6).At(x, 2.22f, 0));
        for (int i = 0; i < 12; i++)
        {
            var ring = new List<Vector3>();
            for (int k = 0; k <= 12; k++)
            {
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * k / 12);
                ring.Add(new Vector3(-0.76f + i * 0.138f, 2.22f + 0.024f * cos, 0.024f * sin));
            }
            fixings.Add(Shapes.Tube(ring, 0.004f, 5));
        }
        blueprint.Part("Rail", Merge(fixings), Brass);
        blueprint.Part("Cloth", Cloth.Sheet(48, 16, (u, v) =>
        {
            var gather = 1f - 0.15f * v;
            return new Vector3((u - 0.5f) * 1.55f * gather, 2.19f - v * 2.12f, 0.035f * MathF.Sin(u * MathF.PI * 16) * (0.7f + 0.5f * v));
        }, 0.008f), Velvet);
        return blueprint;
    }
}
