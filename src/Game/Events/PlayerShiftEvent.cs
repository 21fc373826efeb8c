using QuietHours.Engine.Core;

namespace QuietHours.Game.Events;

/// <summary>On a child of the player: moves the whole player to just beside this child.</summary>
public sealed class PlayerShiftEvent : Component
{
    public void ChangePlayerPos() { }
}
