using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.World.Building;
using QuietHours.World.Level.Components;
using QuietHours.World.Level.Enemies;
using QuietHours.World.Level.Fixtures;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Level.Coffee;

/// <summary>
/// The Ember Cup, open all night and empty. The player comes in at the front door: the café room with its
/// booths, counter and a menu screen full of static; the kitchen with a mop closet; the back corridor with the
/// staff cards and the door to the staff room, which only the right card opens. In the staff room a cloth
/// wipes the same table by itself; there lie the receipt and the diary, the safe with the key to the fire
/// exit, and the fire exit itself. Local coordinates: front wall along z = 0, the shop north of it.
/// </summary>
public static class CoffeeBuilder
{
    public sealed record Result(Transform Arrival, EnemyAI Enemy);

    public const float Width = 20f, FrontDepth = 9f, CorridorNorth = 11f, Depth = 17f, Height = 3.2f;

    public static Result Build(LevelKit kit)
    {
        var rt = kit.Runtime;
        var c = Blocks.Group(null, rt, "CoffeeShop", Areas.Coffee);
        Shell(c, kit);
        CafeRoom(c, kit);
        Kitchen(c, kit);
        Corridor(c, kit);
        StaffRoom(c, kit);

        var arrival = Blocks.Group(c, rt, ChainNames.CoffeeArrival, new Vector3(5f, Player.PlayerRig.BodyCentre, 1.6f));
        // Through the café's east end and the kitchen, along the back corridor, in at the café's far door and back
        // behind the counter: never within its sight of the front door, so a player who comes in has time to hear
        // it and choose a way.
        var route = EnemyBuilder.Waypoints(rt, ChainNames.CoffeeEnemy,
            Areas.Coffee + new Vector3(12.8f, 0, 4.0f), Areas.Coffee + new Vector3(16.6f, 0, 3.2f), Areas.Coffee + new Vector3(17f, 0, 10f),
            Areas.Coffee + new Vector3(3f, 0, 10f), Areas.Coffee + new Vector3(3.4f, 0, 8.5f), Areas.Coffee + new Vector3(10f, 0, 8.3f));
        var enemy = EnemyBuilder.Build(rt, new EnemyBuilder.Settings(ChainNames.CoffeeEnemy, Areas.Coffee + new Vector3(17f, 0, 4f), 180, route,
            ViewDistance: 6f, ViewAngle: 110f, Speed: 1.9f), kit.Player, kit.Sounds);
        return new Result(arrival, enemy);
    }

    private static void Shell(Transform c, LevelKit kit)
    {
        Blocks.Solid(c, "Floor", new Vector3(Width / 2, -0.1f, 6f), new Vector3(Width + 0.4f, 0.2f, 28f), Palette.FloorTiles);
        Blocks.Visual(c, "StaffFloor", new Vector3(Width / 2, 0.005f, (CorridorNorth + Depth) / 2), new Vector3(Width, 0.01f, Depth - CorridorNorth), Palette.Laminate);
        Blocks.Solid(c, "Ceiling", new Vector3(Width / 2, Height + 0.1f, Depth / 2), new Vector3(Width + 0.4f, 0.2f, Depth + 0.4f), Palette.Ceiling);
        Walls.AlongX(c, "FrontWall", 0, 0, Width, 0, Height, Palette.WallTiles, Opening.Door(5f, 1.4f, 2.4f));
        Walls.AlongX(c, "BackWall", Depth, 0, Width, 0, Height, Palette.WallTiles, Opening.Door(15f, 1.2f, 2.2f));
        Walls.AlongZ(c, "WestWall", 0, 0, Depth, 0, Height, Palette.WallTiles);
        Walls.AlongZ(c, "EastWall", Width, 0, Depth, 0, Height, Palette.WallTiles);
        Walls.AlongZ(c, "KitchenWall", 14f, 0.1f, FrontDepth, 0, Height, Palette.WallTiles, Opening.Door(6.2f, 1.2f));
        Walls.AlongX(c, "CorridorSouthWall", FrontDepth, 0.1f, Width - 0.1f, 0, Height, Palette.WallTiles, Opening.Door(3f, 1.2f), Opening.Door(17f, 1.2f));
        Walls.AlongX(c, "CorridorNorthWall", CorridorNorth, 0.1f, Width - 0.1f, 0, Height, Palette.Plaster, Opening.Door(10f, 1.1f));

        // Outside: the wet street, the front window's glow, the door the player came in by.
        Blocks.Solid(c, "Pavement", new Vector3(Width / 2, -0.1f, -4f), new Vector3(Width + 10f, 0.2f, 8f), Palette.Asphalt);
        Blocks.Solid(c, "FrontDoor", new Vector3(5f, 1.2f, -0.02f), new Vector3(1.4f, 2.4f, 0.06f), Palette.Moonlit);
        Blocks.Visual(c, "ShopWindow", new Vector3(12f, 1.5f, -0.11f), new Vector3(9f, 1.8f, 0.02f), Palette.Moonlit);
        Blocks.Visual(c, "SignBoard", new Vector3(10f, 2.85f, -0.14f), new Vector3(8f, 0.5f, 0.05f), Palette.Glow("sign", 0.9f, 0.35f, 0.12f));
        Blocks.Solid(c, "Doormat", new Vector3(5f, 0.01f, 0.9f), new Vector3(1.4f, 0.02f, 0.8f), Palette.Soot);
    }

