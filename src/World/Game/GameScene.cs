using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Game.Events;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;
using QuietHours.World.Assets;
using QuietHours.World.Assets.Sounds;
using QuietHours.World.Level.Canvas;
using QuietHours.World.Level.Coffee;
using QuietHours.World.Level.Components;
using QuietHours.World.Level.House;
using QuietHours.World.Level.Look;
using QuietHours.World.Level.Park;
using QuietHours.World.Level.Player;
using QuietHours.World.Options;

namespace QuietHours.World.Level;

/// <summary>
/// The game scene: the player, the canvas, the music, and the three areas (house, park, coffee shop) with their
/// enemies, wired the way the game's components expect. Built afresh on every load.
/// </summary>
public static class GameScene
{
    public static SceneDefinition Definition { get; } = new(SceneNames.Game, Build);

    /// <summary>The generated look and sound of the game are the same in every play.</summary>
    public const int AssetSeed = 1;

    public static void Build(Runtime rt)
    {
        GameLayers.Define(rt);
        var assets = GameAssets.Create(AssetSeed);
        var sounds = assets.Sounds;
        Palette.Texture(assets.Textures);

        var templates = rt.CreateObject("HeldItemTemplates");
        templates.SetActive(false);
        var pockets = rt.CreateObject("HidingPockets");

        var rig = PlayerRig.Build(rt, assets, Areas.House + HouseLayout.Start, 0f, PlayerRig.ClimbClips(new Vector3(0, HouseLayout.ClimbHeight, 0)));
        var canvas = GameCanvasBuilder.Build(rt, rig.Interactor, templates.Transform, assets.Icons);
        CaptionsOverlay.Build(rt, CaptionsOverlay.EnemyCues(sounds.EnemySteps, sounds.ChaseSting));
        var kit = new LevelKit(rt, assets, rig.Player, canvas.Canvas, templates.Transform, pockets.Transform);

        Music(rt, sounds);
        var house = HouseBuilder.Build(kit, canvas.CutsceneBlink);
        var park = ParkBuilder.Build(kit);
        var coffee = CoffeeBuilder.Build(kit);

        var c = canvas.Canvas;
        c.light = house.Moonlight;
        c.parkPos = park.Arrival;
        c.parkRod = park.Enemy.Object;
        c.coffeePos = coffee.Arrival;
        c.coffeeRod = coffee.Enemy.Object;

        Atmosphere(rt);
        var cues = rt.CreateObject(AmbientCues.ObjectName).AddComponent<AmbientCues>();
        cues.clips = [sounds.Hatch, sounds.DoorClose, sounds.Heartbeat, sounds.LockClick];
        AmbientCues.EnsureScheduler(rt);
        rt.Navigation.Settings.CellSize = 0.15f;
        rt.Navigation.Bake(0.35f, 1.8f);
        PlayerWalks.Check(rt);
    }

    /// <summary>The music object the canvas and the travels switch between the three themes.</summary>
    public static void Music(Runtime rt, SoundLibrary sounds)
    {
        var music = rt.CreateObject(SharedNames.MusicObject);
        var source = music.AddComponent<AudioSource>();
        source.Loop = true;
        source.SpatialBlend = 0f;
        source.Group = AudioGroup.Music;
        source.Volume = 0.5f;
        var clips = music.AddComponent<AudioManager>();
        clips.homeClip = sounds.HouseTheme;
        clips.parkClip = sounds.ParkTheme;
        clips.coffeeClip = sounds.CoffeeShopTheme;
    }

    /// <summary>The air of each area: the house warm and close, the park cold with deep fog, the coffee shop pale and hard.</summary>
    private static void Atmosphere(Runtime rt)
    {
        var air = rt.CreateObject("Atmosphere").AddComponent<AreaAtmosphere>();
        air.house = new AreaAtmosphere.Air(new Vector3(0.09f, 0.075f, 0.066f), new Vector3(0.02f, 0.016f, 0.014f), 3f, 18f, new Vector3(0.02f, 0.016f, 0.014f));
        air.park = new AreaAtmosphere.Air(new Vector3(0.055f, 0.065f, 0.085f), new Vector3(0.04f, 0.05f, 0.068f), 5f, 30f, new Vector3(0.04f, 0.05f, 0.068f));
        air.coffee = new AreaAtmosphere.Air(new Vector3(0.06f, 0.065f, 0.07f), new Vector3(0.03f, 0.035f, 0.04f), 5f, 24f, new Vector3(0.03f, 0.035f, 0.04f));
    }
}
