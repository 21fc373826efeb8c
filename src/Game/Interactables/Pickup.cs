using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Interactables;

/// <summary>
/// An item lying in the world. Taking it puts a copy of the item's template into the player's hand (under the
/// held-item anchor, keeping the template's local placement, its box collider off so the ray and the body pass
/// through it) and removes the item from the world.
/// </summary>
public abstract class Pickup : Interactable
{
    /// <summary>The template of the held item; each pickup names its own field for it.</summary>
    protected abstract SceneObject HeldTemplate { get; }

    /// <summary>The first step of taking: marks the item as taken before its sound starts.</summary>
    protected virtual void MarkTaken() { }

    /// <summary>What taking this item does beyond the common steps, after its sound starts.</summary>
    protected virtual void OnTaken() { }

    public void PickUp()
    {
        MarkTaken();
        PlayAtObject(openSound);
        OnTaken();
        var anchor = Runtime.Find(SharedNames.HeldItemAnchor)!;
        var held = Runtime.Instantiate(HeldTemplate, anchor.Transform);
        held.GetComponent<BoxCollider>()!.Enabled = false;
        Runtime.Destroy(Object);
    }
}
