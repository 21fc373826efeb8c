using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Player;
using QuietHours.Game.Options;
using QuietHours.Game.Shared;
using QuietHours.World.Assets;
using QuietHours.World.Level;
using QuietHours.World.Level.Enemies;

namespace QuietHours.World.Scenes;

/// <summary>
/// A bench for the game canvas and the enemy: a walled yard with a patrolling enemy, two dormant area
/// enemies, a proximity door, the password lock, a stand-in player, and every panel of the canvas with a
/// control for each of its operations (see <see cref="CanvasLabPanels"/>).
/// </summary>
public static class CanvasLab
{
    public const string Name = "CanvasLab";
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Runtime rt)
    {
        GameLayers.Define(rt);
        rt.Render.Ambient = new Vector3(0.3f, 0.28f, 0.27f);
        rt.Render.FogStart = 25f;
        rt.Render.FogEnd = 60f;

        var overview = rt.CreateObject("LabCamera");
        overview.Transform.Position = new Vector3(0, 17, -17);
        overview.Transform.LookAt(new Vector3(0, 0, 1));
        overview.AddComponent<Camera>().FieldOfView = 60f;
        overview.AddComponent<AudioListener>();

        var assets = GameAssets.Create(GameScene.AssetSeed);
        BuildYard(rt);
        var player = BuildPlayer(rt);
        var lamp = Lamp(rt, "YardLamp", new Vector3(0, 6, 0), 2.5f, 30f);
        Lamp(rt, "ParkLamp", new Vector3(-9, 4, 2), 0.7f, 9f);
        Lamp(rt, "CafeLamp", new Vector3(9, 4, 2), 0.7f, 9f);
        GameScene.Music(rt, assets.Sounds);
        BuildPasswordLock(rt, new Vector3(-7, 0, -6));
        BuildProximityDoor(rt, new Vector3(-0.6f, 0, 10.5f));

        var house = Enemy(rt, assets, "HouseStalker", player, [new(-5, 0, 2), new(5, 0, 2), new(5, 0, 9), new(-5, 0, 9)]);
        EnemyBuilder.Wake(house.GetComponent<EnemyAI>()!);
        var park = Enemy(rt, assets, "ParkStalker", player, [new(-10, 0, -2), new(-10, 0, 6)]);
        var cafe = Enemy(rt, assets, "CafeStalker", player, [new(10, 0, -2), new(10, 0, 6)]);

        CanvasLabPanels.Build(rt, assets, new CanvasLabPanels.World(lamp, player.GetComponent<PlayerInteractor>()!, house, park, cafe,
            Marker(rt, "ParkArrival", new Vector3(-7, 0, -6)), Marker(rt, "CafeArrival", new Vector3(7, 0, -6))));
        Options.CaptionsOverlay.Build(rt, new CaptionCue(Options.CaptionLines.Chase, [Sting(house), Sting(park), Sting(cafe)], range: 40f));
    }

    private static AudioClip Sting(SceneObject enemy) => enemy.GetComponent<AudioSource>()!.Clip!;

    /// <summary>One of the game's enemies, dormant, walking the given rounds once woken.</summary>
    internal static SceneObject Enemy(Runtime rt, GameAssets assets, string name, SceneObject player, Vector3[] rounds) =>
        EnemyBuilder.Build(rt, new EnemyBuilder.Settings(name, rounds[0], 0, EnemyBuilder.Waypoints(rt, name, rounds), 12f, 120f, 2.2f), player, assets.Sounds).Object;

    private static void BuildYard(Runtime rt)
    {
        var floor = LabProps.Box(rt, "Floor", new Vector3(0, -0.25f, 0), new Vector3(24, 0.5f, 24), new Vector4(0.2f, 0.2f, 0.19f, 1));
        floor.AddComponent<BoxCollider>();
        var wall = new Vector4(0.24f, 0.19f, 0.16f, 1);
        foreach (var (name, position, size) in new (string, Vector3, Vector3)[]
                 {
                     ("WallNorth", new(0, 1, 12), new(24, 2, 0.4f)), ("WallSouth", new(0, 1, -12), new(24, 2, 0.4f)),
                     ("WallEast", new(12, 1, 0), new(0.4f, 2, 24)), ("WallWest", new(-12, 1, 0), new(0.4f, 2, 24)),
                 })
            LabProps.Box(rt, name, position, size, wall).AddComponent<BoxCollider>();
    }

    /// <summary>A stand-in for the player: a capsule with a character body, its inventory and the held-item anchor.</summary>
    private static SceneObject BuildPlayer(Runtime rt)
    {
        var player = rt.CreateObject(SharedNames.PlayerObject);
        player.Tag = SharedNames.PlayerObject;
        player.Transform.Position = LabControls.SafeSpot;
        player.AddComponent<CharacterController>();
        player.AddComponent<PlayerInteractor>().Enabled = false; // the lab drives the canvas, not the player's targeting
        LabProps.Shape(rt, "PlayerBody", MeshShape.Capsule, new Vector3(0, 0.9f, 0), new Vector3(0.7f, 1.8f, 0.7f), new Vector4(0.3f, 0.45f, 0.75f, 1), player.Transform);
        var anchor = rt.CreateObject(SharedNames.HeldItemAnchor, player.Transform);
        anchor.Transform.LocalPosition = new Vector3(0.35f, 1.2f, 0.4f);
        return player;
    }

    private static SceneObject Lamp(Runtime rt, string name, Vector3 position, float intensity, float range)
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = position;
        var light = o.AddComponent<Light>();
        light.Intensity = intensity;
        light.Range = range;
        return o;
    }

    private static Transform Marker(Runtime rt, string name, Vector3 position)
    {
        var o = LabProps.Shape(rt, name, MeshShape.Cylinder, position + new Vector3(0, 0.02f, 0), new Vector3(1.2f, 0.04f, 1.2f), new Vector4(0.5f, 0.45f, 0.2f, 1));
        return o.Transform;
    }


    /// <summary>The password lock: a padlock whose shackle lifts when its default clip plays.</summary>
    private static void BuildPasswordLock(Runtime rt, Vector3 position)
    {
        var padlock = rt.CreateObject(SharedNames.PasswordLockTag);
        padlock.Tag = SharedNames.PasswordLockTag;
        padlock.Transform.Position = position;
        LabProps.Box(rt, "LockBody", new Vector3(0, 0.6f, 0), new Vector3(0.9f, 0.8f, 0.35f), new Vector4(0.55f, 0.5f, 0.25f, 1), padlock.Transform);
        var shackle = LabProps.Box(rt, "Shackle", new Vector3(0, 1.2f, 0), new Vector3(0.6f, 0.5f, 0.12f), new Vector4(0.7f, 0.7f, 0.72f, 1), padlock.Transform);
        var unlatch = new AnimationClip("Unlatch", 0.8f);
        unlatch.Tracks.Add(new AnimationTrack(shackle.Name, TrackProperty.Position,
            [new Keyframe(0f, new Vector3(0, 1.2f, 0)), new Keyframe(0.8f, new Vector3(0, 1.7f, 0))]));
        var player = padlock.AddComponent<ClipPlayer>();
        player.Clips.Add(unlatch);
        player.DefaultClip = unlatch;
    }

    /// <summary>A door that swings open while an enemy walks near it.</summary>
    private static void BuildProximityDoor(Runtime rt, Vector3 position)
    {
        var hinge = rt.CreateObject("SensorDoor");
        hinge.Transform.Position = position;
        LabProps.Box(rt, "Leaf", new Vector3(0.6f, 1.1f, 0), new Vector3(1.2f, 2.2f, 0.1f), new Vector4(0.35f, 0.22f, 0.12f, 1), hinge.Transform);
        var shut = new AnimationClip("DoorShut", 0.1f);
        var swing = new AnimationClip("DoorSwing", 0.7f);
        swing.Tracks.Add(new AnimationTrack("", TrackProperty.Rotation, [new Keyframe(0f, Vector3.Zero), new Keyframe(0.7f, new Vector3(0, 100, 0))]));
        var animator = hinge.AddComponent<Animator>();
        animator.States.Add(new AnimatorState("Shut", shut, true));
        animator.States.Add(new AnimatorState(SharedNames.OpenState, swing, false));
        animator.DefaultState = "Shut";
        hinge.AddComponent<ProximityDoor>().sphereRadius = 2.5f;
    }
}
