using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;

namespace QuietHours.Game.Interactables;

/// <summary>A wardrobe or crate the player crawls into through an interaction and leaves through the exit
/// button, which calls <see cref="Out"/> by name.</summary>
public sealed class HidingPlace : Interactable
{
    public Transform inPos = null!;
    public Transform outPos = null!;
    public SceneObject Player = null!;

    /// <summary>Puts the player outside and gives the body back; it does not check that the player was hidden.</summary>
    public void Out()
    {
        Player.Transform.Position = outPos.Position;
        Player.GetComponent<CharacterController>()!.Enabled = true;
    }
}
