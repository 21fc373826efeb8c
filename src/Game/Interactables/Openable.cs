using QuietHours.Engine.Animation;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Interactables;

/// <summary>
/// A fixture that an animation opens and closes: drawers, doors, the park gate. Neither operation checks the
/// current state, so opening an open fixture plays its animation and sound again.
/// </summary>
public sealed class Openable : Interactable
{
    public bool isOpen;

    public void Open()
    {
        isOpen = true;
        GetComponent<Animator>()!.Play(SharedNames.OpenState);
        PlayAtObject(openSound);
    }

    public void Close()
    {
        isOpen = false;
        GetComponent<Animator>()!.Play(SharedNames.CloseState);
        PlayAtObject(closeSound);
    }
}
