using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.World.Building;
using QuietHours.World.Level.Components;
using QuietHours.World.Level.Fixtures;
using QuietHours.World.Level.Look;
using static QuietHours.World.Level.House.HouseLayout;

namespace QuietHours.World.Level.House;

/// <summary>
/// The ground floor, reached by dropping from the attic into the stairwell: the hall with the chained
/// cupboard by the front door (the map's frame and the park key inside), the living room with a wardrobe to
/// hide in, the kitchen, the workshop with the pliers, a cot to hide under and the back door the house enemy
/// comes in by.
/// </summary>
internal static class GroundFloor
{
    public static void Build(Transform house, LevelKit kit)
    {
        Hall(house, kit);
        ChainedCupboard(house, kit);
        LivingRoom(house, kit);
        Kitchen(house, kit);
        Workshop(house, kit);
        Stairwell(house, kit);
    }

    private static void Hall(Transform h, LevelKit kit)
    {
        Blocks.Visual(h, "HallRunner", new Vector3(8f, 0.01f, 6f), new Vector3(1.4f, 0.01f, 9f), Palette.Rug);
        // Where the children sat waiting for the school bus: a low bench, two satchels, small boots.
        var bench = Blocks.Group(h, kit.Runtime, "BusBench", new Vector3(7.1f, 0, 0.45f));
        Blocks.Solid(bench, "Seat", new Vector3(0, 0.35f, 0), new Vector3(1.2f, 0.06f, 0.4f), Palette.PaintedWood);
        Blocks.Visual(bench, "Legs", new Vector3(0, 0.16f, 0), new Vector3(1.1f, 0.32f, 0.34f), Palette.DarkWood);
        Blocks.Visual(bench, "SatchelRed", new Vector3(-0.3f, 0.52f, 0), new Vector3(0.3f, 0.28f, 0.14f), Palette.Rug);
        Blocks.Visual(bench, "SatchelBlue", new Vector3(0.25f, 0.5f, 0), new Vector3(0.28f, 0.24f, 0.13f), Palette.Blanket);
        Blocks.Visual(bench, "BootL", new Vector3(-0.1f, 0.09f, 0.25f), new Vector3(0.08f, 0.18f, 0.16f), Palette.PaintedMetal);
        Blocks.Visual(bench, "BootR", new Vector3(0.02f, 0.09f, 0.27f), new Vector3(0.08f, 0.18f, 0.16f), Palette.PaintedMetal);
        // Coats on hooks beside the front door, a clock that stopped, a side table with a telephone.
        for (int i = 0; i < 3; i++)
            Blocks.Visual(h, "Coat", new Vector3(9.78f, 1.3f, 0.9f + i * 0.45f), new Vector3(0.25f, 1.0f, 0.38f), i == 1 ? Palette.Upholstery : Palette.Cloth, MeshShape.Capsule);
        var clock = Blocks.Group(h, kit.Runtime, "HallClock", new Vector3(9.65f, 0, 5.4f), -90);
        Blocks.Solid(clock, "Case", new Vector3(0, 1.0f, 0), new Vector3(0.5f, 2.0f, 0.35f), Palette.DarkWood);
        Blocks.Visual(clock, "Face", new Vector3(0, 1.65f, 0.18f), new Vector3(0.34f, 0.02f, 0.34f), Palette.Paper, MeshShape.Cylinder, MathX.FromEuler(90, 0, 0));
        var table = Furniture.Table(h, "PhoneTable", new Vector3(6.35f, 0, 6.2f), 90, new Vector2(0.7f, 0.4f), 0.8f, Palette.DarkWood);
        Blocks.Visual(table, "Telephone", new Vector3(0, 0.86f, 0), new Vector3(0.22f, 0.1f, 0.18f), Palette.Soot);
        Furniture.Picture(h, "HallPortrait", new Vector3(6.12f, 1.6f, 8.0f), 90, new Vector2(0.5f, 0.65f), Palette.Soot);
        Furniture.Cord(h, new Vector3(8f, RoomHeight, 4f), 0.4f);
        Lamps.Bulb(h, "HallBulb", new Vector3(8f, RoomHeight - 0.45f, 4f), new Vector3(1f, 0.78f, 0.5f), 1.5f, 8f);
        Lamps.Bulb(h, "HallBackLamp", new Vector3(9.8f, 1.9f, 10.5f), new Vector3(1f, 0.7f, 0.4f), 1.0f, 6f, 0.06f).AddComponent<LightFlicker>().seed = 15;
    }

