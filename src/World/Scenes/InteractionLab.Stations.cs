using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using Tags = QuietHours.Game.Shared.InteractionTags;

namespace QuietHours.World.Scenes;

// The fixtures along the hall's walls, one of each kind, each within reach from the middle of the hall.
public static partial class InteractionLab
{
    private const float LeftX = -2.6f, RightX = 2.6f;
    /// <summary>Objects on the left wall face east, those on the right wall face west.</summary>
    private const float FaceEast = 90f, FaceWest = -90f;
    /// <summary>Shelves and tables stand chest-high, so what lies on them is a short glance down.</summary>
    private const float StandHeight = 1.15f;

    /// <summary>What the crosshair names each object as.</summary>
    private static class Captions
    {
        public const string Window = "A sash window, painted shut long ago";
        public const string Dresser = "A dresser with one deep drawer";
        public const string Door = "The pantry door";
        public const string Rope = "A coil of rope";
        public const string RopeAnchor = "An iron hook under the loft";
        public const string Wardrobe = "A wardrobe, big enough to crawl into";
        public const string Map = "A folded map";
        public const string MapStation = "An empty frame";
        public const string Scratches = "Scratches in the plaster";
        public const string Pliers = "Rusty pliers";
        public const string Wire = "Wire wound around the hatch";
        public const string ParkKey = "A key on a hook";
        public const string ParkGate = "A garden gate, chained";
        public const string Generator = "A cold generator";
        public const string OilCan = "An oil can";
        public const string FuelPump = "A hand pump over a drum of fuel";
        public const string NoteA = "A torn page";
        public const string CardTray = "A tray of ID cards";
        public const string PasswordLock = "A dial padlock";
        public const string FinalKey = "A heavy iron key";
        public const string Clue = "A television, hissing";
        public const string NoteB = "A note pinned to the wall";
        public const string IdDoor = "A door with a card reader";
        public const string Exit = "The front door";
    }

    private static void BuildLeftWall(Kit kit, PlayerParts player, SceneObject houseEnemy)
    {
        Dresser(kit, new Vector3(LeftX, 0, 1.5f));
        HingedDoor<Openable>(kit, Tags.Door, "PantryDoor", Captions.Door, kit.Assets.Icons.Door, new Vector3(-2.95f, 0, 4.2f), FaceEast);
        RopeCoil(kit, new Vector3(LeftX + 0.2f, 0, 7f));
        Loft(kit);
        Wardrobe(kit, player, new Vector3(-2.45f, 0, 14.2f));
        MapCorner(kit, houseEnemy, new Vector3(LeftX + 0.1f, 0, 17.2f));
        MapFrame(kit, new Vector3(-2.9f, 1.5f, 20.2f));
        kit.Target<Interactable>("Scratches", Tags.HintSpot, new Vector3(-2.95f, 1.4f, 22.6f), new Vector3(0.9f, 0.7f, 0.3f),
            kit.Assets.Icons.Hint, Captions.Scratches, yaw: FaceEast);
        ItemOnStand<PliersPickup>(kit, Tags.Pliers, "Pliers", Captions.Pliers, kit.Assets.Icons.Pliers, new Vector3(LeftX + 0.2f, 0, 25f), kit.Rust,
            (p, t) => p.qianziObj = t);
        WiredHatch(kit, new Vector3(-2.9f, 1.3f, 27.4f));
    }