    private static void CafeRoom(Transform c, LevelKit kit)
    {
        var s = kit.Sounds;
        for (int i = 0; i < 3; i++)
        {
            var z = 1.8f + i * 2.3f;
            Booth(c, kit, $"Booth{i}", new Vector3(1.2f, 0, z));
        }
        for (int i = 0; i < 3; i++)
        {
            var at = new[] { new Vector3(5.5f, 0, 5.2f), new Vector3(8.5f, 0, 2.8f), new Vector3(11.5f, 0, 2.8f) }[i];
            Furniture.Table(c, $"CafeTable{i}", at, 0, new Vector2(0.8f, 0.8f), 0.75f, Palette.Laminate);
            Furniture.Chair(c, "CafeChair", at + new Vector3(0, 0, -0.7f), 0, Palette.Steel);
            Furniture.Chair(c, "CafeChair", at + new Vector3(0, 0, 0.7f), 180, Palette.Steel);
        }
        // The counter across the room's far end, with the machine, the cake stand and the till; staff pass behind it at either end.
        Blocks.Solid(c, "Counter", new Vector3(9.8f, 0.55f, 7.2f), new Vector3(6.1f, 1.1f, 0.8f), Palette.Counter);
        Blocks.Visual(c, "CounterTop", new Vector3(9.8f, 1.12f, 7.2f), new Vector3(6.2f, 0.04f, 0.9f), Palette.Steel);
        Blocks.Visual(c, "Espresso", new Vector3(8.2f, 1.4f, 7.4f), new Vector3(0.8f, 0.5f, 0.5f), Palette.Steel);
        Blocks.Visual(c, "CakeStand", new Vector3(10.4f, 1.3f, 7.1f), new Vector3(0.7f, 0.3f, 0.5f), Palette.Moonlit);
        Blocks.Visual(c, "Till", new Vector3(12.2f, 1.25f, 7.1f), new Vector3(0.4f, 0.2f, 0.35f), Palette.Counter);
        // The menu screen over the counter, nothing on it but static.
        var screen = Palette.Screen.Copy();
        screen.Texture = kit.Assets.Textures.ScreenStatic;
        screen.Tiling = new Vector2(2, 1);
        Blocks.Visual(c, "MenuScreenCase", new Vector3(10f, 2.45f, 8.84f), new Vector3(2.6f, 0.9f, 0.1f), Palette.Soot);
        var menu = Blocks.Visual(c, "MenuScreen", new Vector3(10f, 2.45f, 8.78f), new Vector3(2.4f, 0.76f, 1f), screen, MeshShape.Quad);
        menu.AddComponent<TextureScroller>().UvSpeed = new Vector2(0.013f, 0.37f);
        Lamps.Light(c, "ScreenGlow", new Vector3(10f, 2.3f, 8.2f), new Vector3(0.45f, 0.65f, 0.75f), 0.6f, 4f).AddComponent<LightFlicker>().seed = 21;

        Tube(c, "TubeFront", new Vector3(4f, Height - 0.08f, 3f), flicker: false);
        Tube(c, "TubeMiddle", new Vector3(10f, Height - 0.08f, 3f), flicker: true);
        Tube(c, "TubeCounter", new Vector3(10f, Height - 0.08f, 6.5f), flicker: false);
    }

