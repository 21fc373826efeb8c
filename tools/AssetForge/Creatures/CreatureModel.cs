using System.Numerics;
using QuietHours.AssetForge.Kit;
using QuietHours.Engine.Core;
using static QuietHours.AssetForge.Creatures.Skeleton;

namespace QuietHours.AssetForge.Creatures;

/// <summary>
/// Builds a creature's model: under one top node (<see cref="Skeleton.Rig"/>), the seventeen-bone skeleton at its design's proportions, one skinned body of
/// real limbs (each limb a tapered tube that bends with its two neighbours near the joints), hands with
/// fingers, its own head, and its clips.
/// </summary>
public static class CreatureModel
{
    public static ModelSpec Build(CreatureDesign d)
    {
        var blueprint = new ModelSpec(d.Name);
        var bones = new Dictionary<string, int>();
        int Bone(string name, int parent, Vector3 at, Quaternion? turn = null) => bones[name] = blueprint.Node(name, parent, at, turn);

        var rig = blueprint.Node(Rig, -1, Vector3.Zero);
        foreach (var (side, leg, shin, foot) in new[] { (-1f, LegL, ShinL, FootL), (1f, LegR, ShinR, FootR) })
        {
            var hip = Bone(leg, rig, new Vector3(side * d.HipWidth, d.HipHeight, 0));
            var knee = Bone(shin, hip, new Vector3(0, -d.Thigh, 0));
            Bone(foot, knee, new Vector3(0, -d.Shin, 0));
        }
        var torso = Bone(Torso, rig, new Vector3(0, d.HipHeight, 0), MathX.FromEuler(d.Stoop, 0, 0));
        var head = Bone(Head, torso, new Vector3(0, d.TorsoLength + d.Neck, 0.04f));
        var kit = new HeadKit(d);
        d.Head(kit);
        Bone(Jaw, head, kit.JawPivot);
        foreach (var (side, arm, fore, hand, fingers) in new[] { (-1f, ArmL, ForearmL, HandL, FingersL), (1f, ArmR, ForearmR, HandR, FingersR) })
        {
            var shoulder = Bone(arm, torso, new Vector3(side * d.ShoulderWidth, d.TorsoLength * 0.9f, 0));
            var elbow = Bone(fore, shoulder, new Vector3(0, -d.UpperArm, 0));
            var wrist = Bone(hand, elbow, new Vector3(0, -d.Forearm, 0));
            Bone(fingers, wrist, new Vector3(0, -d.Palm, 0));
        }
        blueprint.Joints.AddRange(bones.Values.Order());
        var joint = bones.ToDictionary(b => b.Key, b => blueprint.Joints.IndexOf(b.Value));

        var body = new BodyBuilder(blueprint.RestWorld(), bones, joint);
        Legs(d, body);
        Trunk(d, body);
        Arms(d, body);
        foreach (var (mesh, surface) in kit.Head) body.Rigid(mesh, surface, Head);
        foreach (var (mesh, surface) in kit.Jaw) body.Rigid(mesh, surface, Jaw);

        var holder = blueprint.Node(Body, rig, Vector3.Zero);
        blueprint.Nodes[holder].Skinned = true;
        blueprint.Nodes[holder].Parts.AddRange(body.Parts());
        blueprint.Clips.AddRange(CreatureClips.All(d, blueprint, bones));
        return blueprint;
    }

    private static void Legs(CreatureDesign d, BodyBuilder body)
    {
        var r = d.LimbRadius;
        foreach (var (leg, shin, foot) in new[] { (LegL, ShinL, FootL), (LegR, ShinR, FootR) })
        {
            body.Limb(leg, Vector3.Zero, new Vector3(0, -d.Thigh, 0), r * 1.5f, r * 1.05f, d.Cloth, Torso, shin);
            body.Limb(shin, Vector3.Zero, new Vector3(0, -d.Shin, 0), r * 1.05f, r * 0.75f, d.Cloth, leg, foot);
            var boot = Shapes.RoundedBox(new Vector3(r * 2.2f, d.Ankle + 0.03f, 0.27f), 0.035f);
            body.Piece(new MeshBuilder().Add(boot, Matrix4x4.CreateTranslation(0, -d.Ankle / 2 + 0.015f, 0.065f)), d.Dark, foot,
                Vector3.Zero, new Vector3(0, -d.Ankle, 0), shin, null);
        }
    }

