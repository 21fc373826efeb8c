using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;
using QuietHours.World.Level.Player;

namespace QuietHours.World.Level;

/// <summary>
/// Puts the game scene into a given moment of the chain without playing it by hand: moves the player, turns
/// the view, and runs the operations the interact button would run on a named target. The tour uses it to
/// reach its viewpoints; tests use it to play the chain through the game's own operations.
/// </summary>
public sealed class Staging
{
    private readonly Runtime _rt;

    public Staging(Runtime rt) => _rt = rt;

    public PlayerInteractor Player => Named(SharedNames.PlayerObject).GetComponent<PlayerInteractor>()!;
    public GameCanvas Canvas => Named(SharedNames.CanvasObject).GetComponent<GameCanvas>()!;

    /// <summary>An object by name, active or not.</summary>
    public SceneObject Named(string name)
    {
        foreach (var o in _rt.Objects)
            if (o.Name == name && !o.IsGone) return o;
        throw new InvalidOperationException($"The scene has no object named '{name}'.");
    }

    /// <summary>Points the player's target at the object and runs an interact-button action of the player controller on it.</summary>
    public void Use(string target, Action<PlayerInteractor> action)
    {
        var p = Player;
        p.targetObject = Named(target);
        p.actionDone = false;
        action(p);
    }

    /// <summary>Puts the player's feet at a point, as a walk there would.</summary>
    public void MoveTo(Vector3 feet)
    {
        var body = Player.GetComponent<CharacterController>()!;
        body.Enabled = false;
        Player.Transform.Position = feet + new Vector3(0, PlayerRig.BodyCentre, 0);
        body.Enabled = true;
    }

    /// <summary>Turns the player (body about the vertical, camera up or down) to look at a point from where it stands.</summary>
    public void LookAt(Vector3 point)
    {
        var p = Player;
        var eye = p.Transform.GetChild(0).Position;
        var d = point - eye;
        var yaw = MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;
        var pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * MathX.Rad2Deg;
        var look = p.fps.m_Look;
        look.bodyTargetRotation = MathX.FromEuler(0, yaw, 0);
        look.cameraTargetRotation = MathX.FromEuler(pitch, 0, 0);
        p.Transform.LocalRotation = look.bodyTargetRotation;
        p.Transform.GetChild(0).LocalRotation = look.cameraTargetRotation;
    }

    /// <summary>Stands the player at a point and turns it towards a named object.</summary>
    public void Face(Vector3 feet, string target)
    {
        MoveTo(feet);
        LookAt(Named(target).Transform.Position);
    }
}