    private static void Booth(Transform c, LevelKit kit, string name, Vector3 at)
    {
        var b = Blocks.Group(c, kit.Runtime, name, at);
        Blocks.Solid(b, "Table", new Vector3(0, 0.74f, 0), new Vector3(0.9f, 0.05f, 1.0f), Palette.Laminate);
        Blocks.Visual(b, "Leg", new Vector3(0, 0.36f, 0), new Vector3(0.1f, 0.72f, 0.1f), Palette.Steel);
        foreach (var side in new[] { -1f, 1f })
        {
            Blocks.Solid(b, "Bench", new Vector3(0, 0.25f, side * 0.85f), new Vector3(1.6f, 0.5f, 0.55f), Palette.Vinyl);
            Blocks.Visual(b, "Backrest", new Vector3(0, 0.8f, side * 1.08f), new Vector3(1.6f, 0.7f, 0.12f), Palette.Vinyl);
        }
    }

    private static void Kitchen(Transform c, LevelKit kit)
    {
        var s = kit.Sounds;
        Blocks.Solid(c, "PrepTable", new Vector3(17f, 0.45f, 4.5f), new Vector3(2.4f, 0.9f, 1.0f), Palette.Steel);
        Blocks.Solid(c, "Range", new Vector3(19.4f, 0.5f, 2.5f), new Vector3(1.0f, 1.0f, 2.6f), Palette.Counter);
        Blocks.Solid(c, "ColdRoom", new Vector3(19.2f, 1.1f, 7.4f), new Vector3(1.4f, 2.2f, 2.6f), Palette.Steel);
        Blocks.Visual(c, "Pans", new Vector3(17f, 0.98f, 4.5f), new Vector3(0.8f, 0.08f, 0.5f), Palette.Iron);
        Tube(c, "TubeKitchen", new Vector3(17f, Height - 0.08f, 4.5f), flicker: true);
        var closet = Furniture.Cabinet(c, "MopClosetBody", new Vector3(15.0f, 0, 0.45f), 0, new Vector3(1.3f, 2.2f, 0.7f), Palette.PaintedMetal);
        Blocks.Visual(closet, "Sign", new Vector3(0, 1.8f, 0.355f), new Vector3(0.4f, 0.15f, 0.01f), Palette.Paper);
        HidingPlaces.Make(c, ChainNames.CoffeeCloset, new Vector3(15.0f, 0, 0.45f), 0, new Vector3(0, 1.05f, 0.36f), new Vector3(1.2f, 2.0f, 0.06f),
            kit.Look("The mop closet", kit.Icons.HidingPlace, s.DoorOpen, s.DoorClose), Pockets.Kind.Locker, new Vector3(0, 0, 1.0f), kit.Player, kit.Pockets);
    }