    private static void BuildRightWall(Kit kit)
    {
        ItemOnStand<ParkKeyPickup>(kit, Tags.ParkKey, "ParkKey", Captions.ParkKey, kit.Assets.Icons.Key, new Vector3(RightX - 0.2f, 0, 1.5f), kit.Metal,
            (p, t) => p.parkKeyObj = t);
        ParkGate(kit, new Vector3(2.95f, 0, 4.2f));
        Generator(kit, new Vector3(RightX - 0.1f, 0, 7f));
        ItemOnStand<OilCanPickup>(kit, Tags.OilCan, "OilCan", Captions.OilCan, kit.Assets.Icons.OilCan, new Vector3(RightX - 0.2f, 0, 9.6f), kit.Rust,
            (p, t) => p.YouTongObj = t);
        var pump = kit.Target<Interactable>("FuelPump", Tags.FuelPump, new Vector3(RightX, 0.85f, 12f), new Vector3(0.6f, 1.7f, 0.6f),
            kit.Assets.Icons.Pump, Captions.FuelPump, yaw: FaceWest);
        kit.Visual(pump.Transform, "Drum", new Vector3(0, -0.25f, 0), new Vector3(0.6f, 1.2f, 0.6f), kit.Rust, MeshShape.Cylinder);
        kit.Visual(pump.Transform, "Pump", new Vector3(0, 0.6f, 0), new Vector3(0.12f, 0.5f, 0.12f), kit.Metal, MeshShape.Cylinder);
        Paper(kit, Tags.NoteA, "TornPage", Captions.NoteA, new Vector3(RightX, 0, 14.6f));
        Paper(kit, Tags.IdSelect, "CardTray", Captions.CardTray, new Vector3(RightX, 0, 17f), kit.Assets.Icons.Card);
        Padlock(kit, new Vector3(RightX, 0, 19.6f));
        ItemOnStand<FinalKeyPickup>(kit, Tags.FinalKey, "FinalKey", Captions.FinalKey, kit.Assets.Icons.Key, new Vector3(RightX - 0.2f, 0, 22f), kit.Metal,
            (p, t) => p.keyObj = t);
        Television(kit, new Vector3(RightX, 0, 24.2f));
        kit.Target<Interactable>("PinnedNote", Tags.NoteB, new Vector3(2.95f, 1.5f, 26.4f), new Vector3(0.4f, 0.5f, 0.3f),
            kit.Assets.Icons.Note, Captions.NoteB, yaw: FaceWest);
        kit.Visual(kit.Rt.Find("PinnedNote")!.Transform, "Sheet", new Vector3(0, 0, 0.12f), new Vector3(0.3f, 0.4f, 0.02f), kit.Paperwork);
        CardDoor(kit, new Vector3(2.95f, 0, 28.6f));
    }

    private static void BuildExit(Kit kit)
    {
        var exit = HingedDoor<ExitDoor>(kit, Tags.ExitDoor, "FrontDoor", Captions.Exit, kit.Assets.Icons.Door, new Vector3(-0.5f, 0, 29.95f), 180f);
        kit.Lamp("PorchLight", new Vector3(0, 2.6f, 29.4f), 0.9f, 4f, warm: false);
        exit.isOpen = false;
    }

    private static void Dresser(Kit kit, Vector3 foot)
    {
        var dresser = kit.Target<Openable>("Dresser", Tags.Drawer, foot + new Vector3(0, 0.85f, 0), new Vector3(1.0f, 1.7f, 0.6f),
            kit.Assets.Icons.Drawer, Captions.Dresser, kit.Assets.Sounds.DrawerOpen, kit.Assets.Sounds.DrawerClose, FaceEast);
        kit.Visual(dresser.Transform, "Body", new Vector3(0, 0, -0.05f), new Vector3(1.0f, 1.7f, 0.5f), kit.Wood);
        var drawer = kit.Visual(dresser.Transform, "Drawer", new Vector3(0, 0.55f, 0.22f), new Vector3(0.9f, 0.4f, 0.1f), kit.Wood);
        var shut = drawer.Transform.LocalPosition;
        Kit.States(dresser.Object,
            (SharedNames.OpenState, Kit.Move("PullOut", "Drawer", TrackProperty.Position, shut, shut + new Vector3(0, 0, 0.4f), 0.5f)),
            (SharedNames.CloseState, Kit.Move("PushIn", "Drawer", TrackProperty.Position, shut + new Vector3(0, 0, 0.4f), shut, 0.4f)));
    }

