using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.World.Assets;
using QuietHours.World.Assets.Textures;
using QuietHours.World.Level;
using QuietHours.World.Level.Canvas;
using QuietHours.World.Level.Player;
using QuietHours.Game.Events;

namespace QuietHours.World.Scenes;

/// <summary>
/// A small furnished house for trying out movement and the look: a bedroom and a kitchen off a tall hall that holds
/// a raised landing (a 1.2 m ledge) reached by stairs of 0.2 m steps and by a 20° ramp, plus a crate to push.
/// Lit by a few dim warm bulbs and a cold window, in fog. Every surface has a collider.
/// </summary>
public static class TestRoom
{
    public const string Name = "TestRoom";
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private const float Wall = 0.2f;
    private const float HallHeight = 4.5f;
    private const float RoomCeiling = 2.8f;
    private const float DoorWidth = 1.0f;
    private const float DoorHeight = 2.1f;
    private const float LedgeHeight = 1.2f;
    private const float Frame = 0.08f;

    /// <summary>Surfaces: a texture from the generated set, a tint over it, and how many metres one repeat covers.</summary>
    private sealed record Surface(Material Material, float MetresPerTile);

    private const int AssetSeed = 1;
    private static readonly Material Bulb = Glow("bulb", new Vector3(1.6f, 1.05f, 0.55f));
    private static readonly Material Shade = Glow("lamp shade", new Vector3(0.55f, 0.32f, 0.14f));
    private static readonly Material Moonlight = Glow("window glass", new Vector3(0.22f, 0.30f, 0.42f));
    private static readonly Material Portrait = Flat("portrait", 0.16f, 0.15f, 0.13f);
    private static readonly Material Landscape = Flat("landscape", 0.12f, 0.15f, 0.13f);
    private static readonly Material Jar = Flat("jar", 0.30f, 0.36f, 0.30f);
    private static readonly Material Cord = Flat("cord", 0.05f, 0.04f, 0.04f);

    /// <summary>The room's surfaces, made on first use from the generated textures (shared by every build).</summary>
    private static class Surfaces
    {
        private static readonly TextureLibrary Textures = GameAssets.Create(AssetSeed).Textures;
        public static readonly Surface Floorboards = new(Tinted("floorboards", Textures.Wood, 0.95f, 0.85f, 0.8f), 1f);
        public static readonly Surface Wallpaper = new(Tinted("wallpaper", Textures.Wallpaper, 0.8f, 0.72f, 0.62f), 1.5f);
        public static readonly Surface Plaster = new(Tinted("plaster", Textures.Plaster, 0.55f, 0.52f, 0.5f), 2f);
        public static readonly Surface Ceiling = new(Tinted("ceiling", Textures.Plaster, 0.42f, 0.40f, 0.38f), 2.5f);
        public static readonly Surface DarkWood = new(Tinted("dark wood", Textures.Wood, 0.55f, 0.42f, 0.36f), 1f);
        public static readonly Surface Concrete = new(Tinted("concrete", Textures.Concrete, 0.6f, 0.58f, 0.56f), 2f);
        public static readonly Surface Linen = new(Tinted("linen", Textures.Fabric, 0.9f, 0.86f, 0.78f), 1f);
        public static readonly Surface Blanket = new(Tinted("blanket", Textures.Fabric, 0.75f, 0.22f, 0.18f), 1f);
        public static readonly Surface Crate = new(Tinted("crate", Textures.Wood, 1.1f, 0.95f, 0.75f), 0.6f);
        public static readonly Surface Rug = new(Tinted("rug", Textures.Fabric, 0.6f, 0.2f, 0.15f), 0.5f);
    }

    private static void Build(Runtime runtime)
    {
        runtime.Render.Ambient = new Vector3(0.045f, 0.040f, 0.045f);
        runtime.Render.FogColor = new Vector3(0.018f, 0.016f, 0.020f);
        runtime.Render.ClearColor = runtime.Render.FogColor;
        runtime.Render.FogStart = 3f;
        runtime.Render.FogEnd = 17f;

        BuildShell(runtime.CreateObject("House").Transform);
        BuildLanding(runtime.CreateObject("Landing").Transform);
        BuildBedroom(runtime.CreateObject("Bedroom").Transform);
        BuildKitchen(runtime.CreateObject("Kitchen").Transform);
        BuildLights(runtime.CreateObject("Lights").Transform);
        BuildPushableCrate(runtime);

        BuildPlayer(runtime);
    }

