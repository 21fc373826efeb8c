using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.UI;
using QuietHours.Game.Interactables;

namespace QuietHours.World.Level.Fixtures;

/// <summary>What the player sees and hears of a target: the icon, the crosshair text and the open and close sounds.</summary>
public sealed record TargetLook(string CrossHair, Sprite? Icon, AudioClip OpenSound, AudioClip CloseSound);

/// <summary>
/// Makes objects the player can use: on the interaction layer, tagged for their rule, with a box collider
/// (the part the targeting ray meets) and the component the rule takes from them.
/// </summary>
public static class Targets
{
    /// <summary>
    /// The least size on each side of a small thing's collider: enough to meet the targeting ray with ordinary aim
    /// from anywhere in its reach, while the thing itself may be a key or a slip of paper.
    /// </summary>
    public const float MinGrip = 0.26f;

    /// <summary>
    /// A small thing's collider size, grown on each side to at least <see cref="MinGrip"/>. For things in the open;
    /// things in a drawer or a safe's tray keep their own size, as a grown box would reach into what holds them.
    /// </summary>
    public static Vector3 Grip(Vector3 size) => Vector3.Max(size, new Vector3(MinGrip));

    public static T Make<T>(Transform parent, string name, string tag, Vector3 position, Vector3 colliderCenter, Vector3 colliderSize,
        TargetLook look, float yawDegrees = 0f) where T : Interactable, new()
    {
        var o = parent.Object.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        if (yawDegrees != 0f) o.Transform.LocalRotation = MathX.FromEuler(0, yawDegrees, 0);
        return Equip<T>(o, tag, colliderCenter, colliderSize, look);
    }

    /// <summary>Turns an existing object into a target.</summary>
    public static T Equip<T>(SceneObject o, string tag, Vector3 colliderCenter, Vector3 colliderSize, TargetLook look) where T : Interactable, new()
    {
        o.Tag = tag;
        o.Layer = GameLayers.Interaction;
        var box = o.AddComponent<BoxCollider>();
        box.Center = colliderCenter;
        box.Size = colliderSize;
        var target = o.AddComponent<T>();
        target.crossHairTxt = look.CrossHair;
        target.iconSprite = look.Icon;
        target.openSound = look.OpenSound;
        target.closeSound = look.CloseSound;
        return target;
    }
}
