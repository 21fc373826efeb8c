using QuietHours.Engine.Core;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Components;

/// <summary>
/// On the out button shared by every hiding place: leaving puts the player out of the hiding place they are in,
/// the one whose pocket is nearest them.
/// </summary>
public sealed class HidingExit : Component
{
    public void Leave()
    {
        var player = Runtime.Find(SharedNames.PlayerObject)!.Transform.Position;
        HidingPlace? nearest = null;
        var best = float.MaxValue;
        foreach (var place in Runtime.FindComponents<HidingPlace>())
        {
            var d = System.Numerics.Vector3.DistanceSquared(place.inPos.Position, player);
            if (d < best) { best = d; nearest = place; }
        }
        nearest?.Out();
    }
}
