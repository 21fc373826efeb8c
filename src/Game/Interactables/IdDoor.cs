using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;

namespace QuietHours.Game.Interactables;

/// <summary>The door that opens for the right ID card and buzzes for a wrong one.</summary>
public sealed class IdDoor : Interactable
{
    public SceneObject openLight = null!;
    public SceneObject closeLight = null!;
    public Animator doorAni = null!;

    public void Open() { }
    public void Refuse() { }
}
