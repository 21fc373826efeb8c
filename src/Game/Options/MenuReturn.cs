using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Game.UI;

namespace QuietHours.Game.Options;

/// <summary>The way back from the settings and credits scenes: the Back control, or Escape.</summary>
public sealed class MenuReturn : Component
{
    protected override void Update()
    {
        if (Runtime.Input.GetKeyDown(Key.Escape)) Back();
    }

    public void Back() => Runtime.Scenes.LoadScene(SceneNames.Menu);
}
