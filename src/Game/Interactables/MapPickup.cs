using QuietHours.Engine.Core;

namespace QuietHours.Game.Interactables;

/// <summary>The map. Taking it also wakes the house enemy at its start point.</summary>
public sealed class MapPickup : Pickup
{
    /// <summary>The house enemy object.</summary>
    public SceneObject rodObject = null!;
    /// <summary>Where the enemy starts: position and rotation.</summary>
    public Transform startPos = null!;
    public SceneObject mapObject = null!;
    protected override SceneObject HeldTemplate => mapObject;

    public void ReleaseEnemy() { }
}
