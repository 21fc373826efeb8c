using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.World.Building;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Level.Enemies;

/// <summary>
/// The shape of the enemy, built of jointed parts its clips turn: hips with two legs, a stooped torso, a
/// long neck with a pale head and two pinpoint eyes, and arms that hang past the knees. Used for the
/// enemies and for the figures of the scripted scenes.
/// </summary>
public static class EnemyFigure
{
    public const string Torso = "Torso", Head = "Torso/Head", ArmL = "Torso/ArmL", ArmR = "Torso/ArmR", LegL = "LegL", LegR = "LegR";

    public static readonly Material Pale = Palette.Flat("pale skin", 0.62f, 0.6f, 0.55f);
    public static readonly Material Eye = new() { Name = "eye", Color = new Vector4(1f, 0.15f, 0.08f, 1f), Emission = new Vector3(1.4f, 0.12f, 0.05f), Unlit = true };

    public static void Build(Transform root, Material coat)
    {
        var rt = root.Object.Runtime;
        foreach (var (name, x) in new[] { (LegL, -0.14f), (LegR, 0.14f) })
        {
            var hip = Blocks.Group(root, rt, name, new Vector3(x, 1.05f, 0));
            Blocks.Visual(hip, "Thigh", new Vector3(0, -0.52f, 0), new Vector3(0.13f, 1.05f, 0.14f), coat);
            Blocks.Visual(hip, "Foot", new Vector3(0, -1.02f, 0.08f), new Vector3(0.13f, 0.06f, 0.3f), Palette.Soot);
        }
        var torso = Blocks.Group(root, rt, "Torso", new Vector3(0, 1.05f, 0));
        torso.LocalRotation = MathX.FromEuler(14, 0, 0);
        Blocks.Visual(torso, "Chest", new Vector3(0, 0.45f, 0), new Vector3(0.48f, 0.9f, 0.26f), coat, MeshShape.Capsule);
        Blocks.Visual(torso, "Coat", new Vector3(0, 0.1f, -0.02f), new Vector3(0.55f, 0.5f, 0.3f), coat);
        var head = Blocks.Group(torso, rt, "Head", new Vector3(0, 1.0f, 0.05f));
        Blocks.Visual(head, "Neck", new Vector3(0, 0.05f, 0), new Vector3(0.08f, 0.25f, 0.08f), Pale, MeshShape.Cylinder);
        Blocks.Visual(head, "Skull", new Vector3(0, 0.3f, 0.04f), new Vector3(0.3f, 0.4f, 0.32f), Pale, MeshShape.Sphere);
        Blocks.Visual(head, "Jaw", new Vector3(0, 0.14f, 0.1f), new Vector3(0.18f, 0.12f, 0.16f), Pale, MeshShape.Sphere);
        foreach (var x in new[] { -0.07f, 0.07f })
        {
            Blocks.Visual(head, "Socket", new Vector3(x, 0.33f, 0.17f), new Vector3(0.09f, 0.07f, 0.05f), Palette.Soot, MeshShape.Sphere);
            Blocks.Visual(head, "Eye", new Vector3(x, 0.33f, 0.195f), new Vector3(0.025f), Eye, MeshShape.Sphere).GetComponent<MeshRenderer>()!.CastsShadow = false;
        }
        foreach (var (name, x) in new[] { ("ArmL", -0.32f), ("ArmR", 0.32f) })
        {
            var shoulder = Blocks.Group(torso, rt, name, new Vector3(x, 0.82f, 0));
            Blocks.Visual(shoulder, "Upper", new Vector3(0, -0.38f, 0), new Vector3(0.09f, 0.76f, 0.09f), coat);
            Blocks.Visual(shoulder, "Fore", new Vector3(0, -1.0f, 0.03f), new Vector3(0.07f, 0.62f, 0.07f), Pale);
            Blocks.Visual(shoulder, "Fingers", new Vector3(0, -1.42f, 0.05f), new Vector3(0.09f, 0.26f, 0.04f), Pale);
        }
    }
}
