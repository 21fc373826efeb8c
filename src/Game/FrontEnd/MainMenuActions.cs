using QuietHours.Engine.Core;
using QuietHours.Game.Android;

namespace QuietHours.Game.FrontEnd;

/// <summary>The main menu's four operations, called by name from its buttons.</summary>
public sealed class MainMenuActions : Component
{
    public void Play() => Runtime.Scenes.LoadScene(BuildIndices.Play);
    public void Kefu() => AndroidBridge.Instance(Runtime).KeFu();
    public void Hide() => AndroidBridge.Instance(Runtime).HideAd();
    public void QuitGame() => AndroidBridge.Instance(Runtime).QuitGame();
}
