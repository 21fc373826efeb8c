using QuietHours.Engine.Core;

namespace QuietHours.Game.Events;

/// <summary>A hook that shows the reminder hint.</summary>
public sealed class RemindEvent : Component
{
    public void ShowRemind() { }
}
