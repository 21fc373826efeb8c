using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.World.Assets;
using Tags = QuietHours.Game.Shared.InteractionTags;

namespace QuietHours.World.Scenes;

// The scripted moments: the window and what is seen through it, the map's reveal, the stalker's footfalls.
public static partial class InteractionLab
{
    private const float WindowOpenSeconds = 1.2f;
    private const float RevealScream = 5f, RevealFrost = 7.6f, RevealEnd = 8f;

    /// <summary>
    /// The window the player wakes facing. Opening it plays its open state, whose last moment calls the
    /// cut-scene by name: a blink, the view outside (the watcher reaching, a heavy man struggling, a figure
    /// hanging from the tree), and a blink back four seconds later.
    /// </summary>
    private static void BuildWindow(Kit kit, SceneObject blink)
    {
        var rt = kit.Rt;
        var window = kit.Target<WindowCutscene>("Window", Tags.Window, new Vector3(0, 1.6f, HallSouth - 0.1f), new Vector3(1.2f, 1.2f, 0.3f),
            kit.Assets.Icons.Window, Captions.Window, kit.Assets.Sounds.Hatch);
        var sash = kit.Visual(window.Transform, "Sash", new Vector3(0, -0.3f, 0.02f), new Vector3(1.15f, 0.6f, 0.04f), Kit.Glow("pane", new Vector3(0.12f, 0.16f, 0.24f)));
        kit.Visual(window.Transform, "UpperPane", new Vector3(0, 0.3f, -0.02f), new Vector3(1.15f, 0.6f, 0.04f), Kit.Glow("pane", new Vector3(0.12f, 0.16f, 0.24f)));
        var raise = Kit.Move("RaiseSash", sash.Name, TrackProperty.Position, sash.Transform.LocalPosition, sash.Transform.LocalPosition + new Vector3(0, 0.55f, 0), WindowOpenSeconds);
        raise.Events.Add(new AnimationEvent(WindowOpenSeconds, nameof(WindowCutscene.ActiveWindowTrigger)));
        Kit.States(window.Object, (SharedNames.OpenState, raise));
        window.audio = window.Object.AddComponent<AudioSource>();
        window.audio.Clip = kit.Assets.Sounds.Scream;

        kit.Solid("Yard", new Vector3(0, -0.15f, -9f), new Vector3(14, 0.1f, 12),
            new Material { Name = "grass", Texture = kit.Assets.Textures.Grass, Color = new Vector4(0.35f, 0.4f, 0.3f, 1), Tiling = new Vector2(6, 6) });
        kit.Solid("Tree", new Vector3(-1.4f, 2f, -8f), new Vector3(0.35f, 4f, 0.35f), kit.Wood);
        kit.Solid("Branch", new Vector3(-0.6f, 3.6f, -8f), new Vector3(1.8f, 0.15f, 0.15f), kit.Wood);
        kit.Lamp("Moon", new Vector3(0.8f, 4.5f, -5.2f), 2.8f, 14f, warm: false);

        var hanged = rt.CreateObject("HangedFigure");
        hanged.Transform.Position = new Vector3(0f, 0f, -8f);
        kit.Visual(hanged.Transform, "Cord", new Vector3(0, 3.2f, 0), new Vector3(0.03f, 0.8f, 0.03f), kit.Cloth, MeshShape.Cylinder);
        kit.Visual(hanged.Transform, "Body", new Vector3(0, 2.1f, 0), new Vector3(0.45f, 1.3f, 0.35f), kit.Dark, MeshShape.Capsule);
        kit.Visual(hanged.Transform, "Head", new Vector3(0.06f, 2.85f, 0), new Vector3(0.3f), kit.Skin, MeshShape.Sphere);
        window.hangObject = kit.Hidden(hanged);

        window.rodAni = Figure(kit, "Watcher", new Vector3(1.6f, 0, -7f), new Vector3(0.55f, 2.2f, 0.45f), SharedNames.CatchState,
            new Vector3(-110, 0, 0), kit.Dark);
        window.pangziAni = Figure(kit, "HeavyMan", new Vector3(2.4f, 0, -8.5f), new Vector3(1.0f, 1.7f, 0.8f), SharedNames.StruggleState,
            new Vector3(0, 0, 40), kit.Cloth);

        var view = rt.CreateObject("CutsceneCamera");
        view.Transform.Position = new Vector3(0, 1.9f, HallSouth - 0.6f);
        view.Transform.LookAt(new Vector3(0.6f, 1.8f, -8f));
        var lens = view.AddComponent<Camera>();
        lens.Depth = 5;
        lens.FieldOfView = 55f;
        window.aniCamera = kit.Hidden(view);

        window.UIFade = blink;
    }

