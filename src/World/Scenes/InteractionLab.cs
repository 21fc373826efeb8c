using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.World.Assets;
using QuietHours.World.Level;

namespace QuietHours.World.Scenes;

/// <summary>
/// A long, dim hall holding one of every interactable kind, scripted hook and ambience piece with the real
/// player, so each interaction rule can be tried with the interact icon and with key B. The player wakes at
/// the south end facing the window; fixtures line both walls to the north, the loft with the rope is on the
/// left half-way, the exit door closes the north end. The game canvas and its panels are the canvas lab's.
/// </summary>
public static partial class InteractionLab
{
    public const string Name = "InteractionLab";
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private const int AssetSeed = 1;

    private const float HallHalfWidth = 3f;
    private const float HallSouth = -3f, HallNorth = 30f, HallHeight = 4.2f;

    private const string Heading = "Interaction lab — look at a thing, tap its icon or press B";

    private static void Build(Runtime rt)
    {
        GameLayers.Define(rt);
        rt.Render.Ambient = new Vector3(0.07f, 0.06f, 0.06f);
        rt.Render.FogColor = new Vector3(0.02f, 0.02f, 0.025f);
        rt.Render.ClearColor = rt.Render.FogColor;
        rt.Render.FogStart = 4f;
        rt.Render.FogEnd = 24f;

        var assets = GameAssets.Create(AssetSeed);
        var kit = new Kit(rt, assets);
        BuildHall(kit);
        var player = BuildPlayer(rt, assets, new Vector3(0, 0, -1.7f), yaw: 180f);
        GameScene.Music(rt, assets.Sounds);

        var house = CanvasLab.Enemy(rt, assets, "HouseStalker", player.Object, [new(0, 0, 27), new(-1.5f, 0, 18), new(1.5f, 0, 8), new(0, 0, 2)]);
        house.SetActive(false); // woken, at its start point, by taking the map
        var park = CanvasLab.Enemy(rt, assets, "ParkStalker", player.Object, [new(8, 0, 34), new(2, 0, 34)]);
        var cafe = CanvasLab.Enemy(rt, assets, "CafeStalker", player.Object, [new(-8, 0, 34), new(-2, 0, 34)]);
        var hallLamp = rt.Find("HallLamp1")!;
        var canvas = CanvasLabPanels.Build(rt, assets, new CanvasLabPanels.World(hallLamp, player.Interactor, house, park, cafe,
            kit.Marker("ParkArrival", new Vector3(1.5f, BodyCentre, 25)), kit.Marker("CafeArrival", new Vector3(-1.5f, BodyCentre, 25))));
        rt.Find("LabTitle")!.GetComponent<Label>()!.Text = Heading;

        BuildWindow(kit, canvas.CutsceneBlink);
        BuildLeftWall(kit, player, house);
        BuildRightWall(kit);
        BuildExit(kit);
    }