    /// <summary>A door in a wall: its frame is the target, its leaf swings about a hinge child.</summary>
    private static T HingedDoor<T>(Kit kit, string tag, string name, string caption, Sprite icon, Vector3 foot, float yaw) where T : Interactable, new()
    {
        var door = kit.Target<T>(name, tag, foot + new Vector3(0, 1.05f, 0), new Vector3(1.0f, 2.1f, 0.25f), icon, caption,
            kit.Assets.Sounds.DoorOpen, kit.Assets.Sounds.DoorClose, yaw);
        var hinge = kit.Rt.CreateObject("Hinge", door.Transform);
        hinge.Transform.LocalPosition = new Vector3(-0.5f, 0, 0);
        kit.Visual(hinge.Transform, "Leaf", new Vector3(0.5f, 0, 0), new Vector3(1.0f, 2.1f, 0.06f), kit.Wood);
        Kit.States(door.Object,
            (SharedNames.OpenState, Kit.Move("Swing", "Hinge", TrackProperty.Rotation, Vector3.Zero, new Vector3(0, -95, 0), 0.8f)),
            (SharedNames.CloseState, Kit.Move("Shut", "Hinge", TrackProperty.Rotation, new Vector3(0, -95, 0), Vector3.Zero, 0.6f)));
        return door;
    }

    private static void ParkGate(Kit kit, Vector3 foot)
    {
        var gate = HingedDoor<Openable>(kit, Tags.ParkGate, "GardenGate", Captions.ParkGate, kit.Assets.Icons.Lock, foot, FaceWest);
        foreach (var renderer in gate.Object.GetComponentsInChildren<MeshRenderer>()) renderer.SharedMaterial = kit.Rust;
        var padlock = kit.Rt.CreateObject(SharedNames.GateLockObject);
        padlock.Transform.Position = foot + new Vector3(-0.2f, 1.0f, 0.3f);
        kit.Visual(padlock.Transform, "Chain", Vector3.Zero, new Vector3(0.05f, 0.5f, 0.5f), kit.Metal);
        kit.Visual(padlock.Transform, "Lock", new Vector3(-0.05f, -0.25f, 0), new Vector3(0.12f, 0.16f, 0.1f), kit.Metal);
    }

    private static void RopeCoil(Kit kit, Vector3 foot)
    {
        Stand(kit, foot);
        var rope = kit.Target<RopePickup>("RopeCoil", Tags.Rope, foot + new Vector3(0, StandHeight + 0.1f, 0), new Vector3(0.45f, 0.2f, 0.45f),
            kit.Assets.Icons.Rope, Captions.Rope, yaw: FaceEast);
        kit.Visual(rope.Transform, "Coil", Vector3.Zero, new Vector3(0.4f, 0.12f, 0.4f), kit.Cloth, MeshShape.Cylinder);
        rope.ropeObject = kit.Template("HeldRope", Vector3.Zero, new Vector3(0.2f, 0.08f, 0.2f), kit.Cloth, Tags.Rope);
    }

    /// <summary>A loft over the hall's west side, reached by tying the rope to its hook and climbing. Landing up
    /// there gives the stick back (the climb takes it away).</summary>
    private static void Loft(Kit kit)
    {
        kit.Solid("Loft", new Vector3(-2.03f, 1.9f, 10.5f), new Vector3(1.95f, 0.2f, 3f), kit.Boards);
        kit.Solid("LoftPost", new Vector3(-1.2f, 0.9f, 9.1f), new Vector3(0.15f, 1.8f, 0.15f), kit.Wood);
        kit.Solid("LoftPost", new Vector3(-1.2f, 0.9f, 11.9f), new Vector3(0.15f, 1.8f, 0.15f), kit.Wood);
        kit.Solid("LoftRail", new Vector3(-2.03f, 2.4f, 12f), new Vector3(1.95f, 0.06f, 0.06f), kit.Wood);

        var hook = kit.Target<RopeAnchor>("RopeHook", Tags.RopeAnchor, new Vector3(-1.05f, 1.3f, 10.5f), new Vector3(0.2f, 1.1f, 0.3f),
            kit.Assets.Icons.Rope, Captions.RopeAnchor, kit.Assets.Sounds.KeyTurn, yaw: FaceEast);
        kit.Visual(hook.Transform, "Post", Vector3.Zero, new Vector3(0.14f, 1.1f, 0.14f), kit.Wood);
        kit.Visual(hook.Transform, "Hook", new Vector3(0, 0.45f, 0.1f), new Vector3(0.06f, 0.2f, 0.06f), kit.Metal);
        hook.ropeHangObject = kit.Hidden(kit.Visual(null, "HungRope", new Vector3(-1.0f, 1.0f, 10.5f), new Vector3(0.06f, 2.0f, 0.06f), kit.Cloth, MeshShape.Cylinder));

        var landing = kit.Rt.CreateObject("LoftLanding");
        landing.Transform.Position = new Vector3(-2.1f, 2.9f, 10.5f);
        var zone = landing.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = new Vector3(1.6f, 1.6f, 2.6f);
        landing.AddComponent<StickReturnTrigger>();
    }

