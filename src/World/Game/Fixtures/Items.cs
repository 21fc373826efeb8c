using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Interactables;
using QuietHours.World.Building;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Level.Fixtures;

/// <summary>
/// The items the player carries: one model each, drawn the same lying in the world and held in front of the
/// camera. Held templates wait under an inactive root; a pickup copies its template under the held-item anchor.
/// </summary>
public static class Items
{
    public delegate void Model(Transform at);

    public static void Rope(Transform at)
    {
        for (int i = 0; i < 4; i++)
            Blocks.Visual(at, "Coil", new Vector3(0, 0.015f + i * 0.025f, 0), new Vector3(0.26f - i * 0.02f, 0.025f, 0.26f - i * 0.02f), Palette.Rope, MeshShape.Cylinder);
        Blocks.Visual(at, "End", new Vector3(0.12f, 0.03f, 0.08f), new Vector3(0.03f, 0.03f, 0.16f), Palette.Rope, rotation: MathX.FromEuler(0, 30, 0));
    }

    public static void Map(Transform at)
    {
        Blocks.Visual(at, "Sheet", new Vector3(0, 0.005f, 0), new Vector3(0.42f, 0.01f, 0.3f), Palette.Paper);
        Blocks.Visual(at, "Route", new Vector3(0.02f, 0.012f, 0), new Vector3(0.3f, 0.004f, 0.012f), Palette.Rug, rotation: MathX.FromEuler(0, 20, 0));
        Blocks.Visual(at, "Roll", new Vector3(-0.21f, 0.02f, 0), new Vector3(0.04f, 0.3f, 0.04f), Palette.Paper, MeshShape.Cylinder, MathX.FromEuler(90, 0, 0));
    }

    public static void Pliers(Transform at)
    {
        foreach (var (yaw, x) in new[] { (8f, -0.015f), (-8f, 0.015f) })
        {
            Blocks.Visual(at, "Grip", new Vector3(x * 3, 0.012f, -0.06f), new Vector3(0.025f, 0.022f, 0.14f), Palette.Rug, rotation: MathX.FromEuler(0, yaw, 0));
            Blocks.Visual(at, "Jaw", new Vector3(x, 0.012f, 0.07f), new Vector3(0.02f, 0.02f, 0.09f), Palette.Iron, rotation: MathX.FromEuler(0, -yaw, 0));
        }
    }

    public static void Key(Transform at) => KeyShape(at, 1f, Palette.Brass);
    public static void FinalKey(Transform at) => KeyShape(at, 1.7f, Palette.Iron);

    private static void KeyShape(Transform at, float scale, Material metal)
    {
        Blocks.Visual(at, "Bow", new Vector3(0, 0.008f, -0.05f * scale), new Vector3(0.05f, 0.012f, 0.05f) * scale, metal, MeshShape.Cylinder);
        Blocks.Visual(at, "Shaft", new Vector3(0, 0.008f, 0.02f * scale), new Vector3(0.012f, 0.012f, 0.1f) * scale, metal);
        Blocks.Visual(at, "Bit", new Vector3(0.012f * scale, 0.008f, 0.06f * scale), new Vector3(0.02f, 0.012f, 0.02f) * scale, metal);
        Blocks.Visual(at, "Tag", new Vector3(-0.04f * scale, 0.004f, -0.08f * scale), new Vector3(0.05f, 0.005f, 0.03f) * scale, Palette.Paper);
    }

    public static void OilCan(Transform at)
    {
        Blocks.Visual(at, "Can", new Vector3(0, 0.16f, 0), new Vector3(0.24f, 0.32f, 0.14f), Palette.Rug);
        Blocks.Visual(at, "Spout", new Vector3(0.08f, 0.36f, 0), new Vector3(0.03f, 0.1f, 0.03f), Palette.Iron, MeshShape.Cylinder, MathX.FromEuler(0, 0, -30));
        Blocks.Visual(at, "Handle", new Vector3(-0.04f, 0.35f, 0), new Vector3(0.1f, 0.03f, 0.03f), Palette.Iron);
    }

    /// <summary>How big items look in the hand: small enough that what the player carries stays at the edge of the view.</summary>
    public const float HeldScale = 0.3f;

    /// <summary>
    /// The held copy's template: the model, a box collider (switched off in the copy) and its tag. Items stay in
    /// hand once taken, so each has its own place about the held-item anchor.
    /// </summary>
    public static SceneObject Template(Transform root, string name, string tag, Model model, Vector3 heldOffset, Vector3 heldEuler, Vector3 colliderSize)
    {
        var o = root.Object.Runtime.CreateObject(name, root);
        o.Tag = tag;
        o.Transform.LocalPosition = heldOffset;
        o.Transform.LocalRotation = MathX.FromEuler(heldEuler);
        o.Transform.LocalScale = new Vector3(HeldScale);
        o.AddComponent<BoxCollider>().Size = colliderSize;
        model(o.Transform);
        return o;
    }

    /// <summary>An item lying in the world: its model and a target collider of the given size standing on its place.</summary>
    public static T Pickup<T>(Transform parent, string name, string tag, Vector3 position, float yaw, Model model, Vector3 colliderSize, TargetLook look)
        where T : Pickup, new()
    {
        var pickup = Targets.Make<T>(parent, name, tag, position, new Vector3(0, colliderSize.Y / 2, 0), colliderSize, look, yaw);
        model(pickup.Transform);
        return pickup;
    }
}
