using QuietHours.Engine.Core;

namespace QuietHours.Game.Enemy;

/// <summary>Plays a door's open state while an object of the door tag, on the door layer, is near it.</summary>
public sealed class ProximityDoor : Component
{
    public float sphereRadius;
}
