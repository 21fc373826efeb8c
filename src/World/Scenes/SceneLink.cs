using QuietHours.Engine.Core;

namespace QuietHours.World.Scenes;

/// <summary>Opens the pages of the main menu that have no operation of their own elsewhere.</summary>
public sealed class SceneLink : Component
{
    public void OpenControls() => Runtime.Scenes.LoadScene(Controls.Name);
}
