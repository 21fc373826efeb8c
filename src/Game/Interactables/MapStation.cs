using QuietHours.Engine.Core;

namespace QuietHours.Game.Interactables;

/// <summary>A spot that takes the map and afterwards opens a panel; also serves the spot that needs the filled oil can.</summary>
public sealed class MapStation : Interactable
{
    public bool isOpen;
    public SceneObject mapObject = null!;
    public SceneObject mapUI = null!;
    public SceneObject luodiTrigger = null!;

    public void Place() { }
    public void ShowPanel() { }
}
