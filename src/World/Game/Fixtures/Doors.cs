using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Interactables;
using QuietHours.World.Building;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Level.Fixtures;

/// <summary>
/// Hinged leaves: room doors, cupboard doors, gates. The target is the hinge; its collider covers the leaf and
/// swings with it, so an open door leaves its doorway free. The leaf hangs from the hinge towards local +x and
/// swings by <c>swing</c> degrees about the vertical (positive turns it towards local −z).
/// </summary>
public static class Doors
{
    public sealed record Leaf(float Width, float Height, float Thickness, Material Material);

    public static T Hinged<T>(Transform parent, string name, string tag, Vector3 hinge, float yawDegrees, Leaf leaf, float swing,
        TargetLook look, bool startOpen = false, float seconds = 0.9f) where T : Interactable, new()
    {
        var center = new Vector3(leaf.Width / 2f, leaf.Height / 2f, 0f);
        var size = new Vector3(leaf.Width, leaf.Height, leaf.Thickness);
        var door = Targets.Make<T>(parent, name, tag, hinge, center, size, look, yawDegrees);
        var panel = Blocks.Group(door.Transform, door.Runtime, "Leaf", Vector3.Zero);
        Blocks.Visual(panel, "Panel", center, size, leaf.Material);
        Blocks.Visual(panel, "Handle", new Vector3(leaf.Width - 0.09f, Math.Min(1.0f, leaf.Height * 0.5f), 0f),
            new Vector3(0.04f, 0.04f, leaf.Thickness + 0.08f), Palette.Brass);
        // The panel turns inside the hinge object, so its collider turns with it.
        var animator = door.Object.AddComponent<Animator>();
        Motions.Install(animator, "", TrackProperty.Rotation, new Vector3(0, yawDegrees, 0), new Vector3(0, yawDegrees + swing, 0), seconds, startOpen);
        if (startOpen) door.Transform.LocalRotation = MathX.FromEuler(0, yawDegrees + swing, 0);
        if (door is Openable openable) openable.isOpen = startOpen;
        // Walkers plan through doorways whatever state the door is in: the walkable area is baked once, at load.
        door.Object.AddComponent<NavIgnore>();
        return door;
    }
}
