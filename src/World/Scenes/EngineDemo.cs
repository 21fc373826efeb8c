using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;

namespace QuietHours.World.Scenes;

/// <summary>
/// A cut-away flat of three low-walled rooms seen from above, showing the engine's moving parts together:
/// a walker patrolling through both doorways and around the furniture, a door swung by animator states when
/// the walker comes near, a drawer slid by a clip whose events play a creak, ember bursts, and a runner
/// carpet whose texture scrolls.
/// </summary>
public static class EngineDemo
{
    public static SceneDefinition Definition => new("EngineDemo", Build);

    private const float WallHeight = 1.3f;
    private static readonly Vector4 Plaster = new(0.55f, 0.5f, 0.45f, 1);
    private static readonly Vector4 Wood = new(0.42f, 0.28f, 0.17f, 1);

    public static void Build(Runtime rt)
    {
        rt.Render.Ambient = new Vector3(0.24f, 0.22f, 0.21f);
        rt.Render.FogStart = 14f;
        rt.Render.FogEnd = 40f;

        var camera = rt.CreateObject("DemoCamera");
        camera.Transform.Position = new Vector3(0, 9.5f, -7.2f);
        camera.Transform.LookAt(new Vector3(0, 0, 0.5f));
        camera.AddComponent<Camera>().FieldOfView = 58f;
        camera.AddComponent<AudioListener>();
        AddLight(rt, new Vector3(-3, 2.6f, 0), 9f);
        AddLight(rt, new Vector3(3, 2.6f, -1.5f), 8f);
        AddLight(rt, new Vector3(3, 2.6f, 2.6f), 7f);

        BuildRooms(rt);
        BuildFurniture(rt);
        var walker = BuildWalker(rt);
        BuildDoor(rt, walker);
        BuildDrawer(rt);
        BuildEmbers(rt);
        BuildRunner(rt);
    }

    private static void AddLight(Runtime rt, Vector3 at, float range)
    {
        var o = rt.CreateObject("DemoLight");
        o.Transform.Position = at;
        var light = o.AddComponent<Light>();
        light.Range = range;
        light.Intensity = 1.6f;
    }

    /// <summary>Floor 12 x 8 m; a wall at x = 0 with an open doorway at z = -1, and a wall at z = 1 (east half) with the door at x = 3.</summary>
    private static void BuildRooms(Runtime rt)
    {
        Block(rt, "Floor", new Vector3(0, -0.1f, 0), new Vector3(12.4f, 0.2f, 8.4f), new Vector4(0.3f, 0.27f, 0.25f, 1));
        Wall(rt, new Vector3(0, 0, -4), new Vector3(12.4f, 0, 0.2f));
        Wall(rt, new Vector3(0, 0, 4), new Vector3(12.4f, 0, 0.2f));
        Wall(rt, new Vector3(-6, 0, 0), new Vector3(0.2f, 0, 8));
        Wall(rt, new Vector3(6, 0, 0), new Vector3(0.2f, 0, 8));
        // Middle wall, doorway from z -1.45 to -0.55.
        Wall(rt, new Vector3(0, 0, -2.725f), new Vector3(0.2f, 0, 2.35f));
        Wall(rt, new Vector3(0, 0, 1.725f), new Vector3(0.2f, 0, 4.55f));
        // East cross wall, doorway from x 2.55 to 3.45.
        Wall(rt, new Vector3(1.275f, 0, 1), new Vector3(2.55f, 0, 0.2f));
        Wall(rt, new Vector3(4.725f, 0, 1), new Vector3(2.55f, 0, 0.2f));
    }

    private static void BuildFurniture(Runtime rt)
    {
        Block(rt, "Table", new Vector3(-3, 0.4f, 0.2f), new Vector3(1.6f, 0.8f, 0.9f), Wood);
        Block(rt, "Sofa", new Vector3(-5.3f, 0.35f, -1.2f), new Vector3(0.8f, 0.7f, 2.2f), new Vector4(0.3f, 0.18f, 0.2f, 1));
        Block(rt, "Crate", new Vector3(1.6f, 0.35f, -2.3f), new Vector3(0.7f, 0.7f, 0.7f), Wood, yaw: 20);
        Block(rt, "Bookcase", new Vector3(5.55f, 0.9f, 2.5f), new Vector3(0.5f, 1.8f, 1.6f), Wood);
    }

    /// <summary>A figure that walks a loop through every room: left room, both doorways, the back room.</summary>
    private static NavAgent BuildWalker(Runtime rt)
    {
        var walker = rt.CreateObject("Walker");
        walker.Transform.Position = new Vector3(-4.2f, 0, -2.8f);
        Shape(rt, "Body", MeshShape.Capsule, new Vector3(0, 0.8f, 0), new Vector3(0.55f, 0.8f, 0.55f), new Vector4(0.2f, 0.22f, 0.3f, 1), walker.Transform);
        Shape(rt, "Nose", MeshShape.Box, new Vector3(0, 1.35f, 0.28f), new Vector3(0.12f, 0.12f, 0.2f), new Vector4(0.8f, 0.3f, 0.2f, 1), walker.Transform);
        var agent = walker.AddComponent<NavAgent>();
        agent.Speed = 1.8f;
        agent.AngularSpeed = 300f;
        var patrol = walker.AddComponent<Patrol>();
        patrol.Agent = agent;
        patrol.Route = [new(-4.2f, 0, -2.8f), new(-4.2f, 0, 2.9f), new(-1.2f, 0, 2.9f), new(4.5f, 0, -2.8f), new(4.6f, 0, 3.1f), new(1.2f, 0, 2.9f)];
        return agent;
    }

