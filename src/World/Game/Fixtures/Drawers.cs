using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.World.Building;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Level.Fixtures;

/// <summary>
/// Chests of drawers. Each drawer is a target whose collider stays where the closed drawer sits, while its
/// tray (with whatever lies in it) slides out: so whatever is inside can only be reached once the tray is out.
/// </summary>
public static class Drawers
{
    public const float Pull = 0.38f;

    /// <summary>
    /// A chest at <paramref name="foot"/> facing local +z, with <paramref name="count"/> drawers from the top
    /// down; <paramref name="fill"/> places things in a tray (tray, drawer index, tray size).
    /// </summary>
    public static Openable[] Chest(Transform parent, string name, Vector3 foot, float yaw, Vector3 size, int count, TargetLook look,
        Material wood, Action<Transform, int, Vector3>? fill = null)
    {
        var chest = Furniture.Cabinet(parent, name, foot, yaw, size, wood);
        Blocks.Visual(chest, "Top", new Vector3(0, size.Y + 0.015f, 0.01f), new Vector3(size.X + 0.04f, 0.03f, size.Z + 0.04f), wood);
        var drawers = new Openable[count];
        var pitch = (size.Y - 0.1f) / count;
        for (int i = 0; i < count; i++)
        {
            var y = size.Y - 0.03f - pitch * (i + 0.5f);
            var volume = new Vector3(size.X - 0.08f, pitch - 0.03f, size.Z - 0.04f);
            var drawer = Targets.Make<Openable>(chest, $"{name}Drawer{i}", InteractionTags.Drawer, new Vector3(0, y, 0.02f),
                Vector3.Zero, volume, look with { CrossHair = $"{look.CrossHair}, {Which(i, count)} drawer" });
            var tray = Blocks.Group(drawer.Transform, drawer.Runtime, "Tray", Vector3.Zero);
            Blocks.Visual(tray, "Front", new Vector3(0, 0, size.Z / 2 - 0.01f), new Vector3(volume.X + 0.04f, volume.Y, 0.03f), wood);
            Blocks.Visual(tray, "Knob", new Vector3(0, 0, size.Z / 2 + 0.02f), new Vector3(0.05f, 0.05f, 0.04f), Palette.Brass, MeshShape.Sphere);
            Blocks.Visual(tray, "Bottom", new Vector3(0, -volume.Y / 2 + 0.01f, 0), new Vector3(volume.X - 0.02f, 0.02f, volume.Z - 0.02f), Palette.RawTimber);
            Blocks.Visual(tray, "SideL", new Vector3(-volume.X / 2 + 0.01f, 0, 0), new Vector3(0.02f, volume.Y - 0.02f, volume.Z - 0.02f), Palette.RawTimber);
            Blocks.Visual(tray, "SideR", new Vector3(volume.X / 2 - 0.01f, 0, 0), new Vector3(0.02f, volume.Y - 0.02f, volume.Z - 0.02f), Palette.RawTimber);
            Motions.Install(drawer.Object.AddComponent<Animator>(), "Tray", TrackProperty.Position, Vector3.Zero, new Vector3(0, 0, Pull), 0.45f);
            fill?.Invoke(tray, i, volume);
            drawers[i] = drawer;
        }
        return drawers;
    }

    /// <summary>Which drawer it is, so that the drawers of a chest (two or three) read apart under the crosshair.</summary>
    private static string Which(int i, int count) => i == 0 ? "top" : i == count - 1 ? "bottom" : "middle";
}