    private static void Wardrobe(Kit kit, PlayerParts player, Vector3 foot)
    {
        var wardrobe = kit.Target<HidingPlace>("Wardrobe", Tags.HidingPlace, foot + new Vector3(0, 1.05f, 0), new Vector3(1.3f, 2.1f, 0.9f),
            kit.Assets.Icons.HidingPlace, Captions.Wardrobe, kit.Assets.Sounds.DoorOpen, kit.Assets.Sounds.DoorClose, FaceEast);
        foreach (var (name, at, size) in new (string, Vector3, Vector3)[]
                 {
                     ("Back", new(0, 0, -0.42f), new(1.3f, 2.1f, 0.05f)), ("SideL", new(-0.63f, 0, 0), new(0.05f, 2.1f, 0.9f)),
                     ("SideR", new(0.63f, 0, 0), new(0.05f, 2.1f, 0.9f)), ("Top", new(0, 1.03f, 0), new(1.3f, 0.05f, 0.9f)),
                     ("DoorL", new(-0.33f, 0, 0.44f), new(0.6f, 2.0f, 0.04f)), ("DoorR", new(0.33f, 0, 0.44f), new(0.6f, 2.0f, 0.04f)),
                 })
            kit.Visual(wardrobe.Transform, name, at, size, kit.Wood);
        wardrobe.inPos = kit.Marker("WardrobeInside", foot + new Vector3(-0.05f, BodyCentre, 0));
        wardrobe.outPos = kit.Marker("WardrobeOutside", foot + new Vector3(1.4f, BodyCentre, 0));
        wardrobe.Player = player.Object;

        // The exit button (which leaves whichever hiding place the player is in, and hides itself) also reminds
        // the player to keep moving.
        var button = player.Interactor.OutButton;
        button.GetComponent<Button>()!.OnClick.BindByName(button.AddComponent<RemindEvent>(), nameof(RemindEvent.ShowRemind));
    }

    private static void MapFrame(Kit kit, Vector3 centre)
    {
        var frame = kit.Target<MapStation>("MapFrame", Tags.MapStation, centre, new Vector3(1.2f, 0.9f, 0.3f),
            kit.Assets.Icons.Map, Captions.MapStation, yaw: FaceEast);
        kit.Visual(frame.Transform, "Frame", new Vector3(0, 0, 0.1f), new Vector3(1.2f, 0.9f, 0.05f), kit.Wood);
        frame.mapObject = kit.Hidden(kit.Visual(frame.Transform, "PinnedMap", new Vector3(0, 0, 0.13f), new Vector3(1.0f, 0.7f, 0.02f), kit.Paperwork));
        frame.mapUI = kit.Rt.Find(SharedNames.CanvasObject)!.GetComponent<Game.UI.GameCanvas>()!.MapUI;
        frame.luodiTrigger = kit.Rt.CreateObject("FrameDraught");
        var cover = kit.Rt.CreateObject(SharedNames.MapStationRemovalTarget, frame.Transform);
        kit.Visual(cover.Transform, "DustSheet", new Vector3(0, 0, 0.17f), new Vector3(1.3f, 1.0f, 0.02f), kit.Cloth);
    }

