using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Events;
using QuietHours.Game.Shared;
using QuietHours.World.Assets;
using QuietHours.World.Building;
using QuietHours.World.Level.Enemies;
using QuietHours.World.Level.Look;
using static QuietHours.World.Level.House.HouseLayout;

namespace QuietHours.World.Level.House;

/// <summary>
/// The back garden under the bedroom window, and the scene the window opens on: through the cut-scene camera,
/// the thing from the house seizes a heavy man by the tree and drags him, struggling, into the dark behind
/// the shed; and from the tree's low branch, where nothing hung before, someone hangs. The hanged figure
/// stays, swaying, for the rest of the night.
/// </summary>
internal static class Garden
{
    public sealed record Result(SceneObject Camera, SceneObject Hanged, Animator Taker, Animator Victim, SceneObject Moonlight);

    public static Result Build(Transform house, LevelKit kit)
    {
        var g = Blocks.Group(house, kit.Runtime, "Garden", Vector3.Zero);
        Blocks.Solid(g, "Lawn", new Vector3(8f, -0.1f, 20f), new Vector3(30f, 0.2f, 16f), Palette.Grass);
        Blocks.Solid(g, "HedgeNorth", new Vector3(8f, 1.4f, 28.2f), new Vector3(30f, 2.8f, 0.8f), Palette.Hedge);
        Blocks.Solid(g, "HedgeWest", new Vector3(-7f, 1.4f, 20f), new Vector3(0.8f, 2.8f, 16f), Palette.Hedge);
        Blocks.Solid(g, "HedgeEast", new Vector3(23f, 1.4f, 20f), new Vector3(0.8f, 2.8f, 16f), Palette.Hedge);
        Blocks.Visual(g, "Path", new Vector3(3f, 0.01f, 16f), new Vector3(1.0f, 0.01f, 8f), Palette.Gravel);

        var tree = Blocks.Group(g, kit.Runtime, "OldTree", new Vector3(7f, 0, 20f));
        Blocks.Solid(tree, "Trunk", new Vector3(0, 2.3f, 0), new Vector3(0.6f, 4.6f, 0.6f), Palette.Bark);
        Blocks.Visual(tree, "Branch", new Vector3(-1.1f, 3.7f, 0), new Vector3(2.4f, 0.18f, 0.18f), Palette.Bark, rotation: MathX.FromEuler(0, 0, -6));
        Blocks.Visual(tree, "BranchHigh", new Vector3(0.9f, 4.4f, 0.3f), new Vector3(2.0f, 0.16f, 0.16f), Palette.Bark, rotation: MathX.FromEuler(0, 20, 25));
        foreach (var (p, r) in new[] { (new Vector3(0, 5.4f, 0), 3.2f), (new Vector3(-1.4f, 4.9f, 0.6f), 2.2f), (new Vector3(1.3f, 5.0f, -0.5f), 2.4f) })
            Blocks.Visual(tree, "Crown", p, new Vector3(r, r * 0.7f, r), Palette.Leaves, MeshShape.Sphere);

        var shed = Blocks.Group(g, kit.Runtime, "Shed", new Vector3(14f, 0, 24.5f), -15);
        Blocks.Solid(shed, "Walls", new Vector3(0, 1.1f, 0), new Vector3(3f, 2.2f, 2.2f), Palette.RawTimber);
        Blocks.Visual(shed, "Roof", new Vector3(0, 2.35f, 0), new Vector3(3.3f, 0.15f, 2.5f), Palette.Bark, rotation: MathX.FromEuler(8, 0, 0));
        Blocks.Visual(shed, "Door", new Vector3(0.4f, 0.95f, -1.11f), new Vector3(0.8f, 1.8f, 0.02f), Palette.DarkWood);
        Lamps.Bulb(shed, "ShedLantern", new Vector3(-0.9f, 1.9f, -1.2f), new Vector3(1f, 0.7f, 0.35f), 0.6f, 4f, 0.07f);
        Blocks.Visual(g, "WashingLine", new Vector3(1.5f, 1.9f, 22f), new Vector3(6f, 0.015f, 0.015f), Palette.Linen);
        Blocks.Visual(g, "Sheet", new Vector3(0.8f, 1.45f, 22f), new Vector3(1.2f, 0.9f, 0.02f), Palette.Linen);
        var moon = Lamps.Light(g, "GardenMoonlight", new Vector3(5f, 8f, 19f), new Vector3(0.5f, 0.6f, 0.95f), 1.6f, 16f);
        Lamps.Light(g, "TreeMoonlight", new Vector3(3.2f, 3.2f, 17.2f), new Vector3(0.55f, 0.65f, 1f), 1.8f, 8f);

        var hanged = Hanged(g, kit);
        var taker = Figure(g, kit, "Taker", new Vector3(3.9f, 0, 19.3f), -150, isVictim: false);
        var victim = Figure(g, kit, "Victim", new Vector3(3.2f, 0, 18.4f), 30, isVictim: true);

        var camera = kit.Runtime.CreateObject("CutsceneCamera", g);
        camera.Transform.LocalPosition = new Vector3(1.4f, 1.55f, 14.0f);
        camera.Transform.LookAt(new Vector3(5.2f, 1.9f, 19.6f));
        var lens = camera.AddComponent<Camera>();
        lens.Depth = 5;
        lens.FieldOfView = 50f;
        var push = new AnimationClip("PushIn", 4f);
        var from = camera.Transform.LocalPosition;
        push.Tracks.Add(new AnimationTrack("", TrackProperty.Position, [new Keyframe(0, from), new Keyframe(4f, from + new Vector3(0.35f, 0.05f, 0.7f))]));
        var mover = camera.AddComponent<ClipPlayer>();
        mover.Clips.Add(push);
        mover.DefaultClip = push;
        mover.PlayOnStart = true;
        camera.SetActive(false);
        return new Result(camera, hanged, taker, victim, moon);
    }

