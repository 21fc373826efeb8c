using QuietHours.Engine.Core;

namespace QuietHours.Game.Events;

/// <summary>A hook that hides its own object.</summary>
public sealed class SelfHider : Component
{
    public void Des() => Object.SetActive(false);
}
