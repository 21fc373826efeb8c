namespace QuietHours.Game.Interactables;

/// <summary>The way out. Only the scene set-up sets <see cref="isOpen"/>; the exit rule reads it.</summary>
public sealed class ExitDoor : Interactable
{
    public bool isOpen;
}
