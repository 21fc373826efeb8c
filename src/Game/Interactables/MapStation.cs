using QuietHours.Engine.Core;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Interactables;

/// <summary>A frame that takes the map and afterwards opens a panel. The same component serves the generator
/// that needs the filled oil can, which only ever opens its panel.</summary>
public sealed class MapStation : Interactable
{
    public bool isOpen;
    public SceneObject mapObject = null!;
    public SceneObject mapUI = null!;
    public SceneObject luodiTrigger = null!;

    public void Place()
    {
        isOpen = true;
        mapObject.SetActive(true);
        luodiTrigger.SetActive(false);
        if (Runtime.Find(SharedNames.MapStationRemovalTarget) is { } cover) Runtime.Destroy(cover);
    }

    public void ShowPanel() => mapUI.SetActive(true);
}
