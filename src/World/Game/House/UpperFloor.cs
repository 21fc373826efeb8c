using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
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
/// The upper floor, where the player wakes: the bedroom with the window over the garden, the study with the
/// torn page on the desk and the rope in a drawer, the landing hall with the nailed-up stairwell door and the
/// hatch closet, and a bathroom. Its doors are closed when the night begins.
/// </summary>
internal static class UpperFloor
{
    public sealed record Result(WindowCutscene Window);

    public static Result Build(Transform house, LevelKit kit)
    {
        var floor = Blocks.Group(house, kit.Runtime, "UpperFloor", new Vector3(0, Upper, 0));
        var window = Bedroom(floor, kit);
        Study(floor, kit);
        LandingHall(floor, kit);
        Bathroom(floor, kit);
        return new Result(window);
    }

    private static WindowCutscene Bedroom(Transform f, LevelKit kit)
    {
        var s = kit.Sounds;
        Blocks.Visual(f, "BedroomRug", new Vector3(3f, 0.01f, 8.6f), new Vector3(2.6f, 0.01f, 2.0f), Palette.Blanket);
        Furniture.Bed(f, "Bed", new Vector3(1.25f, 0, 7.3f), 90, Palette.Blanket);
        var stand = Furniture.Cabinet(f, "Nightstand", new Vector3(0.35f, 0, 9.0f), 90, new Vector3(0.45f, 0.55f, 0.4f), Palette.DarkWood);
        Blocks.Visual(stand, "Candle", new Vector3(0, 0.63f, 0), new Vector3(0.05f, 0.14f, 0.05f), Palette.Paper, MeshShape.Cylinder);
        var candle = Lamps.Bulb(f, "Candle", new Vector3(0.35f, 0.76f, 9.0f), new Vector3(1f, 0.6f, 0.25f), 0.7f, 4.2f, 0.03f);
        var flicker = candle.AddComponent<LightFlicker>();
        flicker.waver = 0.35f;
        flicker.dropouts = 0f;
        flicker.seed = 2;
        Furniture.Cabinet(f, "BedroomWardrobe", new Vector3(5.4f, 0, 10.8f), -90, new Vector3(1.1f, 2.0f, 0.6f), Palette.DarkWood);
        Drawers.Chest(f, "BedroomChest", new Vector3(2.2f, 0, UpperWestSplit + 0.42f), 0, new Vector3(1.2f, 0.9f, 0.5f), 3,
            kit.Look("A chest of drawers", kit.Icons.Drawer, s.DrawerOpen, s.DrawerClose), Palette.DarkWood,
            (tray, i, size) => Blocks.Visual(tray, i == 0 ? "Letters" : "Clothes", new Vector3(0, -size.Y / 2 + 0.05f, 0), new Vector3(size.X * 0.6f, 0.06f, size.Z * 0.6f), i == 0 ? Palette.Paper : Palette.Linen));
        Furniture.Chair(f, "WindowChair", new Vector3(4.6f, 0, 11.1f), 200, Palette.DarkWood);
        Furniture.Picture(f, "BedroomPicture", new Vector3(0.12f, 1.6f, 10.6f), 90, new Vector2(0.4f, 0.5f), Palette.WallpaperGreen);

        var door = Doors.Hinged<Openable>(f, ChainNames.BedroomDoor, InteractionTags.Door, new Vector3(HallWest, 0, 6.8f - 0.5f), -90,
            new Doors.Leaf(0.98f, 2.08f, 0.05f, Palette.PaintedWood), 95, kit.Look("The bedroom door", kit.Icons.Door, s.DoorOpen, s.DoorClose));
        _ = door;
        return BedroomWindow(f, kit);
    }