    /// <summary>The door in the east cross wall: a hinge whose animator swings it open while the walker is near.</summary>
    private static void BuildDoor(Runtime rt, NavAgent walker)
    {
        var hinge = rt.CreateObject("DoorHinge");
        hinge.Transform.Position = new Vector3(2.55f, 0, 1);
        hinge.AddComponent<NavIgnore>();
        // The panel's collider stays out of the bake (NavIgnore on the hinge), so the doorway is walkable open or shut.
        Block(rt, "DoorPanel", new Vector3(0.45f, WallHeight / 2, 0), new Vector3(0.88f, WallHeight, 0.06f), new Vector4(0.5f, 0.33f, 0.2f, 1), parent: hinge.Transform);

        static AnimationClip Swing(string name, float from, float to, float length) =>
            new AnimationClip(name, length).With("", TrackProperty.Rotation, new Keyframe(0, new Vector3(0, from, 0)), new Keyframe(length, new Vector3(0, to, 0)));
        var animator = hinge.AddComponent<Animator>();
        animator.States.Add(new AnimatorState("Shut", Swing("DoorShut", 0, 0, 0.1f), Loop: true));
        animator.States.Add(new AnimatorState("Open", Swing("DoorOpen", 0, -105, 0.7f), Loop: false));
        animator.States.Add(new AnimatorState("Close", Swing("DoorClose", -105, 0, 0.9f), Loop: false));
        var open = new Dictionary<string, bool> { [DoorByProximity.OpenParameter] = true };
        animator.Transitions.Add(new AnimatorTransition("Shut", "Open", open));
        animator.Transitions.Add(new AnimatorTransition("Close", "Open", open));
        animator.Transitions.Add(new AnimatorTransition("Open", "Close", new Dictionary<string, bool> { [DoorByProximity.OpenParameter] = false }));
        animator.Transitions.Add(new AnimatorTransition("Close", "Shut", new Dictionary<string, bool>()));
        var opener = hinge.AddComponent<DoorByProximity>();
        opener.Door = animator;
        opener.Visitor = walker.Transform;
    }

    /// <summary>A chest of drawers against the back wall; its top drawer slides out and back, creaking each way.</summary>
    private static void BuildDrawer(Runtime rt)
    {
        var chest = Block(rt, "Chest", new Vector3(3.3f, 0.45f, 3.6f), new Vector3(1.2f, 0.9f, 0.5f), Wood);
        var drawer = Shape(rt, "Drawer", MeshShape.Box, new Vector3(0, 0.25f, -0.05f), new Vector3(0.9f, 0.25f, 0.95f), new Vector4(0.55f, 0.38f, 0.24f, 1), chest.Transform);
        var closed = drawer.Transform.LocalPosition;
        var open = closed + new Vector3(0, 0, -0.8f);
        var slide = new AnimationClip("DrawerSlide", 5f) { Loop = true }
            .With("Drawer", TrackProperty.Position,
                new Keyframe(0, closed), new Keyframe(0.8f, open), new Keyframe(2.6f, open), new Keyframe(3.4f, closed))
            .WithEvent(0f, nameof(Creak.PlayCreak))
            .WithEvent(2.6f, nameof(Creak.PlayCreak));
        var player = chest.AddComponent<ClipPlayer>();
        player.DefaultClip = slide;
        player.PlayOnStart = true;
        chest.AddComponent<Creak>().Sound = DemoSounds.Creak();
    }

    private static void BuildEmbers(Runtime rt)
    {
        var bowl = Shape(rt, "EmberBowl", MeshShape.Cylinder, new Vector3(2f, 0.35f, -0.4f), new Vector3(0.5f, 0.7f, 0.5f), new Vector4(0.25f, 0.24f, 0.24f, 1));
        bowl.AddComponent<CapsuleCollider>().Height = 1f;
        var sparks = rt.CreateObject("Embers", bowl.Transform);
        sparks.Transform.LocalPosition = new Vector3(0, 0.55f, 0);
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.BurstCount = 60;
        ps.StartSpeed = 2.6f;
        ps.StartSize = 0.09f;
        ps.Lifetime = 1.4f;
        ps.ConeAngle = 28f;
        ps.StartColor = new Vector4(1f, 0.55f, 0.15f, 1f);
        sparks.AddComponent<Rekindle>().Every = 2.2f;
    }