    private static void Generator(Kit kit, Vector3 foot)
    {
        var generator = kit.Target<MapStation>("Generator", Tags.FuelTarget, foot + new Vector3(0, 0.8f, 0), new Vector3(1.1f, 1.6f, 0.7f),
            kit.Assets.Icons.Pump, Captions.Generator, kit.Assets.Sounds.Hatch, yaw: FaceWest);
        kit.Visual(generator.Transform, "Housing", Vector3.Zero, new Vector3(1.1f, 1.6f, 0.7f), kit.Metal);
        generator.mapObject = kit.Hidden(kit.Rt.CreateObject("GeneratorUnused"));
        generator.luodiTrigger = kit.Rt.CreateObject("GeneratorDraught");

        var hud = kit.Rt.Find(SharedNames.CanvasObject)!;
        var panel = SceneUi.Panel(kit.Rt, hud, "GeneratorPanel", SceneUi.Backdrop, new Vector2(900, 320), active: false);
        SceneUi.Label(kit.Rt, panel, "Text", GeneratorPanelText, 40f, SceneUi.Ink, new Vector2(0.5f), new Vector2(0, -20), new Vector2(800, 200));
        var close = Level.Canvas.CanvasKit.IconButton(kit.Rt, panel, "Close", kit.Assets.Icons.Close, new Vector2(1, 0), new Vector2(-16, 16), new Vector2(64, 64));
        close.OnClick.BindByName(panel.AddComponent<SelfHider>(), nameof(SelfHider.Des));
        generator.mapUI = panel;
    }

    private const string GeneratorPanelText = "The generator coughs, catches, and the bulbs upstairs flicker awake.";

    private static void Stand(Kit kit, Vector3 foot) =>
        kit.Solid("Stand", foot + new Vector3(0, StandHeight / 2, 0), new Vector3(0.5f, StandHeight, 0.5f), kit.Wood);

    private static void ItemOnStand<T>(Kit kit, string tag, string name, string caption, Sprite icon, Vector3 foot, Material m,
        Action<T, SceneObject> setTemplate) where T : Pickup, new()
    {
        Stand(kit, foot);
        var item = kit.Target<T>(name, tag, foot + new Vector3(0, StandHeight + 0.1f, 0), new Vector3(0.35f, 0.2f, 0.35f), icon, caption);
        kit.Visual(item.Transform, "Mesh", Vector3.Zero, new Vector3(0.25f, 0.12f, 0.18f), m);
        setTemplate(item, kit.Template("Held" + name, Vector3.Zero, new Vector3(0.14f, 0.08f, 0.1f), m));
    }

    /// <summary>A small table with a sheet on it: the notes and the card tray.</summary>
    private static void Paper(Kit kit, string tag, string name, string caption, Vector3 foot, Sprite? icon = null)
    {
        kit.Solid(name + "Table", foot + new Vector3(0, StandHeight / 2, 0), new Vector3(0.6f, StandHeight, 0.8f), kit.Wood);
        var sheet = kit.Target<Interactable>(name, tag, foot + new Vector3(-0.05f, StandHeight + 0.1f, 0), new Vector3(0.4f, 0.2f, 0.5f),
            icon ?? kit.Assets.Icons.Note, caption, yaw: FaceWest);
        kit.Visual(sheet.Transform, "Sheet", new Vector3(0, -0.08f, 0), new Vector3(0.35f, 0.01f, 0.28f), kit.Paperwork);
    }

    /// <summary>The password lock: a padlock on a chest whose shackle lifts when the canvas plays its clip.</summary>
    private static void Padlock(Kit kit, Vector3 foot)
    {
        kit.Solid("LockedChest", foot + new Vector3(0, StandHeight / 2, 0), new Vector3(0.6f, StandHeight, 0.9f), kit.Wood);
        var padlock = kit.Target<Interactable>(SharedNames.PasswordLockTag, Tags.PasswordLock, foot + new Vector3(-0.35f, StandHeight + 0.15f, 0),
            new Vector3(0.25f, 0.4f, 0.3f), kit.Assets.Icons.Lock, Captions.PasswordLock, yaw: FaceWest);
        kit.Visual(padlock.Transform, "Body", Vector3.Zero, new Vector3(0.2f, 0.18f, 0.08f), kit.Metal);
        var shackle = kit.Visual(padlock.Transform, "Shackle", new Vector3(0, 0.14f, 0), new Vector3(0.14f, 0.1f, 0.03f), kit.Metal);
        var unlatch = Kit.Move("Unlatch", shackle.Name, TrackProperty.Position, shackle.Transform.LocalPosition,
            shackle.Transform.LocalPosition + new Vector3(0, 0.08f, 0), 0.6f);
        var clips = padlock.Object.AddComponent<ClipPlayer>();
        clips.Clips.Add(unlatch);
        clips.DefaultClip = unlatch;
    }

