using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.World.Assets;
using QuietHours.World.Level.Player;

namespace QuietHours.World.Scenes;

public static partial class InteractionLab
{
    /// <summary>The parts of a built player that scene set-ups wire to their own objects.</summary>
    public sealed record PlayerParts(SceneObject Object, PlayerInteractor Interactor, Transform Camera, SceneObject Anchor);

    /// <summary>The player's origin is the capsule's centre, where the motor's downward ground probe starts.</summary>
    public const float BodyCentre = PlayerRig.BodyCentre;

    /// <summary>
    /// The game's player, standing at the south end of the hall. Up the rope the eyes rise and lean over the
    /// loft's edge before the shift hook moves the whole player there. Its heads-up display comes with the canvas.
    /// </summary>
    public static PlayerParts BuildPlayer(Runtime rt, GameAssets assets, Vector3 feet, float yaw)
    {
        var top = new Vector3(0, PlayerRig.EyeAboveCentre + 2.1f, 0.9f);
        var rig = PlayerRig.Build(rt, assets, feet, yaw, PlayerRig.ClimbClips(top));
        var anchor = rig.Camera.Transform.Find(SharedNames.HeldItemAnchor)!.Object;
        return new PlayerParts(rig.Player, rig.Interactor, rig.Camera.Transform, anchor);
    }
}
