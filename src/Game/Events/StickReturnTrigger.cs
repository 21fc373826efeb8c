using QuietHours.Engine.Core;

namespace QuietHours.Game.Events;

/// <summary>A trigger volume that gives the player the stick back, with a hint.</summary>
public sealed class StickReturnTrigger : Component
{
}
