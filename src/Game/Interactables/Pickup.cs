using QuietHours.Engine.Core;

namespace QuietHours.Game.Interactables;

/// <summary>
/// An item lying in the world. Taking it puts a copy of the item's template into the player's hand (under the
/// held-item anchor, collider off) and removes the item from the world.
/// </summary>
public abstract class Pickup : Interactable
{
    /// <summary>The template of the held item; each pickup names its own field for it.</summary>
    protected abstract SceneObject HeldTemplate { get; }

    public void PickUp() { }
}