    private static void Trunk(CreatureDesign d, BodyBuilder body)
    {
        var l = d.TorsoLength;
        // Pelvis to shoulders as rings of (share of the chest's half width, height), top to bottom.
        var chest = Shapes.Solid((0.35f, l + 0.04f), (0.8f, l * 0.93f), (1f, l * 0.8f), (0.92f, l * 0.55f), (0.72f, l * 0.3f), (0.8f, l * 0.1f), (0.78f, -0.04f), (0.45f, -0.12f));
        body.Piece(new MeshBuilder().Add(chest, Matrix4x4.CreateScale(d.ChestWidth / 2, 1, d.ChestDepth / 2)), d.Cloth, Torso,
            Vector3.Zero, new Vector3(0, l, 0), null, null);
        // The neck, from the top of the chest into the skull, bends between torso and head.
        if (d.Skirt > 0)
        {
            var w = d.ChestWidth / 2;
            var skirt = Shapes.Lathe([new(0.7f, 0.12f), new(0.78f, -0.04f), new(0.95f, -d.Skirt * 0.5f), new(1.15f, -d.Skirt), new(1.1f, -d.Skirt - 0.01f)], 20);
            body.Piece(new MeshBuilder().Add(skirt, Matrix4x4.CreateScale(w, 1, d.ChestDepth / 2 * 1.2f)), d.Cloth, Torso, Vector3.Zero, new Vector3(0, l, 0), null, null);
        }
        body.Limb(Head, new Vector3(0, -d.Neck - 0.04f, -0.02f), new Vector3(0, 0.06f, 0), d.LimbRadius * 0.8f, d.LimbRadius * 0.7f, d.Skin, Torso, null);
    }

    private static void Arms(CreatureDesign d, BodyBuilder body)
    {
        var r = d.LimbRadius * 0.85f;
        foreach (var (side, arm, fore, hand, fingers) in new[] { (-1f, ArmL, ForearmL, HandL, FingersL), (1f, ArmR, ForearmR, HandR, FingersR) })
        {
            body.Limb(arm, Vector3.Zero, new Vector3(0, -d.UpperArm, 0), r * 1.25f, r * 0.95f, d.Cloth, Torso, fore);
            body.Limb(fore, Vector3.Zero, new Vector3(0, -d.Forearm, 0), r * 0.95f, r * 0.7f, d.Skin, arm, hand);
            var palm = Shapes.RoundedBox(new Vector3(r * 2.1f, d.Palm * 1.05f, r * 0.9f), r * 0.35f, 2);
            body.Piece(new MeshBuilder().Add(palm, Matrix4x4.CreateTranslation(0, -d.Palm / 2, 0)), d.Skin, hand,
                Vector3.Zero, new Vector3(0, -d.Palm, 0), fore, fingers);
            body.Limb(hand, new Vector3(-side * r * 0.9f, -d.Palm * 0.3f, r * 0.3f), new Vector3(-side * r * 1.4f, -d.Palm * 0.3f - d.Finger * 0.55f, r * 1.2f),
                r * 0.32f, r * 0.24f, d.Skin, null, null, segments: 6, rings: 3);
            for (int f = 0; f < 4; f++)
            {
                var x = (f - 1.5f) * r * 0.55f;
                var length = d.Finger * (f is 1 or 2 ? 1f : 0.85f);
                body.Limb(fingers, new Vector3(x, 0, 0), new Vector3(x * 1.15f, -length, r * 0.25f), r * 0.22f, r * 0.15f, d.Skin, hand, null, segments: 6, rings: 3);
            }
        }
    }
}
