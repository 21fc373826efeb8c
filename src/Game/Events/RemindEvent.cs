using QuietHours.Engine.Core;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Events;

/// <summary>A hook that shows the reminder hint (one of the hints that request no interstitial).</summary>
public sealed class RemindEvent : Component
{
    public void ShowRemind()
    {
        var player = Runtime.Find(SharedNames.PlayerObject)!.GetComponent<PlayerInteractor>()!;
        StartRoutine(player.ShowRemindText(Hints.Reminder));
    }
}