    private static void BuildHall(Kit kit)
    {
        var length = HallNorth - HallSouth;
        var midZ = (HallNorth + HallSouth) / 2f;
        kit.Solid("Floor", new Vector3(0, -0.1f, midZ), new Vector3(2 * HallHalfWidth + 0.4f, 0.2f, length + 0.4f), kit.Boards);
        kit.Solid("Ceiling", new Vector3(0, HallHeight + 0.1f, midZ), new Vector3(2 * HallHalfWidth + 0.4f, 0.2f, length + 0.4f), kit.Plaster);
        kit.Solid("WestWall", new Vector3(-HallHalfWidth - 0.1f, HallHeight / 2, midZ), new Vector3(0.2f, HallHeight, length), kit.Paper);
        kit.Solid("EastWall", new Vector3(HallHalfWidth + 0.1f, HallHeight / 2, midZ), new Vector3(0.2f, HallHeight, length), kit.Paper);
        kit.Solid("NorthWall", new Vector3(0, HallHeight / 2, HallNorth + 0.1f), new Vector3(2 * HallHalfWidth, HallHeight, 0.2f), kit.Paper);
        // The south wall has the window opening (x -0.6..0.6, y 1.0..2.2).
        kit.Solid("SouthWallWest", new Vector3(-1.8f, HallHeight / 2, HallSouth - 0.1f), new Vector3(2.4f, HallHeight, 0.2f), kit.Paper);
        kit.Solid("SouthWallEast", new Vector3(1.8f, HallHeight / 2, HallSouth - 0.1f), new Vector3(2.4f, HallHeight, 0.2f), kit.Paper);
        kit.Solid("SouthWallSill", new Vector3(0, 0.5f, HallSouth - 0.1f), new Vector3(1.2f, 1f, 0.2f), kit.Paper);
        kit.Solid("SouthWallHead", new Vector3(0, 3.2f, HallSouth - 0.1f), new Vector3(1.2f, 2f, 0.2f), kit.Paper);

        for (int i = 0; i < 6; i++) kit.Lamp($"HallLamp{i}", new Vector3(0, HallHeight - 0.5f, -1 + i * 5.6f), 1.5f, 7.5f);
    }

    /// <summary>Builders shared by the lab's parts, with the generated textures, sounds and icons at hand.</summary>
    private sealed class Kit(Runtime rt, GameAssets assets)
    {
        public Runtime Rt { get; } = rt;
        public GameAssets Assets { get; } = assets;
        public readonly Material Boards = Surface("boards", assets.Textures.Wood, new Vector4(0.7f, 0.6f, 0.5f, 1), new Vector2(4, 20));
        public readonly Material Paper = Surface("wallpaper", assets.Textures.Wallpaper, new Vector4(0.75f, 0.7f, 0.62f, 1), new Vector2(12, 2));
        public readonly Material Plaster = Surface("plaster", assets.Textures.Plaster, new Vector4(0.6f, 0.58f, 0.55f, 1), new Vector2(4, 20));
        public readonly Material Wood = Surface("dark wood", assets.Textures.Wood, new Vector4(0.45f, 0.3f, 0.2f, 1), Vector2.One);
        public readonly Material Metal = Surface("metal", assets.Textures.Metal, new Vector4(0.6f, 0.6f, 0.62f, 1), Vector2.One);
        public readonly Material Cloth = Surface("cloth", assets.Textures.Fabric, new Vector4(0.55f, 0.5f, 0.45f, 1), Vector2.One);
        public readonly Material Paperwork = new() { Name = "paper", Color = new Vector4(0.85f, 0.82f, 0.72f, 1) };
        public readonly Material Rust = Surface("rust", assets.Textures.Metal, new Vector4(0.5f, 0.28f, 0.16f, 1), Vector2.One);
        public readonly Material Skin = new() { Name = "skin", Color = new Vector4(0.55f, 0.5f, 0.46f, 1) };
        public readonly Material Dark = new() { Name = "dark", Color = new Vector4(0.08f, 0.07f, 0.07f, 1) };

        private static Material Surface(string name, Texture2D texture, Vector4 tint, Vector2 tiling) =>
            new() { Name = name, Texture = texture, Color = tint, Tiling = tiling };

        public static Material Glow(string name, Vector3 emission) => new() { Name = name, Color = new Vector4(0.1f, 0.1f, 0.1f, 1), Emission = emission };

        /// <summary>A solid piece: a box collider of its size on an unscaled object, drawn by a scaled child.</summary>
        public SceneObject Solid(string name, Vector3 centre, Vector3 size, Material m, Transform? parent = null)
        {
            var o = Rt.CreateObject(name, parent);
            o.Transform.LocalPosition = centre;
            o.AddComponent<BoxCollider>().Size = size;
            Visual(o.Transform, "Mesh", Vector3.Zero, size, m);
            return o;
        }