    private static SceneObject Hanged(Transform g, LevelKit kit)
    {
        var pivot = Blocks.Group(g, kit.Runtime, "HangedFigure", new Vector3(5.4f, 3.68f, 20f));
        Blocks.Visual(pivot, "Rope", new Vector3(0, -0.5f, 0), new Vector3(0.03f, 1.0f, 0.03f), Palette.Rope, MeshShape.Cylinder);
        // The figure's crown meets the end of the rope.
        var top = ModelProps.Library.Get("hanged").Bounds().Max.Y;
        ModelProps.Place(pivot, "hanged", new Vector3(0, -1.02f - top, 0));
        var sway = new AnimationClip("Sway", 5f) { Loop = true };
        sway.Tracks.Add(new AnimationTrack("", TrackProperty.Rotation,
            [new Keyframe(0, new Vector3(0, 0, 3)), new Keyframe(1.25f, new Vector3(2, 25, 0)), new Keyframe(2.5f, new Vector3(0, 0, -3)), new Keyframe(3.75f, new Vector3(-2, -25, 0)), new Keyframe(5f, new Vector3(0, 0, 3))]));
        var player = pivot.Object.AddComponent<ClipPlayer>();
        player.Clips.Add(sway);
        player.DefaultClip = sway;
        player.PlayOnStart = true;
        pivot.Object.SetActive(false);
        return pivot.Object;
    }

