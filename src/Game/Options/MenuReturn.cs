using QuietHours.Engine.Core;
using QuietHours.Game.Player;
using QuietHours.Game.UI;

namespace QuietHours.Game.Options;

/// <summary>The way back from the settings and credits scenes: the Back control, Escape or the pad's back button.</summary>
public sealed class MenuReturn : Component
{
    protected override void Update()
    {
        if (Runtime.Input.GetButtonDown(Controls.Back)) Back();
    }

    public void Back() => Runtime.Scenes.LoadScene(SceneNames.Menu);
}