    /// <summary>The back corridor: the staff cards with the manager's note, the roster board, a locker, and the card-locked staff room door.</summary>
    private static void Corridor(Transform c, LevelKit kit)
    {
        var s = kit.Sounds;
        var y = (FrontDepth + CorridorNorth) / 2;
        Blocks.Solid(c, "CardShelf", new Vector3(6.5f, 0.95f, CorridorNorth - 0.25f), new Vector3(1.2f, 0.06f, 0.3f), Palette.Laminate);
        var tray = Targets.Make<Interactable>(c, ChainNames.CardTray, InteractionTags.IdSelect, new Vector3(6.5f, 0.98f, CorridorNorth - 0.25f),
            new Vector3(0, 0.04f, 0), Targets.Grip(new Vector3(0.6f, 0.1f, 0.3f)), kit.Look("Staff cards. A note: \"After hours, night manager only\"", kit.Icons.Card, s.CardBeep));
        for (int i = 0; i < 5; i++)
            Blocks.Visual(tray.Transform, "Card", new Vector3(-0.2f + i * 0.1f, 0.01f + i * 0.004f, 0), new Vector3(0.086f, 0.004f, 0.054f), Palette.Paper, rotation: MathX.FromEuler(0, i * 9 - 18, 0));
        // The roster board: five names, the night manager's circled.
        var board = Blocks.Group(c, kit.Runtime, "RosterBoard", new Vector3(6.5f, 1.75f, CorridorNorth - 0.12f), 180);
        Blocks.Visual(board, "Cork", Vector3.Zero, new Vector3(1.1f, 0.8f, 0.03f), Palette.RawTimber);
        for (int i = 0; i < 5; i++)
            Blocks.Visual(board, "Line", new Vector3(-0.1f, 0.28f - i * 0.13f, 0.02f), new Vector3(0.7f, 0.04f, 0.005f), i == 3 ? Palette.Rug : Palette.Paper);
        Tube(c, "TubeCorridor", new Vector3(8f, Height - 0.08f, y), flicker: false, intensity: 0.6f);

        var locker = Furniture.Cabinet(c, "StaffLockerBody", new Vector3(1.0f, 0, CorridorNorth - 0.35f), 180, new Vector3(1.0f, 2.0f, 0.55f), Palette.PaintedMetal);
        Blocks.Visual(locker, "Vents", new Vector3(0, 1.7f, 0.28f), new Vector3(0.5f, 0.15f, 0.01f), Palette.Soot);
        HidingPlaces.Make(c, ChainNames.StaffLocker, new Vector3(1.0f, 0, CorridorNorth - 0.35f), 180, new Vector3(0, 1.0f, 0.28f), new Vector3(0.9f, 1.9f, 0.06f),
            kit.Look("A staff locker, empty", kit.Icons.HidingPlace, s.DoorOpen, s.DoorClose), Pockets.Kind.Locker, new Vector3(0, 0, 1.0f), kit.Player, kit.Pockets);

        // The staff room door: a card reader beside it, red until the right card opens it.
        var redLamp = Blocks.Group(c, kit.Runtime, "ReaderRed", new Vector3(10.9f, 2.35f, CorridorNorth - 0.14f));
        Blocks.Visual(redLamp, "Lamp", Vector3.Zero, new Vector3(0.12f, 0.12f, 0.04f), Palette.RedLamp);
        Lamps.Light(redLamp, "Glow", new Vector3(0, 0, -0.3f), new Vector3(1f, 0.1f, 0.08f), 0.7f, 3f);
        Blocks.Visual(c, "Reader", new Vector3(10.85f, 1.25f, CorridorNorth - 0.13f), new Vector3(0.14f, 0.22f, 0.05f), Palette.Counter);
        var staffLight = Blocks.Group(c, kit.Runtime, "StaffRoomLights", Vector3.Zero);
        Tube(staffLight, "TubeStaff", new Vector3(6f, Height - 0.08f, 14f), flicker: false);
        Tube(staffLight, "TubeStaffEast", new Vector3(15f, Height - 0.08f, 14f), flicker: true);
        Blocks.Visual(staffLight, "GreenLamp", new Vector3(10.9f, 2.35f, CorridorNorth - 0.16f), new Vector3(0.12f, 0.12f, 0.04f), Palette.GreenLamp);
        staffLight.Object.SetActive(false);

        var door = Doors.Hinged<IdDoor>(c, ChainNames.IdDoor, InteractionTags.IdDoor, new Vector3(10f - 0.55f, 0, CorridorNorth), 0,
            new Doors.Leaf(1.08f, 2.08f, 0.06f, Palette.Steel), -100, kit.Look("STAFF ONLY. A card reader beside it", kit.Icons.Door, s.KeyTurn, s.WrongCode));
        door.openLight = staffLight.Object;
        door.closeLight = redLamp.Object;
        door.doorAni = door.Object.GetComponent<Animator>()!;
    }

