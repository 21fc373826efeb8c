using QuietHours.Engine.Core;

namespace QuietHours.Game.Interactables;

/// <summary>A wardrobe or crate the player can crawl into; the exit button calls <see cref="Out"/>.</summary>
public sealed class HidingPlace : Interactable
{
    public Transform inPos = null!;
    public Transform outPos = null!;
    public SceneObject Player = null!;

    public void Out() { }
}