        /// <summary>A drawn shape without collision.</summary>
        public SceneObject Visual(Transform? parent, string name, Vector3 at, Vector3 scale, Material m, MeshShape shape = MeshShape.Box)
        {
            var o = Rt.CreateObject(name, parent);
            o.Transform.LocalPosition = at;
            o.Transform.LocalScale = scale;
            var r = o.AddComponent<MeshRenderer>();
            r.Shape = shape;
            r.SharedMaterial = m;
            return o;
        }

        /// <summary>
        /// A targetable object on the interaction layer: its collider (of <paramref name="hitSize"/>, centred on it),
        /// its tag, its interactable component with icon, crosshair text and sounds.
        /// </summary>
        public T Target<T>(string name, string tag, Vector3 position, Vector3 hitSize, Sprite icon, string text,
            AudioClip? open = null, AudioClip? close = null, float yaw = 0f) where T : Interactable, new()
        {
            var o = Rt.CreateObject(name);
            o.Tag = tag;
            o.Layer = GameLayers.Interaction;
            o.Transform.Position = position;
            o.Transform.Rotation = MathX.FromEuler(0, yaw, 0);
            o.AddComponent<BoxCollider>().Size = hitSize;
            var t = o.AddComponent<T>();
            t.iconSprite = icon;
            t.crossHairTxt = text;
            t.openSound = open ?? Assets.Sounds.Pickup;
            t.closeSound = close ?? Assets.Sounds.LockClick;
            return t;
        }

        public SceneObject Lamp(string name, Vector3 at, float intensity, float range, bool warm = true)
        {
            var lamp = Rt.CreateObject(name);
            lamp.Transform.Position = at;
            var light = lamp.AddComponent<Light>();
            light.Color = warm ? new Vector3(1f, 0.68f, 0.4f) : new Vector3(0.5f, 0.6f, 0.9f);
            light.Intensity = intensity;
            light.Range = range;
            Visual(lamp.Transform, "Bulb", Vector3.Zero, new Vector3(0.1f), Glow("bulb", warm ? new Vector3(1.5f, 1f, 0.55f) : new Vector3(0.5f, 0.7f, 1.2f)), MeshShape.Sphere);
            return lamp;
        }

        public Transform Marker(string name, Vector3 at)
        {
            var o = Rt.CreateObject(name);
            o.Transform.Position = at;
            return o.Transform;
        }

        public SceneObject Hidden(SceneObject o)
        {
            o.SetActive(false);
            return o;
        }

        /// <summary>An animator resting in a still state, with named one-shot states.</summary>
        public static Animator States(SceneObject o, params (string name, AnimationClip clip)[] states)
        {
            var a = o.AddComponent<Animator>();
            a.States.Add(new AnimatorState("Rest", new AnimationClip("Rest", 0.1f), true));
            foreach (var (name, clip) in states) a.States.Add(new AnimatorState(name, clip, false));
            a.DefaultState = "Rest";
            return a;
        }

        /// <summary>A clip that moves one child (or the object, path "") between two local values.</summary>
        public static AnimationClip Move(string name, string path, TrackProperty property, Vector3 from, Vector3 to, float seconds)
        {
            var clip = new AnimationClip(name, seconds);
            clip.Tracks.Add(new AnimationTrack(path, property, [new Keyframe(0, from), new Keyframe(seconds, to)]));
            return clip;
        }

        /// <summary>A held-item template: active itself but kept out of the world under an inactive shelf, with the
        /// box collider the pickups switch off on their copy.</summary>
        private SceneObject? _shelf;

        public SceneObject Template(string name, Vector3 localPosition, Vector3 size, Material m, string tag = "Untagged")
        {
            if (_shelf == null)
            {
                _shelf = Rt.CreateObject("HeldTemplates");
                _shelf.SetActive(false);
            }
            var t = Rt.CreateObject(name, _shelf.Transform);
            t.Tag = tag;
            t.Transform.LocalPosition = localPosition;
            t.AddComponent<BoxCollider>().Size = size;
            Visual(t.Transform, "Mesh", Vector3.Zero, size, m);
            return t;
        }
    }
}