    private static void StaffRoom(Transform c, LevelKit kit)
    {
        var s = kit.Sounds;
        // The table that keeps being wiped: a cloth moves over it on its own, round and round.
        var table = Furniture.Table(c, "StaffTable", new Vector3(5f, 0, 14f), 0, new Vector2(1.4f, 0.9f), 0.76f, Palette.Laminate);
        Blocks.Visual(table, "Number", new Vector3(0.5f, 0.84f, -0.3f), new Vector3(0.12f, 0.14f, 0.02f), Palette.Paper);
        var cloth = Blocks.Group(table, kit.Runtime, "Cloth", new Vector3(0, 0.775f, 0));
        Blocks.Visual(cloth, "Rag", Vector3.Zero, new Vector3(0.3f, 0.02f, 0.22f), Palette.Linen);
        var wipe = new AnimationClip("Wipe", 2.4f) { Loop = true };
        wipe.Tracks.Add(new AnimationTrack("", TrackProperty.Position,
            [new Keyframe(0, new Vector3(-0.4f, 0.775f, 0.1f)), new Keyframe(0.6f, new Vector3(0.1f, 0.775f, 0.2f)), new Keyframe(1.2f, new Vector3(0.4f, 0.775f, -0.1f)),
             new Keyframe(1.8f, new Vector3(-0.1f, 0.775f, -0.2f)), new Keyframe(2.4f, new Vector3(-0.4f, 0.775f, 0.1f))]));
        wipe.Tracks.Add(new AnimationTrack("", TrackProperty.Rotation, [new Keyframe(0, Vector3.Zero), new Keyframe(1.2f, new Vector3(0, 40, 0)), new Keyframe(2.4f, Vector3.Zero)]));
        var wiper = cloth.Object.AddComponent<ClipPlayer>();
        wiper.Clips.Add(wipe);
        wiper.DefaultClip = wipe;
        wiper.PlayOnStart = true;
        Furniture.Chair(c, "StaffChair", new Vector3(5f, 0, 13.2f), 0, Palette.Steel);
        Furniture.Chair(c, "StaffChair", new Vector3(5.6f, 0, 14.9f), 200, Palette.Steel);

        var receipt = Targets.Make<Interactable>(c, ChainNames.Clue, InteractionTags.HintOnUse, new Vector3(4.6f, 0.77f, 14.2f), new Vector3(0, 0.02f, 0),
            Targets.Grip(new Vector3(0.25f, 0.06f, 0.3f)), kit.Look("A receipt: \"Table 4 — paid 7:19 pm\"", kit.Icons.Hint, s.Pickup));
        Blocks.Visual(receipt.Transform, "Slip", new Vector3(0, 0.003f, 0), new Vector3(0.08f, 0.004f, 0.2f), Palette.Paper, rotation: MathX.FromEuler(0, 25, 0));

        var desk = Furniture.Table(c, "ManagerDesk", new Vector3(12f, 0, 16.2f), 180, new Vector2(1.6f, 0.7f), 0.78f, Palette.DarkWood);
        Blocks.Visual(desk, "Lamp", new Vector3(0.6f, 0.95f, 0.1f), new Vector3(0.15f, 0.3f, 0.15f), Palette.PaintedMetal, MeshShape.Cylinder);
        var diary = Targets.Make<Interactable>(c, ChainNames.NoteB, InteractionTags.NoteB, new Vector3(11.8f, 0.79f, 16.1f), new Vector3(0, 0.03f, 0),
            Targets.Grip(new Vector3(0.34f, 0.08f, 0.28f)), kit.Look("A diary, left open", kit.Icons.Note, s.Pickup));
        Blocks.Visual(diary.Transform, "Book", new Vector3(0, 0.015f, 0), new Vector3(0.3f, 0.03f, 0.22f), Palette.Rug);
        Blocks.Visual(diary.Transform, "Pages", new Vector3(0, 0.032f, 0), new Vector3(0.28f, 0.004f, 0.2f), Palette.Paper);
        Furniture.Shelves(c, "StaffShelves", new Vector3(1.0f, 0, 15.5f), 90, 2.0f, 0.4f, 1.9f, 4, Palette.Steel,
            (shelf, i, top) => { for (int k = 0; k < 3; k++) Blocks.Visual(shelf, "Box", top + new Vector3(-0.6f + k * 0.6f, 0.15f, 0), new Vector3(0.5f, 0.3f, 0.35f), Palette.RawTimber); });

        Safe(c, kit);

        var exit = Doors.Hinged<ExitDoor>(c, ChainNames.ExitDoor, InteractionTags.ExitDoor, new Vector3(15f - 0.6f, 0, Depth), 0,
            new Doors.Leaf(1.18f, 2.18f, 0.08f, Palette.PaintedMetal), 0, kit.Look("FIRE EXIT. Locked with a heavy old lock", kit.Icons.Door, s.KeyTurn));
        Blocks.Visual(exit.Transform.Find("Leaf")!, "PushBar", new Vector3(0.6f, 1.0f, -0.08f), new Vector3(0.9f, 0.06f, 0.06f), Palette.Steel);
        Blocks.Visual(exit.Transform.Find("Leaf")!, "Keyhole", new Vector3(1.0f, 1.25f, -0.05f), new Vector3(0.06f, 0.12f, 0.02f), Palette.Soot);
        var sign = Blocks.Visual(c, "ExitSign", new Vector3(15f, 2.5f, Depth - 0.12f), new Vector3(0.6f, 0.22f, 0.04f), Palette.GreenLamp);
        Lamps.Light(sign.Transform.Parent!, "ExitGlow", new Vector3(15f, 2.3f, Depth - 0.5f), new Vector3(0.2f, 1f, 0.35f), 0.5f, 3.5f);
    }

