using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.World.Building;
using QuietHours.World.Level.Components;
using QuietHours.World.Level.Enemies;
using QuietHours.World.Level.Fixtures;
using QuietHours.World.Level.Look;
using static QuietHours.World.Level.House.HouseLayout;

namespace QuietHours.World.Level.House;

/// <summary>
/// The attic. The climber lands beside the hatch (where the stick comes back). A few steps on, a figure
/// appears by the frosted round window at the far end in a burst of frost, screams, lunges and is gone; where
/// it stood lies the map, glittering. The boards over the stairwell are rotten: they give way once the map
/// is taken (they belong to the map's object), and the hole is the way down.
/// </summary>
internal static class Attic
{
    public static MapPickup Build(Transform house, LevelKit kit)
    {
        var a = Blocks.Group(house, kit.Runtime, "Attic", new Vector3(0, HouseLayout.AtticY, 0));
        Clutter(a, kit);
        Landing(a, kit);
        var map = Reveal(a, kit);
        return map;
    }

    private static void Clutter(Transform a, LevelKit kit)
    {
        var trunk = Blocks.Group(a, kit.Runtime, "Trunk", new Vector3(8.9f, 0, 10.6f), 10);
        Blocks.Solid(trunk, "Chest", new Vector3(0, 0.28f, 0), new Vector3(1.0f, 0.56f, 0.55f), Palette.DarkWood);
        Blocks.Visual(trunk, "Bands", new Vector3(0, 0.28f, 0), new Vector3(1.02f, 0.08f, 0.57f), Palette.Brass);
        for (int i = 0; i < 6; i++)
            Blocks.Solid(a, "Box", new Vector3(4.6f + (i % 3) * 0.6f, 0.25f + (i / 3) * 0.5f, 7.4f + (i % 2) * 0.2f), new Vector3(0.55f, 0.5f, 0.5f), Palette.RawTimber,
                MathX.FromEuler(0, i * 17f, 0));
        var form = Blocks.Group(a, kit.Runtime, "DressForm", new Vector3(11.2f, 0, 5.2f), -120);
        Blocks.Visual(form, "Stand", new Vector3(0, 0.6f, 0), new Vector3(0.04f, 1.2f, 0.04f), Palette.DarkWood, MeshShape.Cylinder);
        Blocks.Solid(form, "Body", new Vector3(0, 1.35f, 0), new Vector3(0.42f, 0.6f, 0.3f), Palette.Linen, MathX.FromEuler(0, 0, 0));
        var rocker = Blocks.Group(a, kit.Runtime, "RockingChair", new Vector3(5.4f, 0, 3.6f), 40);
        Blocks.Solid(rocker, "Seat", new Vector3(0, 0.42f, 0), new Vector3(0.5f, 0.05f, 0.5f), Palette.DarkWood);
        Blocks.Visual(rocker, "Back", new Vector3(0, 0.85f, -0.24f), new Vector3(0.5f, 0.8f, 0.04f), Palette.DarkWood);
        Blocks.Visual(rocker, "Rocker", new Vector3(0, 0.05f, 0), new Vector3(0.48f, 0.06f, 0.8f), Palette.DarkWood);
        Blocks.Visual(a, "OldMattress", new Vector3(10.8f, 0.08f, 2.5f), new Vector3(0.9f, 0.16f, 1.9f), Palette.Linen, rotation: MathX.FromEuler(0, 70, 0));
        Blocks.Visual(a, "Cobweb", new Vector3(8f, 3.2f, 11.6f), new Vector3(1.2f, 0.8f, 0.01f), Palette.Dust, rotation: MathX.FromEuler(10, 0, 0));

        // The round window in the north gable, frosted over until the figure has gone.
        var window = Blocks.Group(a, kit.Runtime, "RoundWindow", new Vector3(RidgeX, 2.0f, Depth - 0.05f));
        Blocks.Visual(window, "Ring", Vector3.Zero, new Vector3(1.15f, 0.1f, 0.78f), Palette.DarkWood, MeshShape.Cylinder, MathX.FromEuler(90, 0, 0));
        Blocks.Visual(window, "Pane", new Vector3(0, 0, 0.04f), new Vector3(1.0f, 0.02f, 0.66f), Palette.Moonlit, MeshShape.Cylinder, MathX.FromEuler(90, 0, 0));
        Lamps.Light(a, "GableMoonlight", new Vector3(RidgeX, 2.0f, Depth - 1.4f), new Vector3(0.45f, 0.55f, 0.9f), 1.4f, 9f);
        Lamps.Light(a, "HatchGlow", new Vector3(8f, 0.3f, 1.0f), new Vector3(1f, 0.75f, 0.45f), 0.9f, 4.5f);
        // A bare bulb on a flex from the ridge lights the way along the attic; a glow from below marks the stairwell's hole.
        Furniture.Cord(a, new Vector3(RidgeX, Ridge - AtticY - 0.3f, 6.0f), Ridge - AtticY - 2.7f);
        Lamps.Bulb(a, "RidgeBulb", new Vector3(RidgeX, 2.35f, 6.0f), new Vector3(1f, 0.8f, 0.55f), 1.3f, 8.5f).AddComponent<LightFlicker>().seed = 23;
        Lamps.Light(a, "HoleGlow", new Vector3((HoleWest + HoleEast) / 2, 0.6f, (HoleSouth + HoleNorth) / 2), new Vector3(1f, 0.78f, 0.5f), 0.8f, 4f);
        var lantern = Blocks.Group(a, kit.Runtime, "Lantern", new Vector3(6.2f, 0, 2.2f));
        Blocks.Visual(lantern, "Frame", new Vector3(0, 0.15f, 0), new Vector3(0.16f, 0.3f, 0.16f), Palette.Iron);
        Lamps.Bulb(lantern, "Flame", new Vector3(0, 0.16f, 0), new Vector3(1f, 0.62f, 0.3f), 1.5f, 7f, 0.05f).AddComponent<LightFlicker>().seed = 19;
        Blocks.Visual(a, "HoleEdge", new Vector3((HoleWest + HoleEast) / 2, 0.01f, HoleSouth - 0.1f), new Vector3(HoleEast - HoleWest + 0.3f, 0.02f, 0.2f), Palette.Soot);
        var hole = kit.Runtime.CreateObject(ChainNames.AtticDrop, a);
        hole.Transform.LocalPosition = new Vector3((HoleWest + HoleEast) / 2, 0, (HoleSouth + HoleNorth) / 2);
    }