    /// <summary>The sash window over the garden; raising the lower sash starts the scene outside.</summary>
    private static WindowCutscene BedroomWindow(Transform f, LevelKit kit)
    {
        var s = kit.Sounds;
        var center = new Vector3(WindowX, (WindowSill + WindowTop) / 2, Depth - 0.02f);
        var height = WindowTop - WindowSill;
        var window = Targets.Make<WindowCutscene>(f, ChainNames.Window, InteractionTags.Window, center, new Vector3(0, 0, -0.06f),
            new Vector3(WindowWidth, height, 0.14f), kit.Look("The window. Something is out there", kit.Icons.Window, s.Hatch));
        Blocks.Visual(window.Transform, "Frame", new Vector3(0, height / 2 + 0.04f, 0), new Vector3(WindowWidth + 0.16f, 0.08f, 0.16f), Palette.PaintedWood);
        Blocks.Visual(window.Transform, "Sill", new Vector3(0, -height / 2 - 0.03f, -0.1f), new Vector3(WindowWidth + 0.2f, 0.05f, 0.22f), Palette.PaintedWood);
        var upper = Blocks.Group(window.Transform, kit.Runtime, "UpperSash", new Vector3(0, height / 4, 0.03f));
        Sash(upper, height / 2);
        var lower = Blocks.Group(window.Transform, kit.Runtime, "LowerSash", new Vector3(0, -height / 4, -0.03f));
        Sash(lower, height / 2);
        var animator = window.Object.AddComponent<Animator>();
        Motions.Install(animator, "LowerSash", TrackProperty.Position, new Vector3(0, -height / 4, -0.03f), new Vector3(0, height / 4, -0.03f), 1.1f);
        // Once the sash is up, the scene outside begins.
        animator.States.Find(x => x.Name == SharedNames.OpenState)!.Clip.Events.Add(new AnimationEvent(0.9f, nameof(WindowCutscene.ActiveWindowTrigger)));
        var sting = window.Object.AddComponent<AudioSource>();
        sting.Clip = s.Scream;
        sting.SpatialBlend = 0f;
        sting.Volume = 0.8f;
        window.audio = sting;
        Lamps.Light(f, "Moonlight", new Vector3(WindowX, 1.6f, Depth + 1.2f), new Vector3(0.45f, 0.55f, 0.85f), 1.1f, 5.5f);
        return window;

        void Sash(Transform sash, float h)
        {
            Blocks.Visual(sash, "Glass", Vector3.Zero, new Vector3(WindowWidth - 0.1f, h - 0.08f, 0.02f), Palette.Moonlit);
            Blocks.Visual(sash, "Top", new Vector3(0, h / 2 - 0.03f, 0), new Vector3(WindowWidth, 0.06f, 0.05f), Palette.PaintedWood);
            Blocks.Visual(sash, "Bottom", new Vector3(0, -h / 2 + 0.03f, 0), new Vector3(WindowWidth, 0.06f, 0.05f), Palette.PaintedWood);
            Blocks.Visual(sash, "Bar", Vector3.Zero, new Vector3(0.04f, h, 0.05f), Palette.PaintedWood);
        }
    }

    private static void Study(Transform f, LevelKit kit)
    {
        var s = kit.Sounds;
        var desk = Furniture.Table(f, "Desk", new Vector3(0.6f, 0, 2.4f), 90, new Vector2(1.4f, 0.7f), 0.78f, Palette.DarkWood);
        Blocks.Visual(desk, "Blotter", new Vector3(0, 0.785f, 0), new Vector3(0.7f, 0.01f, 0.45f), Palette.Rug);
        Blocks.Visual(desk, "Inkwell", new Vector3(0.45f, 0.82f, -0.2f), new Vector3(0.06f, 0.07f, 0.06f), Palette.Soot, MeshShape.Cylinder);
        Furniture.Chair(f, "DeskChair", new Vector3(1.3f, 0, 2.3f), -80, Palette.DarkWood);
        var lamp = Lamps.Bulb(f, "DeskLamp", new Vector3(0.55f, 1.15f, 1.8f), new Vector3(1f, 0.8f, 0.5f), 0.9f, 4.5f, 0.06f);
        lamp.AddComponent<LightFlicker>().seed = 4;
        Blocks.Visual(f, "LampShade", new Vector3(0.55f, 1.2f, 1.8f), new Vector3(0.25f, 0.16f, 0.25f), Palette.PaintedMetal, MeshShape.Cylinder);
        Blocks.Visual(f, "LampStem", new Vector3(0.55f, 0.97f, 1.8f), new Vector3(0.03f, 0.36f, 0.03f), Palette.Brass, MeshShape.Cylinder);

        var note = Targets.Make<Interactable>(f, ChainNames.NoteA, InteractionTags.NoteA, new Vector3(0.65f, 0.79f, 2.55f), new Vector3(0, 0.02f, 0),
            Targets.Grip(new Vector3(0.32f, 0.06f, 0.38f)), kit.Look("A torn page", kit.Icons.Note, s.Pickup));
        Blocks.Visual(note.Transform, "Page", new Vector3(0, 0.003f, 0), new Vector3(0.22f, 0.005f, 0.3f), Palette.Paper, rotation: MathX.FromEuler(0, 12, 0));

        // The chest by the door: its middle drawer holds the rope.
        var look = kit.Look("A chest of drawers", kit.Icons.Drawer, s.DrawerOpen, s.DrawerClose);
        Drawers.Chest(f, "StudyChest", new Vector3(3.6f, 0, UpperWestSplit - 0.42f), 180, new Vector3(1.3f, 1.0f, 0.55f), 3, look, Palette.DarkWood,
            (tray, i, size) =>
            {
                var floor = -size.Y / 2 + 0.02f;
                if (i == 1)
                {
                    var rope = Items.Pickup<RopePickup>(tray, ChainNames.Rope, InteractionTags.Rope, new Vector3(0, floor, 0.08f), 0, Items.Rope,
                        new Vector3(0.34f, 0.14f, 0.3f), kit.Look("A coil of rope", kit.Icons.Rope, s.Pickup));
                    rope.ropeObject = Items.Template(kit.Templates, "HeldRope", InteractionTags.Rope, Items.Rope, new Vector3(0, -0.08f, 0), new Vector3(-30, 0, 0), new Vector3(0.3f, 0.1f, 0.3f));
                }
                else Blocks.Visual(tray, "Papers", new Vector3(0.1f, floor + 0.02f, 0), new Vector3(0.4f, 0.04f, 0.3f), Palette.Paper);
            });
        Blocks.Visual(f, "ChestCandle", new Vector3(3.2f, 1.07f, UpperWestSplit - 0.4f), new Vector3(0.05f, 0.14f, 0.05f), Palette.Paper, MeshShape.Cylinder);
        var chestCandle = Lamps.Bulb(f, "ChestCandleFlame", new Vector3(3.2f, 1.2f, UpperWestSplit - 0.4f), new Vector3(1f, 0.6f, 0.25f), 0.8f, 3.5f, 0.03f);
        chestCandle.AddComponent<LightFlicker>().seed = 17;
        Furniture.Shelves(f, "StudyShelves", new Vector3(3.0f, 0, 0.32f), 0, 2.2f, 0.36f, 2.1f, 5, Palette.DarkWood,
            (shelf, i, top) => { if (i > 0) Furniture.Books(shelf, top, 2.1f, 30 + i); });

        Doors.Hinged<Openable>(f, ChainNames.StudyDoor, InteractionTags.Door, new Vector3(HallWest, 0, 2.5f - 0.5f), -90,
            new Doors.Leaf(0.98f, 2.08f, 0.05f, Palette.PaintedWood), 95, kit.Look("The study door", kit.Icons.Door, s.DoorOpen, s.DoorClose));
    }