    /// <summary>The taker (the house's thing) or its victim (a heavy man in shirt sleeves), each with a resting pose and its part of the scene.</summary>
    private static Animator Figure(Transform g, LevelKit kit, string name, Vector3 at, float yaw, bool isVictim)
    {
        var root = Blocks.Group(g, kit.Runtime, name, at, yaw);
        if (isVictim) Heavy(root);
        else EnemyFigure.Build(root);
        var animator = root.Object.AddComponent<Animator>();
        var rest = new AnimationClip("Rest", 0.1f);
        animator.States.Add(new AnimatorState("Rest", rest, false));
        animator.DefaultState = "Rest";
        // Both are dragged the same way, off behind the shed; the victim a step ahead of the taker.
        var start = at;
        var away = new Vector3(11.6f, 0, 26.6f) + (isVictim ? new Vector3(-0.6f, 0, -0.7f) : Vector3.Zero);
        var clip = new AnimationClip(isVictim ? SharedNames.StruggleState : SharedNames.CatchState, 4f);
        clip.Tracks.Add(new AnimationTrack("", TrackProperty.Position,
            [new Keyframe(0, start), new Keyframe(0.9f, start + (isVictim ? new Vector3(0.2f, 0.15f, 0.3f) : new Vector3(-0.3f, 0, -0.3f))), new Keyframe(4f, away)]));
        var arms = isVictim ? new Vector3(-150, 0, 0) : new Vector3(-95, 0, 0);
        foreach (var (path, phase) in new[] { ("Torso/ArmL", 0f), ("Torso/ArmR", 0.2f) })
            clip.Tracks.Add(new AnimationTrack(path, TrackProperty.Rotation,
                isVictim
                    ? [new Keyframe(0, Vector3.Zero), new Keyframe(0.4f + phase, arms), new Keyframe(0.8f + phase, new Vector3(-60, 0, 40)), new Keyframe(1.3f + phase, arms), new Keyframe(2f + phase, new Vector3(-40, 0, -30)), new Keyframe(4f, arms)]
                    : [new Keyframe(0, Vector3.Zero), new Keyframe(0.6f, arms), new Keyframe(4f, arms)]));
        clip.Tracks.Add(new AnimationTrack("Torso", TrackProperty.Rotation,
            isVictim ? [new Keyframe(0, Vector3.Zero), new Keyframe(1f, new Vector3(-25, 0, 15)), new Keyframe(2.5f, new Vector3(-30, 0, -15)), new Keyframe(4f, new Vector3(-35, 0, 5))]
                     : [new Keyframe(0, new Vector3(14, 0, 0)), new Keyframe(0.9f, new Vector3(35, 0, 0)), new Keyframe(4f, new Vector3(25, 0, 0))]));
        animator.States.Add(new AnimatorState(clip.Name, clip, false));
        return animator;
    }

    private static void Heavy(Transform root)
    {
        var rt = root.Object.Runtime;
        foreach (var (name, x) in new[] { ("LegL", -0.17f), ("LegR", 0.17f) })
        {
            var hip = Blocks.Group(root, rt, name, new Vector3(x, 0.9f, 0));
            Blocks.Visual(hip, "Leg", new Vector3(0, -0.45f, 0), new Vector3(0.2f, 0.9f, 0.2f), Palette.Cloth);
        }
        var torso = Blocks.Group(root, rt, "Torso", new Vector3(0, 0.9f, 0));
        Blocks.Visual(torso, "Belly", new Vector3(0, 0.4f, 0.05f), new Vector3(0.75f, 0.85f, 0.6f), Palette.Shirt, MeshShape.Sphere);
        Blocks.Visual(torso, "Head", new Vector3(0, 0.95f, 0), new Vector3(0.28f, 0.32f, 0.28f), Palette.Skin, MeshShape.Sphere);
        foreach (var (name, x) in new[] { ("ArmL", -0.42f), ("ArmR", 0.42f) })
        {
            var shoulder = Blocks.Group(torso, rt, name, new Vector3(x, 0.65f, 0));
            Blocks.Visual(shoulder, "Arm", new Vector3(0, -0.3f, 0), new Vector3(0.14f, 0.6f, 0.14f), Palette.Shirt);
            Blocks.Visual(shoulder, "Hand", new Vector3(0, -0.65f, 0), new Vector3(0.1f), Palette.Skin, MeshShape.Sphere);
        }
    }
}
