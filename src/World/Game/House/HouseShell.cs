using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.World.Building;
using QuietHours.World.Level.Look;
using static QuietHours.World.Level.House.HouseLayout;

namespace QuietHours.World.Level.House;

/// <summary>Floors, walls, ceilings and roof of the house, with its doorways, windows and the two openings in the attic floor.</summary>
internal static class HouseShell
{
    public static void Build(Transform house)
    {
        Floors(house);
        GroundWalls(house);
        UpperWalls(house);
        Roof(house);
    }

    private static void Floors(Transform h)
    {
        Blocks.Solid(h, "GroundFloor", new Vector3(Width / 2, -0.1f, Depth / 2), new Vector3(Width + 0.4f, 0.2f, Depth + 0.4f), Palette.Floorboards);
        Blocks.Visual(h, "KitchenTiles", new Vector3(3f, 0.005f, 9.5f), new Vector3(5.8f, 0.01f, 4.8f), Palette.KitchenTiles);
        Blocks.Visual(h, "WorkshopConcrete", new Vector3(13f, 0.005f, 3.5f), new Vector3(5.8f, 0.01f, 6.8f), Palette.Stone);

        // The upper floor covers everything but the stairwell (x 10..16, z 7..12), which stays open to the attic floor.
        Blocks.Solid(h, "UpperFloorWest", new Vector3(5f, Upper - Slab / 2, Depth / 2), new Vector3(10f, Slab, Depth), Palette.Floorboards);
        Blocks.Solid(h, "UpperFloorEast", new Vector3(13f, Upper - Slab / 2, EastSplit / 2), new Vector3(6f, Slab, EastSplit), Palette.Floorboards);
        Blocks.Visual(h, "GroundCeilingWest", new Vector3(5f, RoomHeight - 0.005f, Depth / 2), new Vector3(10f, 0.01f, Depth), Palette.Ceiling);
        Blocks.Visual(h, "GroundCeilingEast", new Vector3(13f, RoomHeight - 0.005f, EastSplit / 2), new Vector3(6f, 0.01f, EastSplit), Palette.Ceiling);
        Blocks.Visual(h, "BathroomTiles", new Vector3(13f, Upper + 0.005f, 3.5f), new Vector3(5.8f, 0.01f, 6.8f), Palette.KitchenTiles);

        // Attic floor, with the hatch above the closet and the hole above the stairwell cut out of it.
        var y = AtticY - Slab / 2;
        var t = Slab;
        Blocks.Solid(h, "AtticFloorWest", new Vector3(ClosetWest / 2, y, Depth / 2), new Vector3(ClosetWest, t, Depth), Palette.RawTimber);
        Blocks.Solid(h, "AtticFloorHatchNorth", new Vector3((ClosetWest + ClosetEast) / 2, y, (HatchNorth + Depth) / 2), new Vector3(ClosetEast - ClosetWest, t, Depth - HatchNorth), Palette.RawTimber);
        Blocks.Solid(h, "AtticFloorHatchSouth", new Vector3((ClosetWest + ClosetEast) / 2, y, ClosetSouth / 2), new Vector3(ClosetEast - ClosetWest, t, ClosetSouth), Palette.RawTimber);
        Blocks.Solid(h, "AtticFloorMiddle", new Vector3((ClosetEast + HoleWest) / 2, y, Depth / 2), new Vector3(HoleWest - ClosetEast, t, Depth), Palette.RawTimber);
        Blocks.Solid(h, "AtticFloorHoleSouth", new Vector3((HoleWest + HoleEast) / 2, y, HoleSouth / 2), new Vector3(HoleEast - HoleWest, t, HoleSouth), Palette.RawTimber);
        Blocks.Solid(h, "AtticFloorHoleNorth", new Vector3((HoleWest + HoleEast) / 2, y, (HoleNorth + Depth) / 2), new Vector3(HoleEast - HoleWest, t, Depth - HoleNorth), Palette.RawTimber);
        Blocks.Solid(h, "AtticFloorEast", new Vector3((HoleEast + Width) / 2, y, Depth / 2), new Vector3(Width - HoleEast, t, Depth), Palette.RawTimber);
        Blocks.Visual(h, "UpperCeiling", new Vector3(Width / 2, AtticY - Slab - 0.005f, Depth / 2), new Vector3(Width, 0.01f, Depth), Palette.Ceiling);
    }