    /// <summary>A figure whose arms move to <paramref name="reach"/> in its one state.</summary>
    private static Animator Figure(Kit kit, string name, Vector3 foot, Vector3 size, string state, Vector3 reach, Material m)
    {
        var figure = kit.Rt.CreateObject(name);
        figure.Transform.Position = foot;
        figure.Transform.Rotation = MathX.FromEuler(0, 200, 0);
        kit.Visual(figure.Transform, "Body", new Vector3(0, size.Y / 2, 0), size, m, MeshShape.Capsule);
        kit.Visual(figure.Transform, "Head", new Vector3(0, size.Y + 0.15f, 0), new Vector3(0.32f), kit.Skin, MeshShape.Sphere);
        var arms = kit.Rt.CreateObject("Arms", figure.Transform);
        arms.Transform.LocalPosition = new Vector3(0, size.Y * 0.8f, 0);
        kit.Visual(arms.Transform, "ArmL", new Vector3(-size.X * 0.6f, -0.4f, 0), new Vector3(0.12f, 0.8f, 0.12f), m);
        kit.Visual(arms.Transform, "ArmR", new Vector3(size.X * 0.6f, -0.4f, 0), new Vector3(0.12f, 0.8f, 0.12f), m);
        return Kit.States(figure, (state, Kit.Move(state, "Arms", TrackProperty.Rotation, Vector3.Zero, reach, 1.5f)));
    }

    /// <summary>
    /// The map's corner: the map lies hidden on the table while a pale figure stands over it; a few seconds in,
    /// the sequence screams, frosts over, and takes the figure away, revealing the map with a glitter.
    /// Taking the map wakes the stalker at the north end.
    /// </summary>
    private static void MapCorner(Kit kit, SceneObject houseEnemy, Vector3 foot)
    {
        var rt = kit.Rt;
        kit.Solid("MapTable", foot + new Vector3(0, StandHeight / 2, 0), new Vector3(0.7f, StandHeight, 1.0f), kit.Wood);
        var ice = kit.Visual(null, "IceBlock", foot + new Vector3(0, StandHeight + 0.15f, 0.3f), new Vector3(0.3f, 0.3f, 0.3f),
            new Material { Name = "ice", Color = new Vector4(0.6f, 0.75f, 0.85f, 1), Emission = new Vector3(0.05f, 0.08f, 0.12f) });

        var map = kit.Target<MapPickup>("Map", Tags.Map, foot + new Vector3(0, StandHeight + 0.05f, -0.15f), new Vector3(0.4f, 0.1f, 0.35f),
            kit.Assets.Icons.Map, Captions.Map, yaw: FaceEast);
        var glitter = rt.CreateObject("Glitter", map.Transform).AddComponent<ParticleSystem>();
        glitter.BurstCount = 40;
        glitter.StartColor = new Vector4(1f, 0.85f, 0.5f, 1f);
        glitter.StartSize = 0.04f;
        glitter.ConeAngle = 60f;
        kit.Visual(map.Transform, "Sheet", Vector3.Zero, new Vector3(0.35f, 0.01f, 0.28f), kit.Paperwork);
        map.mapObject = kit.Template("HeldMap", Vector3.Zero, new Vector3(0.22f, 0.01f, 0.16f), kit.Paperwork);
        map.rodObject = houseEnemy;
        map.startPos = kit.Marker("StalkerStart", new Vector3(0, 0, 27.5f));
        map.startPos.Rotation = MathX.FromEuler(0, 180, 0);
        map.Object.SetActive(false);

        var figure = rt.CreateObject("PaleFigure");
        figure.Transform.Position = foot + new Vector3(0.9f, 0, 0.6f);
        kit.Visual(figure.Transform, "Body", new Vector3(0, 0.95f, 0), new Vector3(0.45f, 1.9f, 0.35f),
            new Material { Name = "pale", Color = new Vector4(0.7f, 0.7f, 0.72f, 1), Emission = new Vector3(0.05f) }, MeshShape.Capsule);

        var frost = kit.Hidden(rt.CreateObject("Frost"));
        frost.Transform.Position = foot + new Vector3(0.2f, StandHeight + 0.3f, 0);
        var flakes = frost.AddComponent<ParticleSystem>();
        flakes.BurstCount = 60;
        flakes.StartColor = new Vector4(0.75f, 0.9f, 1f, 1f);
        flakes.ConeAngle = 180f;

        var reveal = rt.CreateObject("MapReveal");
        reveal.Transform.Position = figure.Transform.Position + new Vector3(0, 1.6f, 0);
        var hooks = reveal.AddComponent<MapRevealEvents>();
        hooks.rodObj = figure;
        hooks.mapObj = map.Object;
        hooks.iceAni = Kit.States(ice, (SharedNames.CloseState, Kit.Move("Melt", "", TrackProperty.Scale, new Vector3(0.3f), new Vector3(0.3f, 0.02f, 0.3f), 1.5f)));
        hooks.scream = kit.Assets.Sounds.Scream;
        var chill = reveal.AddComponent<FreezeAndStepEvents>();
        chill.freezObject = frost;
        chill.freezClip = kit.Assets.Sounds.FreezeSting;
        chill.stepSound = [.. kit.Assets.Sounds.EnemySteps];
        var timeline = new AnimationClip("Reveal", RevealEnd);
        timeline.Events.Add(new AnimationEvent(RevealScream, nameof(MapRevealEvents.Scream)));
        timeline.Events.Add(new AnimationEvent(RevealFrost, nameof(FreezeAndStepEvents.ActiveFreezParticleSystem)));
        timeline.Events.Add(new AnimationEvent(RevealEnd, nameof(MapRevealEvents.Hide)));
        var clips = reveal.AddComponent<ClipPlayer>();
        clips.Clips.Add(timeline);
        clips.DefaultClip = timeline;
        clips.PlayOnStart = true;
    }

}
