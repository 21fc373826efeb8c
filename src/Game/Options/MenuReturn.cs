using QuietHours.Engine.Core;
using QuietHours.Game.Player;
using QuietHours.Game.UI;

namespace QuietHours.Game.Options;

/// <summary>
/// The way back from the settings and credits scenes: the Back control, Escape or the pad's back button, which
/// first close the controls page when it is open. While that page listens for a key, Escape is its own.
/// </summary>
public sealed class MenuReturn : Component
{
    protected override void Update()
    {
        if (Runtime.UI.Focus.Suspended || !Runtime.Input.GetButtonDown(Controls.Back)) return;
        if (Runtime.FindComponent<ControlsPanel>() is { } controls) controls.Close();
        else Back();
    }

    public void Back() => Runtime.Scenes.LoadScene(SceneNames.Menu);
}