    private static void GroundWalls(Transform h)
    {
        var tall = Upper;
        Walls.AlongX(h, "SouthWall", 0, 0, Width, 0, tall, Palette.Plaster);
        Walls.AlongX(h, "NorthWall", Depth, 0, Width, 0, tall, Palette.Plaster);
        Walls.AlongZ(h, "WestWall", 0, 0, Depth, 0, tall, Palette.WallpaperRose);
        Walls.AlongZ(h, "EastWall", Width, 0, Depth, 0, tall, Palette.Plaster, Opening.Door(3.2f, 1.0f));
        var room = RoomHeight;
        Walls.AlongZ(h, "HallWestWall", HallWest, 0.1f, Depth - 0.1f, 0, room, Palette.WallpaperOchre, Opening.Door(3.6f), Opening.Door(9.6f));
        Walls.AlongZ(h, "HallEastWall", HallEast, 0.1f, Depth - 0.1f, 0, room, Palette.WallpaperOchre, Opening.Door(2.6f), Opening.Door(8.2f, 1.1f));
        Walls.AlongX(h, "LivingKitchenWall", WestSplit, 0.1f, HallWest - 0.1f, 0, room, Palette.WallpaperGreen, Opening.Door(4.6f));
        Walls.AlongX(h, "WorkshopStairWall", EastSplit, HallEast + 0.1f, Width - 0.1f, 0, room, Palette.Plaster);
        // The stairwell runs up through the upper floor to the attic floor.
        Walls.AlongZ(h, "StairwellEastWall", Width, EastSplit, Depth, Upper, AtticY - Upper, Palette.Plaster);
        Walls.AlongX(h, "StairwellNorthWall", Depth, HallEast, Width, Upper, AtticY - Upper, Palette.Plaster);
        Walls.AlongX(h, "StairwellSouthWall", EastSplit, HallEast + 0.1f, Width - 0.1f, Upper - Slab, AtticY - Upper + Slab, Palette.Plaster);

        // The front door and the ground-floor windows are boarded over from outside.
        Blocks.Visual(h, "FrontDoor", new Vector3(8f, 1.15f, 0.12f), new Vector3(1.2f, 2.3f, 0.04f), Palette.DarkWood);
        Blocks.Visual(h, "FrontDoorFrame", new Vector3(8f, 2.35f, 0.13f), new Vector3(1.4f, 0.12f, 0.05f), Palette.PaintedWood);
        Blocks.Visual(h, "FrontDoorKnob", new Vector3(8.45f, 1.05f, 0.16f), new Vector3(0.07f, 0.07f, 0.05f), Palette.Brass, Engine.Rendering.MeshShape.Sphere);
        BoardedWindow(h, "LivingWindowBoards", new Vector3(3f, 1.45f, 0.12f), 0);
        BoardedWindow(h, "KitchenWindowBoards", new Vector3(3f, 1.45f, Depth - 0.12f), 180);
    }

    private static void UpperWalls(Transform h)
    {
        var foot = Upper;
        var tall = AtticY - Slab - Upper;
        Walls.AlongX(h, "UpperSouthWall", 0, 0, Width, foot, tall, Palette.Plaster);
        Walls.AlongZ(h, "UpperWestWall", 0, 0, Depth, foot, tall, Palette.Plaster);
        Walls.AlongZ(h, "UpperEastWall", Width, 0, EastSplit, foot, tall, Palette.Plaster);
        Walls.AlongX(h, "BedroomNorthWall", Depth, 0, HallEast, foot, tall, Palette.WallpaperRose,
            Opening.Window(WindowX, WindowWidth, WindowSill, WindowTop));
        Walls.AlongZ(h, "UpperHallWestWall", HallWest, 0.1f, Depth - 0.1f, foot, tall, Palette.WallpaperGreen, Opening.Door(2.5f), Opening.Door(6.8f));
        Walls.AlongZ(h, "UpperHallEastWall", HallEast, 0.1f, Depth - 0.1f, foot, tall, Palette.WallpaperGreen, Opening.Door(3.5f));
        Walls.AlongX(h, "StudyBedroomWall", UpperWestSplit, 0.1f, HallWest - 0.1f, foot, tall, Palette.WallpaperRose);
        // The hatch closet at the south end of the upper hall.
        Walls.AlongZ(h, "ClosetWestWall", ClosetWest - Walls.Thickness / 2, 0.1f, ClosetNorth, foot, tall, Palette.Plaster);
        Walls.AlongZ(h, "ClosetEastWall", ClosetEast + Walls.Thickness / 2, 0.1f, ClosetNorth, foot, tall, Palette.Plaster);

        // The way down was through this door; the stairs behind it are gone and it is nailed shut.
        Blocks.Visual(h, "StairwellDoor", new Vector3(HallEast - 0.12f, foot + 1.05f, 9.5f), new Vector3(0.04f, 2.1f, 1.0f), Palette.DarkWood);
        Furniture.Boards(h, "StairwellDoorBoards", new Vector3(HallEast - 0.16f, foot + 1.05f, 9.5f), -90, new Vector2(1.0f, 2.1f), 7);
        BoardedWindow(h, "BathroomWindowBoards", new Vector3(13f, foot + 1.45f, 0.12f), 0);
    }

