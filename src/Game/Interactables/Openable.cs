namespace QuietHours.Game.Interactables;

/// <summary>A fixture that an animation opens and closes: doors, drawers, cupboards, the park gate.</summary>
public sealed class Openable : Interactable
{
    public bool isOpen;

    public void Open() { }
    public void Close() { }
}
