using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;

namespace QuietHours.Game.Events;

/// <summary>On a child of the player: moves the whole player to one unit beside this child (−1 on world x).</summary>
public sealed class PlayerShiftEvent : Component
{
    public void ChangePlayerPos()
    {
        var player = Transform.Parent!;
        var body = player.Object.GetComponent<CharacterController>()!;
        var target = Transform.Position - Vector3.UnitX;
        body.Enabled = false;
        player.Position = target;
        body.Enabled = true;
    }
}