    /// <summary>Where the climber arrives: the stick comes back here.</summary>
    private static void Landing(Transform a, LevelKit kit)
    {
        var landing = kit.Runtime.CreateObject(ChainNames.AtticLanding, a);
        landing.Transform.LocalPosition = new Vector3(7.0f, 1.0f, 1.2f);
        var box = landing.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.4f, 2f, 2.2f);
        landing.AddComponent<StickReturnTrigger>();
    }

    private static MapPickup Reveal(Transform a, LevelKit kit)
    {
        var s = kit.Sounds;
        // The map, hidden until the reveal; its first child is its glitter, and the rotten boards over the hole are its too.
        var map = Targets.Make<MapPickup>(a, ChainNames.Map, InteractionTags.Map, new Vector3(8.95f, 0.57f, 10.55f), new Vector3(0, 0.05f, 0),
            Targets.Grip(new Vector3(0.5f, 0.1f, 0.4f)), kit.Look("A folded map", kit.Icons.Map, s.Pickup), 10);
        var glitter = kit.Runtime.CreateObject("Glitter", map.Transform);
        glitter.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var sparks = glitter.AddComponent<ParticleSystem>();
        sparks.StartColor = new Vector4(1f, 0.85f, 0.5f, 1f);
        sparks.StartSize = 0.025f;
        sparks.StartSpeed = 0.25f;
        sparks.Lifetime = 1.6f;
        sparks.EmissionRate = 14f;
        sparks.BurstCount = 40;
        Items.Map(map.Transform);
        Lamps.Light(map.Transform, "MapGlow", new Vector3(0, 0.4f, 0), new Vector3(1f, 0.8f, 0.45f), 0.5f, 2.5f);
        var boards = Blocks.Group(map.Transform, kit.Runtime, "RottenBoards", map.Transform.InverseTransformPoint(
            a.TransformPoint(new Vector3((HoleWest + HoleEast) / 2, -Slab / 2, (HoleSouth + HoleNorth) / 2))));
        boards.LocalRotation = Quaternion.Inverse(map.Transform.LocalRotation);
        for (int i = 0; i < 4; i++)
            Blocks.Solid(boards, "Board", new Vector3(0, 0, -0.45f + i * 0.3f), new Vector3(HoleEast - HoleWest + 0.1f, Slab, 0.28f), Palette.RawTimber);
        map.mapObject = Items.Template(kit.Templates, "HeldMap", "Untagged", Items.Map, new Vector3(0f, -0.05f, 0f), new Vector3(-75, 0, 80), new Vector3(0.42f, 0.02f, 0.3f));
        map.Object.SetActive(false);

        var frost = Blocks.Group(a, kit.Runtime, "WindowFrost", new Vector3(RidgeX, 2.0f, Depth - 0.12f));
        Blocks.Visual(frost, "Rime", Vector3.Zero, new Vector3(1.1f, 0.02f, 0.74f), Palette.Frost, MeshShape.Cylinder, MathX.FromEuler(90, 0, 0));
        var ice = frost.Object.AddComponent<Animator>();
        Motions.Install(ice, "Rime", TrackProperty.Scale, new Vector3(1.1f, 0.02f, 0.74f), new Vector3(0.01f, 0.02f, 0.01f), 3f);

        // The sequence: the figure by the window, frost bursting, the scream, the lunge, and gone.
        var scene = Blocks.Group(a, kit.Runtime, "AtticApparition", new Vector3(RidgeX, 0, Depth - 1.0f), 180);
        var figure = Blocks.Group(scene, kit.Runtime, "Figure", Vector3.Zero);
        EnemyFigure.Build(figure, Palette.Cloth);
        var events = scene.Object.AddComponent<MapRevealEvents>();
        events.rodObj = figure.Object;
        events.mapObj = map.Object;
        events.iceAni = ice;
        events.scream = s.Scream;
        var freeze = scene.Object.AddComponent<FreezeAndStepEvents>();
        freeze.freezObject = EnemyBuilder.Frost(scene, new Vector3(0, 1.6f, 0.3f));
        freeze.freezClip = s.FreezeSting;
        freeze.stepSound = [.. s.EnemySteps];

        var clip = new AnimationClip("Apparition", 2.0f);
        clip.Tracks.Add(new AnimationTrack("Figure", TrackProperty.Position,
            [new Keyframe(0, new Vector3(0, -0.2f, 0)), new Keyframe(0.6f, Vector3.Zero), new Keyframe(1.2f, new Vector3(0, 0, 0.4f)), new Keyframe(1.6f, new Vector3(0, 0.1f, 2.6f))]));
        clip.Tracks.Add(new AnimationTrack("Figure/" + EnemyFigure.ArmL, TrackProperty.Rotation, [new Keyframe(0, Vector3.Zero), new Keyframe(1.3f, new Vector3(-80, 0, 0))]));
        clip.Tracks.Add(new AnimationTrack("Figure/" + EnemyFigure.ArmR, TrackProperty.Rotation, [new Keyframe(0, Vector3.Zero), new Keyframe(1.3f, new Vector3(-85, 0, 0))]));
        clip.Tracks.Add(new AnimationTrack("Figure/" + EnemyFigure.Head, TrackProperty.Rotation, [new Keyframe(0, new Vector3(30, 0, 25)), new Keyframe(0.7f, new Vector3(-5, 0, -10)), new Keyframe(1.6f, Vector3.Zero)]));
        clip.Events.Add(new AnimationEvent(0.05f, nameof(FreezeAndStepEvents.ActiveFreezParticleSystem)));
        clip.Events.Add(new AnimationEvent(0.7f, nameof(MapRevealEvents.Scream)));
        clip.Events.Add(new AnimationEvent(1.65f, nameof(MapRevealEvents.Hide)));
        var player = scene.Object.AddComponent<ClipPlayer>();
        player.Clips.Add(clip);
        player.DefaultClip = clip;
        // Until the sequence starts the figure is shrunk to nothing; the clip's first pose gives it its size.
        figure.LocalScale = new Vector3(0.001f);
        clip.Tracks.Add(new AnimationTrack("Figure", TrackProperty.Scale, [new Keyframe(0, Vector3.One)]));

        var trigger = kit.Runtime.CreateObject(ChainNames.AtticReveal, a);
        trigger.Transform.LocalPosition = new Vector3(RidgeX, 1f, 4.2f);
        var box = trigger.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(8f, 2f, 1.2f);
        trigger.AddComponent<PlayerTrigger>().sequence = player;
        return map;
    }
}