    private static void LandingHall(Transform f, LevelKit kit)
    {
        var s = kit.Sounds;
        Blocks.Visual(f, "LandingRunner", new Vector3(8f, 0.01f, 6.5f), new Vector3(1.2f, 0.01f, 9f), Palette.Rug);
        var bulb = Lamps.Bulb(f, "LandingBulb", new Vector3(8f, 2.3f, 7f), new Vector3(1f, 0.8f, 0.5f), 0.8f, 6f);
        bulb.AddComponent<LightFlicker>().seed = 6;
        Furniture.Cord(f, new Vector3(8f, AtticY - Upper - Slab, 7f), 0.45f);
        Furniture.Picture(f, "LandingPicture", new Vector3(9.88f, 1.6f, 6.0f), -90, new Vector2(0.6f, 0.45f), Palette.WallpaperOchre);
        Blocks.Visual(f, "Console", new Vector3(9.7f, 0.4f, 4.8f), new Vector3(0.35f, 0.8f, 0.9f), Palette.DarkWood);

        // Scratches on the cupboard front beside the closet, dragging towards it and up.
        var marks = Targets.Make<Interactable>(f, ChainNames.HintSpot, InteractionTags.HintSpot, new Vector3(6.9f, 1.5f, ClosetNorth + 0.03f),
            Vector3.Zero, new Vector3(0.8f, 1.0f, 0.05f), kit.Look("Scratches in the paint", kit.Icons.Hint, s.Hatch));
        for (int i = 0; i < 4; i++)
            Blocks.Visual(marks.Transform, "Scratch", new Vector3(-0.25f + i * 0.12f, i * 0.05f, 0.005f), new Vector3(0.02f, 0.7f, 0.01f), Palette.Soot,
                rotation: MathX.FromEuler(0, 0, -25 - i * 4));

        // The hatch closet and the hook in the hatch.
        var spot = kit.Runtime.CreateObject(ChainNames.ClimbSpot, f);
        spot.Transform.LocalPosition = new Vector3((ClosetWest + ClosetEast) / 2, 0, (ClosetSouth + ClosetNorth) / 2 + 0.1f);
        var ceiling = AtticY - Upper - Slab;
        Blocks.Visual(f, "HatchFrame", new Vector3(8f, ceiling - 0.04f, (ClosetSouth + HatchNorth) / 2), new Vector3(ClosetEast - ClosetWest + 0.1f, 0.08f, HatchNorth - ClosetSouth + 0.1f), Palette.DarkWood);
        // The hook's collider fills the closet's top from above head height to the hatch, and out to its mouth: looking
        // up into the hatch from the closet or the hall finds it.
        const float overHead = 1.95f, hookZ = 0.8f;
        var hookY = ceiling - 0.25f;
        var hook = Targets.Make<RopeAnchor>(f, ChainNames.RopeAnchor, InteractionTags.RopeAnchor, new Vector3(8f, hookY, hookZ),
            new Vector3(0, (overHead + ceiling) / 2 - hookY, (ClosetSouth + HatchNorth) / 2 - hookZ),
            new Vector3(ClosetEast - ClosetWest, ceiling - overHead, HatchNorth - ClosetSouth), kit.Look("An iron hook in the hatch beam", kit.Icons.Rope, s.Hatch));
        Blocks.Visual(hook.Transform, "Beam", new Vector3(0, 0.45f, 0), new Vector3(0.75f, 0.14f, 0.14f), Palette.DarkWood);
        Blocks.Visual(hook.Transform, "Hook", new Vector3(0, 0.25f, 0), new Vector3(0.04f, 0.3f, 0.04f), Palette.Iron);
        var hung = Blocks.Group(hook.Transform, kit.Runtime, "HungRope", new Vector3(0, 0.1f, 0));
        Blocks.Visual(hung, "Rope", new Vector3(0, -1.3f, 0), new Vector3(0.05f, 2.6f, 0.05f), Palette.Rope, MeshShape.Cylinder);
        for (int i = 0; i < 4; i++)
            Blocks.Visual(hung, "Knot", new Vector3(0, -0.6f - i * 0.55f, 0), new Vector3(0.09f, 0.08f, 0.09f), Palette.Rope, MeshShape.Sphere);
        hung.Object.SetActive(false);
        hook.ropeHangObject = hung.Object;
        // Built-in cupboards fill the hall's south end either side of the closet, so the hook is reached from the closet or its mouth.
        var press = Blocks.Group(f, kit.Runtime, "LinenPresses", Vector3.Zero);
        foreach (var (x0, x1) in new[] { (HallWest + 0.1f, ClosetWest - Walls.Thickness), (ClosetEast + Walls.Thickness, HallEast - 0.1f) })
        {
            Blocks.Solid(press, "Press", new Vector3((x0 + x1) / 2, ceiling / 2, (0.1f + ClosetNorth) / 2), new Vector3(x1 - x0, ceiling, ClosetNorth - 0.1f), Palette.PaintedWood);
            Blocks.Visual(press, "Seam", new Vector3((x0 + x1) / 2, 1.1f, ClosetNorth + 0.005f), new Vector3(0.02f, 2.0f, 0.01f), Palette.Soot);
        }
        Blocks.Visual(f, "ClosetShelf", new Vector3(8f, 1.9f, 0.35f), new Vector3(0.78f, 0.03f, 0.3f), Palette.PaintedWood);
        Blocks.Visual(f, "Linen", new Vector3(8f, 1.98f, 0.35f), new Vector3(0.5f, 0.14f, 0.25f), Palette.Linen);
    }

