using QuietHours.Engine.Core;

namespace QuietHours.Game.FrontEnd;

/// <summary>The main menu's four operations, called by name from its buttons.</summary>
public sealed class MainMenuActions : Component
{
    public void Play() { }
    public void Kefu() { }
    public void Hide() { }
    public void QuitGame() { }
}