    /// <summary>
    /// The game's own player and heads-up controls, standing in the hall facing the stairs and the ramp. The game
    /// hides the stick until the first scare; here a stick-return volume round the start hands it over at once.
    /// The house's music plays low through the canvas's usual music object.
    /// </summary>
    private static void BuildPlayer(Runtime runtime)
    {
        GameLayers.Define(runtime);
        var assets = GameAssets.Create(AssetSeed);
        var templates = runtime.CreateObject("HeldItemTemplates");
        templates.SetActive(false);
        var start = new Vector3(11.2f, 0f, 0.8f);
        var rig = PlayerRig.Build(runtime, assets, start, yaw: -28f, PlayerRig.ClimbClips(new Vector3(0, PlayerRig.EyeAboveCentre + 2f, 0)));
        GameCanvasBuilder.Build(runtime, rig.Interactor, templates.Transform, assets.Icons);
        GameScene.Music(runtime, assets.Sounds);

        var handover = runtime.CreateObject("StickHandover");
        handover.Transform.Position = start + new Vector3(0, 1f, 0);
        var volume = handover.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(2f, 2f, 2f);
        handover.AddComponent<StickReturnTrigger>();
    }

    /// <summary>Floor, walls with doorways, and ceilings: a tall hall (x 5..12) beside a bedroom (z 0..5) and a kitchen (z 5..10).</summary>
    private static void BuildShell(Transform house)
    {
        // One floor per room, so each is lit only by the lamps that reach it.
        Block(house, "BedroomFloor", new Vector3(2.5f, -0.1f, 2.5f), new Vector3(5, 0.2f, 5), Surfaces.Floorboards);
        Block(house, "KitchenFloor", new Vector3(2.5f, -0.1f, 7.5f), new Vector3(5, 0.2f, 5), Surfaces.Floorboards);
        Block(house, "HallFloor", new Vector3(8.5f, -0.1f, 5), new Vector3(7, 0.2f, 10), Surfaces.Floorboards);
        Block(house, "HallCeiling", new Vector3(8.5f, HallHeight + 0.1f, 5), new Vector3(7, 0.2f, 10), Surfaces.Ceiling);
        Block(house, "RoomsCeiling", new Vector3(2.5f, RoomCeiling + 0.1f, 5), new Vector3(5, 0.2f, 10), Surfaces.Ceiling);

        WallAlongX(house, "SouthWall", z: 0, x0: 0, x1: 12, Surfaces.Plaster);
        WallAlongX(house, "NorthWall", z: 10, x0: 0, x1: 12, Surfaces.Plaster);
        WallAlongZ(house, "WestWall", x: 0, z0: 0, z1: 10, Surfaces.Wallpaper);
        WallAlongZ(house, "EastWall", x: 12, z0: 0, z1: 10, Surfaces.Plaster, window: 3.5f);
        WallAlongZ(house, "HallWall", x: 5, z0: 0, z1: 10, Surfaces.Wallpaper, doors: [2.5f, 7.5f]);
        WallAlongX(house, "RoomsWall", z: 5, x0: 0, x1: 5, Surfaces.Wallpaper, doors: [2.5f], height: RoomCeiling);
    }

    /// <summary>The raised landing in the hall's north-east corner, with stairs on its east side and a ramp west of them.</summary>
    private static void BuildLanding(Transform landing)
    {
        Block(landing, "Platform", new Vector3(10, LedgeHeight / 2, 8.5f), new Vector3(4, LedgeHeight, 3), Surfaces.Concrete);

        const float stepRise = 0.2f, stepRun = 0.3f;
        int steps = (int)MathF.Round(LedgeHeight / stepRise);
        for (int k = 1; k <= steps; k++)
        {
            var top = k * stepRise;
            var zFront = 7f - stepRun * (steps - k + 1);
            Block(landing, $"Step{k}", new Vector3(11.4f, top / 2, zFront + stepRun / 2), new Vector3(1.2f, top, stepRun), Surfaces.DarkWood);
        }

        const float slope = 20f * MathF.PI / 180f, thickness = 0.2f;
        var run = LedgeHeight / MathF.Tan(slope);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -slope);
        var surfaceCentre = new Vector3(9f, LedgeHeight / 2, 7f - run / 2);
        var centre = surfaceCentre - Vector3.Transform(Vector3.UnitY, tilt) * (thickness / 2);
        Block(landing, "Ramp", centre, new Vector3(1.4f, thickness, run / MathF.Cos(slope) + 0.1f), Surfaces.Concrete, tilt);