    private static void Bathroom(Transform f, LevelKit kit)
    {
        var s = kit.Sounds;
        Blocks.Solid(f, "Tub", new Vector3(14.9f, 0.3f, 5.2f), new Vector3(1.6f, 0.6f, 0.8f), Palette.Paper);
        Blocks.Visual(f, "TubWater", new Vector3(14.9f, 0.55f, 5.2f), new Vector3(1.4f, 0.02f, 0.6f), Palette.Water);
        Blocks.Solid(f, "Basin", new Vector3(12.0f, 0.8f, 0.4f), new Vector3(0.6f, 0.16f, 0.45f), Palette.Paper);
        Blocks.Visual(f, "Pedestal", new Vector3(12.0f, 0.36f, 0.35f), new Vector3(0.16f, 0.72f, 0.16f), Palette.Paper);
        Blocks.Visual(f, "Mirror", new Vector3(12.0f, 1.55f, 0.12f), new Vector3(0.5f, 0.7f, 0.02f), Palette.Moonlit);
        Drawers.Chest(f, "BathroomCabinet", new Vector3(14.9f, 0, 0.4f), 0, new Vector3(0.9f, 0.8f, 0.45f), 2,
            kit.Look("A bathroom cabinet", kit.Icons.Drawer, s.DrawerOpen, s.DrawerClose), Palette.PaintedWood,
            (tray, i, size) => Blocks.Visual(tray, "Bottles", new Vector3(0, -size.Y / 2 + 0.06f, 0), new Vector3(0.3f, 0.12f, 0.1f), Palette.PaintedMetal));
        Doors.Hinged<Openable>(f, "BathroomDoor", InteractionTags.Door, new Vector3(HallEast, 0, 3.5f + 0.5f), 90,
            new Doors.Leaf(0.98f, 2.08f, 0.05f, Palette.PaintedWood), 95, kit.Look("The bathroom door", kit.Icons.Door, s.DoorOpen, s.DoorClose));
    }
}