    /// <summary>Two slopes from the eaves up to the ridge, gables stepped to the slope, and rafters under it.</summary>
    private static void Roof(Transform h)
    {
        var run = RidgeX;
        var rise = Ridge - Eave;
        var angle = MathF.Atan2(rise, run);
        var length = MathF.Sqrt(run * run + rise * rise) + 0.4f;
        foreach (var side in new[] { -1f, 1f })
        {
            var center = new Vector3(RidgeX + side * run / 2, (Eave + Ridge) / 2 + 0.12f, Depth / 2);
            Blocks.Solid(h, side < 0 ? "RoofWest" : "RoofEast", center, new Vector3(length, 0.2f, Depth + 0.6f), Palette.RawTimber,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * angle));
            for (int i = 1; i < 6; i++)
            {
                var x = RidgeX + side * i * run / 6;
                var y = Eave + (run - i * run / 6) / run * rise;
                Blocks.Visual(h, "Purlin", new Vector3(x, y - 0.1f, Depth / 2), new Vector3(0.14f, 0.14f, Depth), Palette.DarkWood);
            }
        }
        Blocks.Visual(h, "RidgeBeam", new Vector3(RidgeX, Ridge - 0.1f, Depth / 2), new Vector3(0.2f, 0.24f, Depth), Palette.DarkWood);
        // Collar ties above head height, spanning as far as the slopes allow there.
        const float tieHeight = 8.45f;
        var tieSpan = 2f * (Ridge - tieHeight) / rise * run;
        for (int i = 0; i <= 6; i++)
            Blocks.Visual(h, "Tie", new Vector3(RidgeX, tieHeight, 0.3f + i * (Depth - 0.6f) / 6), new Vector3(tieSpan, 0.12f, 0.12f), Palette.DarkWood);
        Walls.AlongZ(h, "KneeWallWest", 0, 0, Depth, AtticY, Eave - AtticY, Palette.RawTimber);
        Walls.AlongZ(h, "KneeWallEast", Width, 0, Depth, AtticY, Eave - AtticY, Palette.RawTimber);

        const int steps = 8;
        for (int i = 0; i < steps; i++)
        {
            var bottom = Eave + i * rise / steps;
            var top = bottom + rise / steps;
            var halfWidth = run * (1 - (i + 0.5f) / steps);
            foreach (var z in new[] { 0f, Depth })
            {
                var name = z == 0 ? "SouthGable" : "NorthGable";
                if (z == Depth && i is 3 or 4)
                {
                    // The round window of the north gable sits in these two courses.
                    var gap = 0.55f;
                    var w = halfWidth - gap;
                    Blocks.Solid(h, name, new Vector3(RidgeX - gap - w / 2, (bottom + top) / 2, z), new Vector3(w, top - bottom, Walls.Thickness), Palette.Plaster);
                    Blocks.Solid(h, name, new Vector3(RidgeX + gap + w / 2, (bottom + top) / 2, z), new Vector3(w, top - bottom, Walls.Thickness), Palette.Plaster);
                    continue;
                }
                Blocks.Solid(h, name, new Vector3(RidgeX, (bottom + top) / 2, z), new Vector3(halfWidth * 2, top - bottom, Walls.Thickness), Palette.Plaster);
            }
        }
        Walls.AlongX(h, "SouthGableFoot", 0, 0, Width, AtticY, Eave - AtticY, Palette.Plaster);
        Walls.AlongX(h, "NorthGableFoot", Depth, 0, Width, AtticY, Eave - AtticY, Palette.Plaster);
    }

    private static void BoardedWindow(Transform h, string name, Vector3 center, float yaw)
    {
        var group = Blocks.Group(h, h.Object.Runtime, name, center, yaw);
        Blocks.Visual(group, "Glass", new Vector3(0, 0, -0.06f), new Vector3(1.2f, 1.1f, 0.02f), Palette.Moonlit);
        Furniture.Boards(group, "Boards", Vector3.Zero, 0, new Vector2(1.2f, 1.1f), 4);
    }
}