    /// <summary>
    /// The safe, which is the password lock: its object carries the lock's name and tag and a clip that swings its
    /// door and slides out the tray with the key. The lock's collider wraps the whole safe, so the key can only be
    /// reached once the tray is out.
    /// </summary>
    private static void Safe(Transform c, LevelKit kit)
    {
        var s = kit.Sounds;
        var safe = Targets.Make<Interactable>(c, ChainNames.PasswordLock, SharedNames.PasswordLockTag, new Vector3(16.6f, 0, 15.4f),
            new Vector3(0, 0.5f, 0), new Vector3(0.9f, 1.0f, 0.8f), kit.Look("A safe with a four-number dial", kit.Icons.Lock, s.LockClick), 200);
        Blocks.Solid(safe.Transform, "Body", new Vector3(0, 0.5f, -0.03f), new Vector3(0.86f, 1.0f, 0.72f), Palette.Iron);
        var hinge = Blocks.Group(safe.Transform, kit.Runtime, "Door", new Vector3(-0.4f, 0, 0.34f));
        Blocks.Visual(hinge, "Plate", new Vector3(0.4f, 0.5f, 0.03f), new Vector3(0.78f, 0.9f, 0.06f), Palette.PaintedMetal);
        Blocks.Visual(hinge, "Dial", new Vector3(0.4f, 0.6f, 0.08f), new Vector3(0.18f, 0.04f, 0.18f), Palette.Brass, MeshShape.Cylinder, MathX.FromEuler(90, 0, 0));
        Blocks.Visual(hinge, "Handle", new Vector3(0.62f, 0.4f, 0.08f), new Vector3(0.05f, 0.2f, 0.05f), Palette.Steel);
        var tray = Blocks.Group(safe.Transform, kit.Runtime, "Tray", new Vector3(0, 0.32f, 0));
        Blocks.Visual(tray, "Shelf", Vector3.Zero, new Vector3(0.6f, 0.03f, 0.5f), Palette.Steel);
        var key = Items.Pickup<FinalKeyPickup>(tray, ChainNames.FinalKey, InteractionTags.FinalKey, new Vector3(0, 0.02f, 0.1f), 0, Items.FinalKey,
            new Vector3(0.3f, 0.1f, 0.32f), kit.Look("A big iron key", kit.Icons.Key, s.Pickup));
        key.keyObj = Items.Template(kit.Templates, "HeldFinalKey", "Untagged", Items.FinalKey, new Vector3(0f, 0.085f, 0f), new Vector3(-70, 30, 0), new Vector3(0.1f, 0.03f, 0.3f));

        var open = new AnimationClip("SafeOpens", 1.6f);
        open.Tracks.Add(new AnimationTrack("Door", TrackProperty.Rotation, [new Keyframe(0, Vector3.Zero), new Keyframe(0.3f, new Vector3(0, -5, 0)), new Keyframe(1.2f, new Vector3(0, -110, 0))]));
        open.Tracks.Add(new AnimationTrack("Tray", TrackProperty.Position, [new Keyframe(0, new Vector3(0, 0.32f, 0)), new Keyframe(0.9f, new Vector3(0, 0.32f, 0)), new Keyframe(1.6f, new Vector3(0, 0.32f, 0.62f))]));
        var player = safe.Object.AddComponent<ClipPlayer>();
        player.Clips.Add(open);
        player.DefaultClip = open;
    }

    private static void Tube(Transform parent, string name, Vector3 at, bool flicker, float intensity = 1.1f)
    {
        Blocks.Visual(parent, name, at, new Vector3(1.4f, 0.05f, 0.12f), Palette.Fluorescent).GetComponent<MeshRenderer>()!.CastsShadow = false;
        var light = Lamps.Light(parent, name + "Light", at - new Vector3(0, 0.25f, 0), new Vector3(0.8f, 0.92f, 1f), intensity, 7.5f);
        if (flicker)
        {
            var f = light.AddComponent<LightFlicker>();
            f.dropouts = 0.18f;
            f.rate = 14f;
            f.seed = name.Length * 13;
        }
    }
}
