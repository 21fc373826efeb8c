using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.World.Building;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Level.Fixtures;

/// <summary>
/// What a hidden player sees. A hiding place moves the player into a small pocket built far beneath its
/// area, out of every enemy's sight: the inside of a wardrobe with light through its slats, or the dark
/// under a bed with a strip of room light beyond the frame. The pocket is drawn only; nothing there collides.
/// </summary>
public static class Pockets
{
    public enum Kind { Wardrobe, UnderBed, Locker }

    /// <summary>Builds the pocket with its floor at a world point and returns the marker where the hidden player's centre goes.</summary>
    public static Transform Build(Runtime rt, Transform root, string name, Vector3 floor, Kind kind)
    {
        var room = Blocks.Group(root, rt, name + "Room", floor);
        var pocket = room;
        switch (kind)
        {
            case Kind.UnderBed: UnderBed(pocket); break;
            default: Closet(pocket, kind == Kind.Locker ? Palette.PaintedMetal : Palette.DarkWood); break;
        }
        Lamps.Light(pocket, "Spill", new Vector3(0, 1.5f, 0.9f), new Vector3(0.9f, 0.75f, 0.55f), 0.35f, 2.2f);
        return Blocks.Group(room, rt, name, new Vector3(0, Player.PlayerRig.BodyCentre, 0));
    }

    // Walls all round (the player may face any way), slats on one side with light between them.
    private static void Closet(Transform p, Material wood)
    {
        Blocks.Visual(p, "Floor", new Vector3(0, -0.02f, 0), new Vector3(1.2f, 0.04f, 1.2f), wood);
        Blocks.Visual(p, "Roof", new Vector3(0, 2.2f, 0), new Vector3(1.2f, 0.04f, 1.2f), wood);
        Blocks.Visual(p, "Back", new Vector3(0, 1.1f, -0.6f), new Vector3(1.2f, 2.2f, 0.04f), wood);
        Blocks.Visual(p, "SideL", new Vector3(-0.6f, 1.1f, 0), new Vector3(0.04f, 2.2f, 1.2f), wood);
        Blocks.Visual(p, "SideR", new Vector3(0.6f, 1.1f, 0), new Vector3(0.04f, 2.2f, 1.2f), wood);
        Blocks.Visual(p, "Light", new Vector3(0, 1.1f, 0.64f), new Vector3(1.2f, 2.2f, 0.02f), Palette.LampGlow);
        for (int i = 0; i < 14; i++)
            Blocks.Visual(p, "Slat", new Vector3(0, 0.1f + i * 0.15f, 0.6f), new Vector3(1.2f, 0.11f, 0.04f), wood,
                rotation: MathX.FromEuler(25, 0, 0));
        foreach (var x in new[] { -0.35f, 0.3f })
            Blocks.Visual(p, "Coat", new Vector3(x, 1.35f, -0.3f), new Vector3(0.4f, 1.1f, 0.25f), Palette.Cloth, MeshShape.Capsule);
        Blocks.Visual(p, "Rail", new Vector3(0, 1.95f, -0.3f), new Vector3(1.1f, 0.03f, 0.03f), Palette.Iron);
    }

    // The eye sits just above the floor boards and below the slats of the bed.
    private static void UnderBed(Transform p)
    {
        const float eye = Player.PlayerRig.BodyCentre + Player.PlayerRig.EyeAboveCentre;
        Blocks.Visual(p, "Floor", new Vector3(0, eye - 0.22f, 0), new Vector3(3f, 0.04f, 3f), Palette.Floorboards);
        Blocks.Visual(p, "Slats", new Vector3(0, eye + 0.28f, 0), new Vector3(1.5f, 0.04f, 2.1f), Palette.RawTimber);
        for (int i = 0; i < 7; i++)
            Blocks.Visual(p, "Slat", new Vector3(0, eye + 0.25f, -0.9f + i * 0.3f), new Vector3(1.5f, 0.04f, 0.1f), Palette.DarkWood);
        foreach (var x in new[] { -0.75f, 0.75f })
            Blocks.Visual(p, "Rail", new Vector3(x, eye + 0.2f, 0), new Vector3(0.06f, 0.16f, 2.1f), Palette.DarkWood);
        // Beyond the frame the room: a dim strip of light all round at floor level.
        foreach (var (c, s) in new[] { (new Vector3(0, eye - 0.05f, 1.5f), new Vector3(3f, 0.3f, 0.02f)), (new Vector3(0, eye - 0.05f, -1.5f), new Vector3(3f, 0.3f, 0.02f)),
                     (new Vector3(1.5f, eye - 0.05f, 0), new Vector3(0.02f, 0.3f, 3f)), (new Vector3(-1.5f, eye - 0.05f, 0), new Vector3(0.02f, 0.3f, 3f)) })
            Blocks.Visual(p, "RoomLight", c, s, Palette.LampGlow);
        Blocks.Visual(p, "Above", new Vector3(0, eye + 0.5f, 0), new Vector3(3f, 0.04f, 3f), Palette.Void);
    }
}