    /// <summary>
    /// The hall cupboard by the front door, chained shut. Inside: the empty frame where the map belongs (under a
    /// dust cloth) and the park key on its hook. The chain's collider wraps the whole cupboard, so nothing in or
    /// on it can be reached until the pliers cut it.
    /// </summary>
    private static void ChainedCupboard(Transform h, LevelKit kit)
    {
        var s = kit.Sounds;
        // Back against the hall's west wall, front facing east (local +z); local x runs south.
        var c = Blocks.Group(h, kit.Runtime, "HallCupboard", new Vector3(HallWest + 0.1f, 0, 1.45f), 90);
        const float w = 1.6f, tall = 2.2f, deep = 0.7f;
        Blocks.Solid(c, "Back", new Vector3(0, tall / 2, 0.02f), new Vector3(w, tall, 0.04f), Palette.DarkWood);
        Blocks.Solid(c, "SideL", new Vector3(-w / 2, tall / 2, deep / 2), new Vector3(0.04f, tall, deep), Palette.DarkWood);
        Blocks.Solid(c, "SideR", new Vector3(w / 2, tall / 2, deep / 2), new Vector3(0.04f, tall, deep), Palette.DarkWood);
        Blocks.Solid(c, "Top", new Vector3(0, tall, deep / 2), new Vector3(w + 0.06f, 0.06f, deep + 0.04f), Palette.DarkWood);
        Blocks.Solid(c, "Floor", new Vector3(0, 0.05f, deep / 2), new Vector3(w, 0.1f, deep), Palette.DarkWood);
        Blocks.Visual(c, "Shelf", new Vector3(0.4f, 0.7f, deep / 2), new Vector3(w / 2 - 0.05f, 0.03f, deep - 0.05f), Palette.DarkWood);

        var doorLook = kit.Look("The hall cupboard", kit.Icons.Drawer, s.DoorOpen, s.DoorClose);
        var leaf = new Doors.Leaf(w / 2 - 0.01f, tall - 0.12f, 0.04f, Palette.PaintedWood);
        var left = Doors.Hinged<Openable>(c, ChainNames.CupboardLeftDoor, InteractionTags.Drawer, new Vector3(-w / 2, 0.08f, deep), 0, leaf, -105,
            doorLook with { CrossHair = doorLook.CrossHair + ", left door" });
        Doors.Hinged<Openable>(c, ChainNames.CupboardRightDoor, InteractionTags.Drawer, new Vector3(w / 2, 0.08f, deep), 180, leaf, 105,
            doorLook with { CrossHair = doorLook.CrossHair + ", right door" });
        // A child's drawing of the school bus taped to the left door.
        var drawing = left.Transform.Find("Leaf")!;
        Blocks.Visual(drawing, "Drawing", new Vector3(0.4f, 1.3f, 0.03f), new Vector3(0.42f, 0.3f, 0.005f), Palette.Paper);
        Blocks.Visual(drawing, "Bus", new Vector3(0.4f, 1.28f, 0.034f), new Vector3(0.3f, 0.12f, 0.004f), Palette.Flat("crayon yellow", 0.85f, 0.7f, 0.1f));
        foreach (var x in new[] { 0.3f, 0.5f })
            Blocks.Visual(drawing, "Wheel", new Vector3(x, 1.21f, 0.036f), new Vector3(0.05f, 0.05f, 0.004f), Palette.Soot, MeshShape.Sphere);

        // The frame on the back wall, left half (south), under a dust cloth.
        var stationLook = kit.Look("An empty picture frame", kit.Icons.Map, s.Pickup);
        var station = Targets.Make<MapStation>(c, ChainNames.MapStation, InteractionTags.MapStation, new Vector3(-0.4f, 1.35f, 0.07f),
            Vector3.Zero, Targets.Grip(new Vector3(0.6f, 0.5f, 0.08f)), stationLook);
        Blocks.Visual(station.Transform, "Frame", Vector3.Zero, new Vector3(0.6f, 0.48f, 0.04f), Palette.Brass);
        Blocks.Visual(station.Transform, "Backing", new Vector3(0, 0, 0.021f), new Vector3(0.5f, 0.38f, 0.005f), Palette.Soot);
        var placed = Blocks.Group(station.Transform, kit.Runtime, "PinnedMap", new Vector3(0, 0, 0.03f));
        Blocks.Visual(placed, "Sheet", Vector3.Zero, new Vector3(0.48f, 0.36f, 0.005f), Palette.Paper);
        Blocks.Visual(placed, "Route", new Vector3(0.02f, 0, 0.004f), new Vector3(0.36f, 0.012f, 0.003f), Palette.Rug, rotation: MathX.FromEuler(0, 0, 18));
        placed.Object.SetActive(false);
        station.mapObject = placed.Object;
        station.mapUI = kit.Canvas.MapUI;
        var cloth = Blocks.Visual(c, SharedNames.MapStationRemovalTarget, new Vector3(-0.4f, 1.3f, 0.12f), new Vector3(0.66f, 0.62f, 0.03f), Palette.Dust);
        cloth.Transform.LocalRotation = MathX.FromEuler(4, 0, -3);
        // A draught in front of the cupboard whispers until the map is back in its frame.
        station.luodiTrigger = WhisperTrigger(c, kit, new Vector3(0, 1f, deep + 1.0f));

        var key = Items.Pickup<ParkKeyPickup>(c, ChainNames.ParkKey, InteractionTags.ParkKey, new Vector3(0.4f, 1.25f, 0.12f), 0, Items.Key,
            Targets.Grip(new Vector3(0.2f, 0.22f, 0.12f)), kit.Look("A key on a cardboard tag", kit.Icons.Key, s.Pickup));
        key.Transform.LocalRotation = MathX.FromEuler(-80, 0, 0);
        key.parkKeyObj = Items.Template(kit.Templates, "HeldParkKey", "Untagged", Items.Key, new Vector3(0.03f, 0.06f, 0f), new Vector3(-70, -30, 0), new Vector3(0.06f, 0.02f, 0.16f));
        Blocks.Visual(c, "Hook", new Vector3(0.4f, 1.42f, 0.06f), new Vector3(0.02f, 0.05f, 0.06f), Palette.Iron);

        // The chain: links crossed over both doors, the padlock where they cross (the wire's partner, cut away with it).
        var chain = Targets.Make<PliersObstacle>(c, ChainNames.Chain, InteractionTags.PliersObstacle, Vector3.Zero,
            new Vector3(0, tall / 2 + 0.02f, deep / 2 + 0.04f), new Vector3(w + 0.14f, tall + 0.16f, deep + 0.2f),
            kit.Look("A chain wrapped round the handles", kit.Icons.Pliers, s.LockClick));
        foreach (var sign in new[] { -1f, 1f })
            for (int i = 0; i < 11; i++)
            {
                var t = i / 10f - 0.5f;
                Blocks.Visual(chain.Transform, "Link", new Vector3(t * (w - 0.2f), 1.1f + sign * t * 1.2f, deep + 0.05f), new Vector3(0.07f, 0.045f, 0.03f),
                    Palette.Chain, rotation: MathX.FromEuler(0, 0, sign * 45 + (i % 2) * 90));
            }
        var padlock = kit.Runtime.CreateObject(SharedNames.PliersPartnerObject, c);
        padlock.Transform.LocalPosition = new Vector3(0, 1.1f, deep + 0.08f);
        Blocks.Visual(padlock.Transform, "Body", new Vector3(0, -0.04f, 0), new Vector3(0.12f, 0.1f, 0.05f), Palette.Brass);
        Blocks.Visual(padlock.Transform, "Shackle", new Vector3(0, 0.04f, 0), new Vector3(0.08f, 0.08f, 0.02f), Palette.Iron);
    }