    private static void WiredHatch(Kit kit, Vector3 centre)
    {
        var wire = kit.Target<PliersObstacle>("WiredHatch", Tags.PliersObstacle, centre, new Vector3(0.8f, 0.8f, 0.3f),
            kit.Assets.Icons.Pliers, Captions.Wire, yaw: FaceEast);
        for (int i = 0; i < 4; i++)
            kit.Visual(wire.Transform, "Strand", new Vector3(0, -0.3f + i * 0.2f, 0.08f), new Vector3(0.8f, 0.02f, 0.02f), kit.Metal);
        var knot = kit.Rt.CreateObject(SharedNames.PliersPartnerObject);
        knot.Transform.Position = centre + new Vector3(0.12f, 0, 0);
        kit.Visual(knot.Transform, "Knot", Vector3.Zero, new Vector3(0.12f), kit.Metal, MeshShape.Sphere);
        kit.Solid("Hatch", centre + new Vector3(-0.05f, 0, 0), new Vector3(0.1f, 0.7f, 0.7f), kit.Wood);
    }

    private static void Television(Kit kit, Vector3 foot)
    {
        kit.Solid("TvStand", foot + new Vector3(0, StandHeight / 2, 0), new Vector3(0.5f, StandHeight, 0.9f), kit.Wood);
        var tv = kit.Target<Interactable>("Television", Tags.HintOnUse, foot + new Vector3(-0.05f, StandHeight + 0.28f, 0), new Vector3(0.7f, 0.55f, 0.5f),
            kit.Assets.Icons.Hint, Captions.Clue, yaw: FaceWest);
        kit.Visual(tv.Transform, "Cabinet", Vector3.Zero, new Vector3(0.7f, 0.55f, 0.5f), kit.Dark);
        var screen = kit.Visual(tv.Transform, "Screen", new Vector3(0, 0.02f, 0.26f), new Vector3(0.55f, 0.4f, 0.01f),
            new Material { Name = "static", Texture = kit.Assets.Textures.ScreenStatic, Color = new Vector4(0.8f, 0.85f, 0.9f, 1), Unlit = true });
        screen.AddComponent<TextureScroller>().UvSpeed = new Vector2(0.013f, 0.37f);
    }

    private static void CardDoor(Kit kit, Vector3 foot)
    {
        var door = kit.Target<IdDoor>("CardDoor", Tags.IdDoor, foot + new Vector3(0, 1.05f, 0), new Vector3(1.0f, 2.1f, 0.25f),
            kit.Assets.Icons.Card, Captions.IdDoor, kit.Assets.Sounds.CardBeep, kit.Assets.Sounds.WrongCode, FaceWest);
        var leaf = kit.Rt.CreateObject("CardDoorHinge");
        leaf.Transform.Position = foot + new Vector3(-0.05f, 1.05f, -0.5f);
        kit.Visual(leaf.Transform, "Leaf", new Vector3(0, 0, 0.5f), new Vector3(0.06f, 2.1f, 1.0f), kit.Metal);
        door.doorAni = Kit.States(leaf, (SharedNames.OpenState, Kit.Move("Swing", "", TrackProperty.Rotation, Vector3.Zero, new Vector3(0, 95, 0), 0.9f)));
        door.openLight = kit.Hidden(kit.Lamp("ReaderGreen", foot + new Vector3(-0.2f, 1.9f, 0.65f), 0.6f, 2.5f, warm: false));
        door.closeLight = kit.Lamp("ReaderRed", foot + new Vector3(-0.2f, 1.9f, 0.65f), 0.6f, 2.5f);
        door.closeLight.GetComponent<Light>()!.Color = new Vector3(1f, 0.15f, 0.1f);
        door.openLight.GetComponent<Light>()!.Color = new Vector3(0.2f, 1f, 0.3f);
    }
}