    /// <summary>A striped runner along the left room whose texture creeps forward.</summary>
    private static void BuildRunner(Runtime rt)
    {
        var runner = Shape(rt, "Runner", MeshShape.Plane, new Vector3(-1.1f, 0.01f, 0), new Vector3(0.8f, 1, 6.5f), Vector4.One);
        var renderer = runner.GetComponent<MeshRenderer>()!;
        renderer.SharedMaterial.Texture = DemoTextures.Stripes();
        renderer.SharedMaterial.Tiling = new Vector2(1, 6);
        runner.AddComponent<ScrollTexture>().Speed = new Vector2(0, 0.35f);
    }

    private static SceneObject Wall(Runtime rt, Vector3 footCenter, Vector3 size) =>
        Block(rt, "Wall", footCenter with { Y = WallHeight / 2 }, size with { Y = WallHeight }, Plaster);

    /// <summary>A solid static box: a renderer and a collider of the same size.</summary>
    private static SceneObject Block(Runtime rt, string name, Vector3 center, Vector3 size, Vector4 color, float yaw = 0, Transform? parent = null)
    {
        var o = Shape(rt, name, MeshShape.Box, center, size, color, parent);
        o.Transform.LocalRotation = MathX.FromEuler(0, yaw, 0);
        o.AddComponent<BoxCollider>();
        return o;
    }

    private static SceneObject Shape(Runtime rt, string name, MeshShape shape, Vector3 at, Vector3 scale, Vector4 color, Transform? parent = null)
    {
        var o = rt.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.SharedMaterial = new Material { Name = name, Color = color };
        return o;
    }

    /// <summary>Walks the route's points in order, for ever.</summary>
    public sealed class Patrol : Component
    {
        public NavAgent Agent = null!;
        public Vector3[] Route = [];
        private int _index;

        protected override void Start() => Agent.SetDestination(Route[0]);

        protected override void Update()
        {
            if (Agent.HasPath && Agent.RemainingDistance > 0.2f) return;
            _index = (_index + 1) % Route.Length;
            Agent.SetDestination(Route[_index]);
        }
    }

    /// <summary>Opens the door's animator while the visitor is within reach of the hinge, and closes it after.</summary>
    public sealed class DoorByProximity : Component
    {
        public const string OpenParameter = "open";
        public Animator Door = null!;
        public Transform Visitor = null!;
        public float Reach = 1.8f;

        protected override void Update() =>
            Door.SetBool(OpenParameter, Vector3.Distance(Visitor.Position, Transform.Position) <= Reach);
    }

    /// <summary>Receives the drawer clip's events.</summary>
    public sealed class Creak : Component
    {
        public AudioClip Sound = null!;
        public void PlayCreak() => Runtime.Audio.PlayClipAtPoint(Sound, Transform.Position, 0.8f);
    }

    /// <summary>Fires the particle burst again at a steady interval.</summary>
    public sealed class Rekindle : Component
    {
        public float Every = 2f;
        private float _wait;

        protected override void Update()
        {
            _wait -= Time.Delta;
            if (_wait > 0) return;
            _wait = Every;
            GetComponent<ParticleSystem>()!.Play();
        }
    }

    /// <summary>Moves the texture of its renderer's own material copy a little every frame.</summary>
    public sealed class ScrollTexture : Component
    {
        public Vector2 Speed;
        private MeshRenderer _renderer = null!;

        protected override void Awake() => _renderer = GetComponent<MeshRenderer>()!;

        protected override void Update()
        {
            var material = _renderer.Material;
            material.TextureOffset = new Vector2((material.TextureOffset.X + Speed.X * Time.Delta) % 1f, (material.TextureOffset.Y + Speed.Y * Time.Delta) % 1f);
        }
    }

    /// <summary>The demo's own small generated assets.</summary>
    private static class DemoTextures
    {
        /// <summary>Two-tone diagonal stripes with a darker border, 64 x 64.</summary>
        public static Texture2D Stripes()
        {
            const int size = 64;
            var rgba = new byte[size * size * 4];
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    var band = ((x + y) / 8) % 2 == 0;
                    var edge = x < 5 || x >= size - 5;
                    var (r, g, b) = edge ? (70, 30, 25) : band ? (150, 55, 40) : (190, 150, 90);
                    var i = (y * size + x) * 4;
                    rgba[i] = (byte)r; rgba[i + 1] = (byte)g; rgba[i + 2] = (byte)b; rgba[i + 3] = 255;
                }
            return new Texture2D("demo-stripes", size, size, rgba);
        }
    }

    private static class DemoSounds
    {
        /// <summary>A short wooden creak: a low buzz whose pitch wavers, fading in and out.</summary>
        public static AudioClip Creak()
        {
            const int rate = 22050;
            var samples = new float[(int)(rate * 0.45f)];
            var phase = 0.0;
            for (int i = 0; i < samples.Length; i++)
            {
                var t = i / (double)rate;
                var pitch = 180 + 70 * Math.Sin(t * 23) + 25 * Math.Sin(t * 61);
                phase += pitch / rate;
                var saw = 2 * (phase - Math.Floor(phase)) - 1;
                var envelope = Math.Sin(Math.PI * t / 0.45) * 0.35;
                samples[i] = (float)(saw * envelope);
            }
            return new AudioClip("demo-creak", samples, rate);
        }
    }
}
