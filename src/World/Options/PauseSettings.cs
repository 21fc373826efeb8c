using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Options;
using QuietHours.World.Scenes;

namespace QuietHours.World.Options;

/// <summary>The pause panel's Settings control and the settings page it opens over the panel.</summary>
public static class PauseSettings
{
    /// <summary>
    /// Call once the panel's own controls are built. Adds a Settings control to <paramref name="pausePanel"/> at <paramref name="position"/> (from the panel's
    /// <paramref name="anchor"/>) and, over the panel, the settings page it opens; Back or Escape closes the page.
    /// </summary>
    public static OptionsPanel Add(Runtime rt, SceneObject pausePanel, Vector2 anchor, Vector2 position, Vector2 size)
    {
        GameOptions.Instance(rt);
        var open = SceneUi.Button(rt, pausePanel, "SettingsButton", OptionsLayoutTexts.OpenSettings, anchor, position, size);
        // Built after the panel's own controls, so the page is drawn over them and takes their pointers.
        var page = SettingsPage.Build(rt, pausePanel, active: false);
        page.Back.OnClick.BindByName(page.Panel, nameof(OptionsPanel.Close));
        open.OnClick.BindByName(page.Panel, nameof(OptionsPanel.Open));
        return page.Panel;
    }
}