    private static SceneObject WhisperTrigger(Transform parent, LevelKit kit, Vector3 at)
    {
        var draught = kit.Runtime.CreateObject("Draught", parent);
        draught.Transform.LocalPosition = at;
        var box = draught.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2f, 2f, 1.2f);
        var whisper = draught.AddComponent<AudioSource>();
        whisper.Clip = kit.Sounds.Heartbeat;
        whisper.MaxDistance = 6f;
        var trigger = draught.AddComponent<PlayerTrigger>();
        trigger.once = false;
        trigger.sound = whisper;
        return draught;
    }

    private static void LivingRoom(Transform h, LevelKit kit)
    {
        var s = kit.Sounds;
        Blocks.Visual(h, "LivingRug", new Vector3(2.6f, 0.01f, 3.5f), new Vector3(3.0f, 0.01f, 2.4f), Palette.Rug);
        // Fireplace on the west wall, the embers still glowing.
        var fire = Blocks.Group(h, kit.Runtime, "Fireplace", new Vector3(0.1f, 0, 3.5f), 90);
        Blocks.Solid(fire, "Chimney", new Vector3(0, 1.4f, 0.2f), new Vector3(1.8f, 2.8f, 0.4f), Palette.Brick);
        Blocks.Visual(fire, "Hearth", new Vector3(0, 0.45f, 0.41f), new Vector3(0.9f, 0.8f, 0.02f), Palette.Soot);
        Blocks.Visual(fire, "Embers", new Vector3(0, 0.12f, 0.35f), new Vector3(0.6f, 0.08f, 0.2f), Palette.Ember);
        Blocks.Solid(fire, "Mantel", new Vector3(0, 1.3f, 0.48f), new Vector3(2.0f, 0.08f, 0.3f), Palette.DarkWood);
        Blocks.Visual(fire, "Candles", new Vector3(-0.6f, 1.42f, 0.5f), new Vector3(0.05f, 0.16f, 0.05f), Palette.Paper, MeshShape.Cylinder);
        var embers = Lamps.Light(fire, "EmberGlow", new Vector3(0, 0.3f, 0.8f), new Vector3(1f, 0.4f, 0.15f), 0.9f, 4.5f);
        embers.AddComponent<LightFlicker>().seed = 3;

        Furniture.Sofa(h, "Sofa", new Vector3(2.9f, 0, 3.5f), -90, 2.0f);
        var chair = Blocks.Group(h, kit.Runtime, "Armchair", new Vector3(1.6f, 0, 1.2f), -30);
        Blocks.Solid(chair, "Seat", new Vector3(0, 0.24f, 0), new Vector3(0.8f, 0.48f, 0.8f), Palette.Upholstery);
        Blocks.Visual(chair, "Back", new Vector3(0, 0.75f, -0.32f), new Vector3(0.8f, 0.6f, 0.18f), Palette.Upholstery);
        var lamp = Blocks.Group(h, kit.Runtime, "StandardLamp", new Vector3(3.6f, 0, 5.9f));
        Blocks.Visual(lamp, "Pole", new Vector3(0, 0.8f, 0), new Vector3(0.04f, 1.6f, 0.04f), Palette.Brass, MeshShape.Cylinder);
        Blocks.Visual(lamp, "Shade", new Vector3(0, 1.6f, 0), new Vector3(0.45f, 0.32f, 0.45f), Palette.Glow("lamp shade", 0.55f, 0.38f, 0.2f), MeshShape.Cylinder);
        Lamps.Light(lamp, "LampLight", new Vector3(0, 1.45f, 0), new Vector3(1f, 0.72f, 0.42f), 1.3f, 6.5f);
        Furniture.Shelves(h, "LivingShelves", new Vector3(1.6f, 0, 6.72f), 180, 1.8f, 0.36f, 2.0f, 5, Palette.DarkWood,
            (shelf, i, top) => { if (i > 0) Furniture.Books(shelf, top, 1.7f, 11 + i); });
        Furniture.Picture(h, "LivingPainting", new Vector3(3.2f, 1.7f, 0.12f), 0, new Vector2(1.0f, 0.7f), Palette.WallpaperGreen);

        // The wardrobe in the corner by the hall doorway, big enough to stand in.
        var wardrobe = Furniture.Cabinet(h, "Wardrobe", new Vector3(4.9f, 0, 0.45f), 0, new Vector3(1.2f, 2.1f, 0.65f), Palette.DarkWood);
        Blocks.Visual(wardrobe, "Seam", new Vector3(0, 1.05f, 0.33f), new Vector3(0.02f, 1.9f, 0.01f), Palette.Soot);
        HidingPlaces.Make(h, ChainNames.Wardrobe, new Vector3(4.9f, 0, 0.45f), 0, new Vector3(0, 1.05f, 0.34f), new Vector3(1.2f, 2.0f, 0.06f),
            kit.Look("A wardrobe with room inside", kit.Icons.HidingPlace, s.DoorOpen, s.DoorClose), Pockets.Kind.Wardrobe, new Vector3(0, 0, 1.0f), kit.Player, kit.Pockets);
    }

    private static void Kitchen(Transform h, LevelKit kit)
    {
        var s = kit.Sounds;
        var drawerLook = kit.Look("Kitchen drawers", kit.Icons.Drawer, s.DrawerOpen, s.DrawerClose);
        Drawers.Chest(h, "KitchenCounter", new Vector3(2.0f, 0, Depth - 0.42f), 180, new Vector3(2.6f, 0.9f, 0.62f), 2, drawerLook, Palette.PaintedWood,
            (tray, i, size) => Blocks.Visual(tray, "Cutlery", new Vector3(0.2f * i, -size.Y / 2 + 0.03f, 0), new Vector3(0.3f, 0.02f, 0.06f), Palette.Steel));
        Blocks.Visual(h, "Worktop", new Vector3(2.0f, 0.92f, Depth - 0.42f), new Vector3(2.7f, 0.04f, 0.68f), Palette.Laminate);
        Blocks.Visual(h, "Sink", new Vector3(2.6f, 0.9f, Depth - 0.42f), new Vector3(0.6f, 0.05f, 0.45f), Palette.Steel);
        Blocks.Solid(h, "Stove", new Vector3(4.0f, 0.45f, Depth - 0.42f), new Vector3(0.7f, 0.9f, 0.62f), Palette.Iron);
        Blocks.Solid(h, "Fridge", new Vector3(5.35f, 0.9f, Depth - 0.45f), new Vector3(0.7f, 1.8f, 0.7f), Palette.PaintedMetal);
        var table = Furniture.Table(h, "KitchenTable", new Vector3(2.6f, 0, 9.2f), 0, new Vector2(1.5f, 0.9f), 0.76f, Palette.RawTimber);
        Blocks.Visual(table, "Plate", new Vector3(0.3f, 0.77f, 0.1f), new Vector3(0.24f, 0.015f, 0.24f), Palette.Paper, MeshShape.Cylinder);
        Blocks.Visual(table, "Mug", new Vector3(-0.4f, 0.81f, -0.2f), new Vector3(0.08f, 0.1f, 0.08f), Palette.Rug, MeshShape.Cylinder);
        Furniture.Chair(h, "KitchenChair", new Vector3(2.1f, 0, 8.4f), 10, Palette.RawTimber);
        Furniture.Chair(h, "KitchenChair", new Vector3(3.2f, 0, 10.0f), 190, Palette.RawTimber);
        Furniture.Chair(h, "KitchenChair", new Vector3(1.4f, 0, 9.5f), 100, Palette.RawTimber);
        Furniture.Cord(h, new Vector3(2.6f, RoomHeight, 9.2f), 0.5f);
        var kitchenBulb = Lamps.Bulb(h, "KitchenBulb", new Vector3(2.6f, RoomHeight - 0.55f, 9.2f), new Vector3(0.95f, 0.9f, 0.75f), 1.3f, 7f);
        var flicker = kitchenBulb.AddComponent<LightFlicker>();
        flicker.dropouts = 0.2f;
        flicker.seed = 8;
    }

    private static void Workshop(Transform h, LevelKit kit)
    {
        var s = kit.Sounds;
        var bench = Furniture.Table(h, "Workbench", new Vector3(12.6f, 0, 0.6f), 0, new Vector2(2.8f, 0.8f), 0.9f, Palette.RawTimber);
        Blocks.Visual(bench, "Vice", new Vector3(1.1f, 0.98f, 0.2f), new Vector3(0.2f, 0.14f, 0.2f), Palette.Iron);
        Blocks.Visual(bench, "Pegboard", new Vector3(0, 1.6f, -0.36f), new Vector3(2.6f, 1.0f, 0.03f), Palette.RawTimber);
        for (int i = 0; i < 6; i++)
            Blocks.Visual(bench, "Tool", new Vector3(-1.0f + i * 0.4f, 1.6f + (i % 2) * 0.15f, -0.33f), new Vector3(0.05f, 0.35f, 0.03f), i % 3 == 0 ? Palette.Rug : Palette.Iron);
        var pliers = Items.Pickup<PliersPickup>(h, ChainNames.Pliers, InteractionTags.Pliers, new Vector3(12.2f, 0.9f, 0.75f), 25, Items.Pliers,
            Targets.Grip(new Vector3(0.26f, 0.1f, 0.3f)), kit.Look("Pliers with red grips", kit.Icons.Pliers, s.Pickup));
        pliers.qianziObj = Items.Template(kit.Templates, "HeldPliers", "Untagged", Items.Pliers, new Vector3(0f, 0f, 0f), new Vector3(-70, 20, 0), new Vector3(0.1f, 0.04f, 0.28f));

        Furniture.Shelves(h, "PaintShelves", new Vector3(15.72f, 0, 5.6f), -90, 1.6f, 0.4f, 1.8f, 4, Palette.RawTimber,
            (shelf, i, top) => { for (int k = 0; k < 4; k++) Blocks.Visual(shelf, "Tin", top + new Vector3(-0.55f + k * 0.35f, 0.09f, 0), new Vector3(0.16f, 0.18f, 0.16f), k % 2 == 0 ? Palette.PaintedMetal : Palette.RustedMetal, MeshShape.Cylinder); });
        Blocks.Solid(h, "Boiler", new Vector3(15.5f, 0.9f, 0.6f), new Vector3(0.7f, 1.8f, 0.7f), Palette.RustedMetal);
        var workLamp = Lamps.Bulb(h, "WorkLamp", new Vector3(12.6f, 2.2f, 1.0f), new Vector3(1f, 0.85f, 0.6f), 1.5f, 7f);
        workLamp.AddComponent<LightFlicker>().seed = 5;
        Furniture.Cord(h, new Vector3(12.6f, RoomHeight, 1.0f), 0.55f);

        // The cot someone slept on down here, with room to lie under it.
        var cot = Blocks.Group(h, kit.Runtime, "Cot", new Vector3(12.4f, 0, 6.2f), 90);
        Blocks.Solid(cot, "Frame", new Vector3(0, 0.5f, 0), new Vector3(0.9f, 0.06f, 2.0f), Palette.Iron);
        foreach (var (x, z) in new[] { (-0.42f, -0.95f), (0.42f, -0.95f), (-0.42f, 0.95f), (0.42f, 0.95f) })
            Blocks.Visual(cot, "Leg", new Vector3(x, 0.25f, z), new Vector3(0.04f, 0.5f, 0.04f), Palette.Iron);
        Blocks.Visual(cot, "Mattress", new Vector3(0, 0.58f, 0), new Vector3(0.85f, 0.1f, 1.9f), Palette.Linen);
        Blocks.Visual(cot, "Blanket", new Vector3(0, 0.64f, 0.3f), new Vector3(0.95f, 0.04f, 1.2f), Palette.Blanket);
        HidingPlaces.Make(h, ChainNames.Cot, new Vector3(12.4f, 0, 6.2f), 90, new Vector3(0.5f, 0.25f, 0), new Vector3(0.12f, 0.5f, 2.0f),
            kit.Look("The space under the cot", kit.Icons.HidingPlace, s.Hatch), Pockets.Kind.UnderBed, new Vector3(1.0f, 0, 0), kit.Player, kit.Pockets);

        BackDoor(h, kit);
    }

    /// <summary>The back door, which swings open by itself when the house enemy comes near it; the porch behind it is where it waits.</summary>
    private static void BackDoor(Transform h, LevelKit kit)
    {
        var door = kit.Runtime.CreateObject(ChainNames.BackDoor, h);
        door.Transform.LocalPosition = new Vector3(Width, 0, 3.2f - 0.5f);
        door.Transform.LocalRotation = MathX.FromEuler(0, -90, 0);
        var leaf = door.AddComponent<BoxCollider>();
        leaf.Center = new Vector3(0.5f, 1.05f, 0);
        leaf.Size = new Vector3(1.0f, 2.1f, 0.05f);
        Blocks.Visual(door.Transform, "Panel", new Vector3(0.5f, 1.05f, 0), new Vector3(0.98f, 2.08f, 0.05f), Palette.PaintedWood);
        Blocks.Visual(door.Transform, "Window", new Vector3(0.5f, 1.6f, 0.03f), new Vector3(0.5f, 0.4f, 0.01f), Palette.Moonlit);
        door.AddComponent<Engine.Navigation.NavIgnore>();
        Motions.BurstOpen(door.AddComponent<Animator>(), new Vector3(0, -90, 0), new Vector3(0, -90 - 100, 0));
        door.AddComponent<ProximityDoor>().sphereRadius = 2.2f;

        var porch = Blocks.Group(h, kit.Runtime, "BackPorch", new Vector3(Width, 0, 3.2f));
        Blocks.Solid(porch, "Boards", new Vector3(1.3f, -0.1f, 0), new Vector3(2.6f, 0.2f, 2.6f), Palette.RawTimber);
        Blocks.Solid(porch, "Fence", new Vector3(2.6f, 1.2f, 0), new Vector3(0.2f, 2.4f, 2.6f), Palette.RawTimber);
        Blocks.Solid(porch, "SideN", new Vector3(1.3f, 1.2f, 1.3f), new Vector3(2.6f, 2.4f, 0.2f), Palette.RawTimber);
        Blocks.Solid(porch, "SideS", new Vector3(1.3f, 1.2f, -1.3f), new Vector3(2.6f, 2.4f, 0.2f), Palette.RawTimber);
        Blocks.Solid(porch, "Roof", new Vector3(1.3f, 2.5f, 0), new Vector3(2.8f, 0.1f, 2.8f), Palette.RawTimber);
    }

    private static void Stairwell(Transform h, LevelKit kit)
    {
        // What is left of the stairs: a few steps at the bottom, the broken stringer, and the rest in a heap.
        for (int i = 0; i < 4; i++)
            Blocks.Solid(h, "Step", new Vector3(15.2f - i * 0.28f, 0.1f + i * 0.2f, 11.2f), new Vector3(0.28f, 0.2f + i * 0.4f, 1.1f), Palette.DarkWood);
        Blocks.Visual(h, "Stringer", new Vector3(13.6f, 1.9f, 11.75f), new Vector3(3.6f, 0.15f, 0.08f), Palette.DarkWood, rotation: MathX.FromEuler(0, 0, -34));
        for (int i = 0; i < 7; i++)
            Blocks.Solid(h, "Rubble", new Vector3(13.4f + (i % 3) * 0.6f, 0.12f + (i % 2) * 0.1f, 8.2f + i * 0.45f), new Vector3(0.9f, 0.25f + (i % 2) * 0.2f, 0.3f),
                i % 2 == 0 ? Palette.RawTimber : Palette.Plaster, MathX.FromEuler(0, i * 37f, (i % 3 - 1) * 12f));
        Blocks.Visual(h, "LandingStub", new Vector3(15.3f, Upper - 0.1f, 11.0f), new Vector3(1.2f, 0.2f, 1.6f), Palette.Floorboards);
        Blocks.Visual(h, "Dust", new Vector3(11.2f, 0.012f, 9.6f), new Vector3(1.6f, 0.01f, 1.6f), Palette.Plaster);

        // The bulb on its long cord sways when someone lands under it; the swing ends with the reminder.
        var pivot = Blocks.Group(h, kit.Runtime, "SwingingBulb", new Vector3(12.4f, AtticY - Slab, 9.8f));
        Furniture.Cord(pivot, Vector3.Zero, 2.2f);
        var bulb = Lamps.Bulb(pivot, "StairwellBulb", new Vector3(0, -2.25f, 0), new Vector3(1f, 0.8f, 0.55f), 1.5f, 8f);
        bulb.AddComponent<LightFlicker>().seed = 9;
        pivot.Object.AddComponent<RemindEvent>();
        var swing = new AnimationClip("Swing", 4f);
        swing.Tracks.Add(new AnimationTrack("", TrackProperty.Rotation,
        [
            new Keyframe(0, Vector3.Zero), new Keyframe(0.5f, new Vector3(14, 0, 4)), new Keyframe(1.4f, new Vector3(-10, 0, -3)),
            new Keyframe(2.3f, new Vector3(6, 0, 2)), new Keyframe(3.2f, new Vector3(-3, 0, -1)), new Keyframe(4f, Vector3.Zero),
        ]));
        swing.Events.Add(new AnimationEvent(1.0f, nameof(RemindEvent.ShowRemind)));
        var player = pivot.Object.AddComponent<ClipPlayer>();
        player.Clips.Add(swing);
        player.DefaultClip = swing;

        var landing = kit.Runtime.CreateObject(ChainNames.StairwellLanding, h);
        landing.Transform.LocalPosition = new Vector3((HoleWest + HoleEast) / 2, 1f, (HoleSouth + HoleNorth) / 2);
        var box = landing.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(2.0f, 2f, 2.0f);
        landing.AddComponent<PlayerTrigger>().sequence = player;
    }
}
