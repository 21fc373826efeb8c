using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Interactables;

/// <summary>The door that opens for the right ID card and buzzes for a wrong one. It keeps no state.</summary>
public sealed class IdDoor : Interactable
{
    public SceneObject openLight = null!;
    public SceneObject closeLight = null!;
    public Animator doorAni = null!;

    public void Open()
    {
        PlayAtObject(openSound);
        openLight.SetActive(true);
        closeLight.SetActive(false);
        doorAni.Play(SharedNames.OpenState);
    }

    /// <summary>The refusal buzz; the rules call it in every frame a wrong card is held at the door.</summary>
    public void Refuse() => PlayAtObject(closeSound);
}