        // A low rail along the landing's back wall, and a stack of crates up there.
        Block(landing, "Rail", new Vector3(10, LedgeHeight + 0.5f, 9.85f), new Vector3(4, 0.06f, 0.06f), Surfaces.DarkWood);
        Block(landing, "CrateHigh", new Vector3(11.3f, LedgeHeight + 0.35f, 9.4f), new Vector3(0.7f, 0.7f, 0.7f), Surfaces.Crate);
        Block(landing, "CrateHigh2", new Vector3(11.35f, LedgeHeight + 0.95f, 9.45f), new Vector3(0.5f, 0.5f, 0.5f), Surfaces.Crate,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f));
    }

    private static void BuildBedroom(Transform room)
    {
        Block(room, "BedFrame", new Vector3(1.2f, 0.22f, 1.35f), new Vector3(1.6f, 0.44f, 2.2f), Surfaces.DarkWood);
        Block(room, "Mattress", new Vector3(1.2f, 0.52f, 1.4f), new Vector3(1.5f, 0.16f, 2.05f), Surfaces.Linen);
        Block(room, "Blanket", new Vector3(1.2f, 0.62f, 1.75f), new Vector3(1.54f, 0.05f, 1.35f), Surfaces.Blanket);
        Block(room, "Pillow", new Vector3(1.2f, 0.66f, 0.6f), new Vector3(0.9f, 0.14f, 0.4f), Surfaces.Linen);
        Block(room, "Headboard", new Vector3(1.2f, 0.6f, 0.2f), new Vector3(1.7f, 1.2f, 0.08f), Surfaces.DarkWood);
        Block(room, "Nightstand", new Vector3(2.45f, 0.3f, 0.45f), new Vector3(0.5f, 0.6f, 0.45f), Surfaces.DarkWood);
        Shelves(room, "Wardrobe", new Vector3(0.35f, 0, 3.9f), width: 1.3f, depth: 0.45f, height: 2.0f, boards: 4, alongZ: true);
        Visual(room, "Rug", new Vector3(2.9f, 0.005f, 2.3f), new Vector3(1.6f, 0.01f, 2.2f), Surfaces.Rug, MeshShape.Box);
        Picture(room, new Vector3(3.6f, 1.6f, 0.12f), new Vector2(0.5f, 0.65f), facing: MathF.PI, Portrait);
    }

    private static void BuildKitchen(Transform room)
    {
        var table = new Vector3(2.4f, 0, 7.6f);
        Block(room, "TableTop", table + new Vector3(0, 0.75f, 0), new Vector3(1.6f, 0.06f, 0.9f), Surfaces.DarkWood);
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Block(room, "TableLeg", table + new Vector3(sx * 0.72f, 0.36f, sz * 0.38f), new Vector3(0.06f, 0.72f, 0.06f), Surfaces.DarkWood);
        Chair(room, table + new Vector3(-0.45f, 0, -0.75f), facing: 0);
        Chair(room, table + new Vector3(0.5f, 0, 0.8f), facing: MathF.PI + 0.3f);

        Shelves(room, "Shelves", new Vector3(2.6f, 0, 9.72f), width: 1.8f, depth: 0.36f, height: 1.8f, boards: 4, alongZ: false);
        for (int i = 0; i < 4; i++)
            Block(room, "Jar", new Vector3(1.95f + i * 0.42f, 1.38f + 0.13f, 9.72f), new Vector3(0.16f, 0.26f, 0.16f), new Surface(Jar, 1f), shape: MeshShape.Cylinder);
        Block(room, "Counter", new Vector3(0.4f, 0.45f, 6.3f), new Vector3(0.6f, 0.9f, 2.2f), Surfaces.DarkWood);
        Picture(room, new Vector3(0.12f, 1.6f, 8.4f), new Vector2(0.9f, 0.6f), facing: -MathF.PI / 2, Landscape);
    }

    private static void Chair(Transform parent, Vector3 at, float facing)
    {
        var chair = parent.Object.Runtime.CreateObject("Chair", parent).Transform;
        chair.LocalPosition = at;
        chair.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing);
        Block(chair, "Seat", new Vector3(0, 0.45f, 0), new Vector3(0.45f, 0.05f, 0.45f), Surfaces.DarkWood);
        Block(chair, "Back", new Vector3(0, 0.75f, -0.2f), new Vector3(0.45f, 0.6f, 0.05f), Surfaces.DarkWood);
        foreach (var (sx, sz) in new[] { (-1, -1), (1, -1), (-1, 1), (1, 1) })
            Block(chair, "Leg", new Vector3(sx * 0.19f, 0.22f, sz * 0.19f), new Vector3(0.04f, 0.44f, 0.04f), Surfaces.DarkWood);
    }

    /// <summary>An open shelf unit standing on the floor at <paramref name="foot"/>, its back to the nearest wall.</summary>
    private static void Shelves(Transform parent, string name, Vector3 foot, float width, float depth, float height, int boards, bool alongZ)
    {
        var unit = parent.Object.Runtime.CreateObject(name, parent).Transform;
        unit.LocalPosition = foot;
        if (alongZ) unit.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        const float panel = 0.03f;
        Block(unit, "Side", new Vector3(-width / 2, height / 2, 0), new Vector3(panel, height, depth), Surfaces.DarkWood);
        Block(unit, "Side", new Vector3(width / 2, height / 2, 0), new Vector3(panel, height, depth), Surfaces.DarkWood);
        for (int i = 0; i < boards; i++)
        {
            var y = 0.08f + i * (height - 0.1f) / (boards - 1);
            Block(unit, "Board", new Vector3(0, y, 0), new Vector3(width, panel, depth), Surfaces.DarkWood);
        }
    }

    private static void BuildLights(Transform lights)
    {
        var bedside = Lamp(lights, "BedsideLamp", new Vector3(2.45f, 0.84f, 0.45f), intensity: 1.3f, range: 4.5f, bulbSize: 0.08f);
        Visual(bedside, "LampBase", new Vector3(0, -0.16f, 0), new Vector3(0.12f, 0.16f, 0.12f), Surfaces.DarkWood, MeshShape.Cylinder);
        Visual(bedside, "LampShade", new Vector3(0, 0.04f, 0), new Vector3(0.28f, 0.2f, 0.28f), Shade, MeshShape.Cylinder);
        Hang(Lamp(lights, "KitchenBulb", new Vector3(2.4f, 2.3f, 7.6f), intensity: 1.6f, range: 5.5f, bulbSize: 0.09f), RoomCeiling);
        Hang(Lamp(lights, "HallBulb", new Vector3(7.6f, 3.3f, 3.6f), intensity: 2.4f, range: 8f, bulbSize: 0.1f), HallHeight);
        Hang(Lamp(lights, "LandingBulb", new Vector3(10.4f, 3.0f, 8.4f), intensity: 1.6f, range: 5.5f, bulbSize: 0.08f), HallHeight);

        var moon = lights.Object.Runtime.CreateObject("WindowLight", lights);
        moon.Transform.LocalPosition = new Vector3(11.2f, 2.4f, 3.5f);
        var light = moon.AddComponent<Light>();
        light.Color = new Vector3(0.45f, 0.55f, 0.85f);
        light.Intensity = 0.9f;
        light.Range = 5f;

        // Dust turning slowly in the cold light, let in just inside the window.
        var motes = lights.Object.Runtime.CreateObject("WindowDust", lights);
        motes.Transform.LocalPosition = new Vector3(11.6f, 2.0f, 3.5f);
        var dust = motes.AddComponent<ParticleSystem>();
        dust.Texture = SoftDot;
        dust.StartColor = new Vector4(0.75f, 0.8f, 0.95f, 0.3f);
        dust.StartSize = 0.018f;
        dust.StartSpeed = 0.22f;
        dust.ConeAngle = 180f;
        dust.GravityScale = 0.002f;
        dust.Drag = 0.05f;
        dust.Lifetime = 9f;
        dust.EmissionRate = 8f;
        dust.BurstCount = 40;
        dust.PlayOnStart = true;
    }

    /// <summary>A round, soft-edged spot for particles.</summary>
    private static readonly Texture2D SoftDot = MakeSoftDot(32);

    private static Texture2D MakeSoftDot(int size)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
            var i = (y * size + x) * 4;
            rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
            rgba[i + 3] = (byte)(255 * MathF.Pow(Math.Clamp(1 - d, 0, 1), 1.5f));
        }
        return new Texture2D("soft dot", size, size, rgba);
    }

    /// <summary>A warm point light with a small glowing bulb.</summary>
    private static Transform Lamp(Transform parent, string name, Vector3 at, float intensity, float range, float bulbSize)
    {
        var lamp = parent.Object.Runtime.CreateObject(name, parent);
        lamp.Transform.LocalPosition = at;
        var light = lamp.AddComponent<Light>();
        light.Color = new Vector3(1f, 0.66f, 0.36f);
        light.Intensity = intensity;
        light.Range = range;
        Visual(lamp.Transform, "Bulb", Vector3.Zero, new Vector3(bulbSize), Bulb, MeshShape.Sphere);
        return lamp.Transform;
    }

    /// <summary>A bare cord from a hanging bulb up to the ceiling at <paramref name="ceiling"/>.</summary>
    private static void Hang(Transform lamp, float ceiling)
    {
        var length = ceiling - lamp.LocalPosition.Y;
        Visual(lamp, "Cord", new Vector3(0, length / 2, 0), new Vector3(0.015f, length, 0.015f), Cord, MeshShape.Cylinder);
    }

    /// <summary>A framed picture hung on a wall, facing along <paramref name="facing"/> (radians about Y; 0 faces -Z).</summary>
    private static void Picture(Transform parent, Vector3 at, Vector2 size, float facing, Material canvas)
    {
        var picture = parent.Object.Runtime.CreateObject("Picture", parent).Transform;
        picture.LocalPosition = at;
        picture.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, facing);
        Visual(picture, "Frame", Vector3.Zero, new Vector3(size.X, size.Y, 0.04f), Surfaces.DarkWood, MeshShape.Box);
        Visual(picture, "Canvas", new Vector3(0, 0, -0.005f), new Vector3(size.X - 0.1f, size.Y - 0.1f, 0.04f), canvas, MeshShape.Box);
    }

    private static void BuildPushableCrate(Runtime runtime)
    {
        var crate = runtime.CreateObject("PushCrate");
        crate.Transform.Position = new Vector3(7.2f, 0.3f, 2.6f);
        crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.25f);
        crate.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
        var body = crate.AddComponent<RigidBody>();
        body.Mass = 2f; // light enough that a walking push keeps it sliding
        Visual(crate.Transform, "Mesh", Vector3.Zero, new Vector3(0.6f), Surfaces.Crate, MeshShape.Box);
    }

    /// <summary>A wall running along X at <paramref name="z"/>, cut by doorways centred at the given X positions.</summary>
    private static void WallAlongX(Transform parent, string name, float z, float x0, float x1, Surface m, float[]? doors = null, float height = HallHeight) =>
        WallRun(parent, name, x0, x1, doors ?? [], height, m, (from, to, y0, y1) =>
            (new Vector3((from + to) / 2, (y0 + y1) / 2, z), new Vector3(to - from, y1 - y0, Wall)));

    /// <summary>A wall running along Z at <paramref name="x"/>, with doorways and optionally one window opening.</summary>
    private static void WallAlongZ(Transform parent, string name, float x, float z0, float z1, Surface m, float[]? doors = null, float? window = null)
    {
        (Vector3, Vector3) Piece(float from, float to, float y0, float y1) =>
            (new Vector3(x, (y0 + y1) / 2, (from + to) / 2), new Vector3(Wall, y1 - y0, to - from));
        if (window is not { } w) { WallRun(parent, name, z0, z1, doors ?? [], HallHeight, m, Piece); return; }

        // The window: a wall with one opening from 1.2 m to 2.8 m, glazed with a faintly glowing pane.
        const float half = 0.6f, sill = 1.2f, head = 2.8f;
        WallRun(parent, name, z0, w - half, doors ?? [], HallHeight, m, Piece);
        WallRun(parent, name, w + half, z1, [], HallHeight, m, Piece);
        Place(parent, name + "Sill", Piece(w - half, w + half, 0, sill), m);
        Place(parent, name + "Head", Piece(w - half, w + half, head, HallHeight), m);
        Visual(parent, "WindowPane", new Vector3(x + 0.02f, (sill + head) / 2, w), new Vector3(0.02f, head - sill, 2 * half), Moonlight, MeshShape.Box);
        Place(parent, "WindowBar", Piece(w - 0.03f, w + 0.03f, sill, head), Surfaces.DarkWood);
    }

    private delegate (Vector3 Centre, Vector3 Size) WallPiece(float from, float to, float y0, float y1);

    /// <summary>
    /// Splits a wall from <paramref name="start"/> to <paramref name="end"/> into solid runs with skirting boards,
    /// and a framed doorway with a lintel at each door position.
    /// </summary>
    private static void WallRun(Transform parent, string name, float start, float end, float[] doors, float height, Surface m, WallPiece piece)
    {
        var from = start;
        foreach (var door in doors.Order())
        {
            Solid(from, door - DoorWidth / 2);
            Place(parent, name + "Lintel", piece(door - DoorWidth / 2, door + DoorWidth / 2, DoorHeight, height), m);
            // The frame sits on the wall around the opening, so the doorway keeps its full width.
            Trim(piece(door - DoorWidth / 2 - Frame, door - DoorWidth / 2, 0, DoorHeight));
            Trim(piece(door + DoorWidth / 2, door + DoorWidth / 2 + Frame, 0, DoorHeight));
            Trim(piece(door - DoorWidth / 2 - Frame, door + DoorWidth / 2 + Frame, DoorHeight, DoorHeight + Frame));
            from = door + DoorWidth / 2;
        }
        Solid(from, end);

        void Solid(float a, float b)
        {
            Place(parent, name, piece(a, b, 0, height), m);
            if (b > a) Trim(piece(a, b, 0, 0.12f));
        }

        // Trims are a little thicker than the wall so they stand proud of both faces.
        void Trim((Vector3 Centre, Vector3 Size) box)
        {
            var size = box.Size;
            if (size.X == Wall) size.X += 0.04f; else size.Z += 0.04f;
            Visual(parent, "Trim", box.Centre, size, Surfaces.DarkWood, MeshShape.Box);
        }
    }

    private static void Place(Transform parent, string name, (Vector3 Centre, Vector3 Size) box, Surface m)
    {
        if (box.Size.X > 0 && box.Size.Y > 0 && box.Size.Z > 0) Block(parent, name, box.Centre, box.Size, m);
    }

    /// <summary>
    /// A solid piece with a box collider of its size: the collider sits on an unscaled object and a scaled child
    /// draws it, so the collision size never depends on how scale reaches the shape.
    /// </summary>
    private static SceneObject Block(Transform parent, string name, Vector3 centre, Vector3 size, Surface surface,
        Quaternion? rotation = null, MeshShape shape = MeshShape.Box)
    {
        var o = parent.Object.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = centre;
        if (rotation is { } r) o.Transform.LocalRotation = r;
        o.AddComponent<BoxCollider>().Size = size;
        Visual(o.Transform, "Mesh", Vector3.Zero, size, surface, shape);
        return o;
    }

    /// <summary>
    /// A drawn shape whose texture repeats once per <see cref="Surface.MetresPerTile"/> across its largest face
    /// (the one facing along its thinnest side); the small faces of a long piece take the same repeat.
    /// </summary>
    private static SceneObject Visual(Transform parent, string name, Vector3 at, Vector3 scale, Surface surface, MeshShape shape)
    {
        var o = Visual(parent, name, at, scale, surface.Material, shape);
        var face = scale.Z <= scale.X && scale.Z <= scale.Y ? new Vector2(scale.X, scale.Y)
                 : scale.X <= scale.Y ? new Vector2(scale.Z, scale.Y)
                 : new Vector2(scale.X, scale.Z);
        o.GetComponent<MeshRenderer>()!.Material.Tiling = Vector2.Max(face / surface.MetresPerTile, new Vector2(0.25f));
        return o;
    }

    private static SceneObject Visual(Transform parent, string name, Vector3 at, Vector3 scale, Material m, MeshShape shape)
    {
        var o = parent.Object.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = shape;
        r.SharedMaterial = m;
        return o;
    }

    private static Material Tinted(string name, Texture2D texture, float r, float g, float b) =>
        new() { Name = name, Texture = texture, Color = new Vector4(r, g, b, 1) };
    private static Material Flat(string name, float r, float g, float b) => new() { Name = name, Color = new Vector4(r, g, b, 1) };
    private static Material Glow(string name, Vector3 emission) => new() { Name = name, Color = new Vector4(0.1f, 0.1f, 0.1f, 1), Emission = emission };
}
