using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Events;

/// <summary>A trigger volume that gives the player the stick back, with a hint, every time the player walks in.</summary>
public sealed class StickReturnTrigger : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != SharedNames.PlayerTag) return;
        StartRoutine(FindPlayer().ShowRemindText(Hints.StickReturn));
        FindPlayer().joy.Transform.Parent!.Object.SetActive(true);
    }

    private PlayerInteractor FindPlayer() => Runtime.Find(SharedNames.PlayerObject)!.GetComponent<PlayerInteractor>()!;
}
