using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.Game.Options;
using QuietHours.World.Options;

namespace QuietHours.World.Scenes;

/// <summary>The settings scene opened from the menu: the settings page on a dark backdrop; Back or Escape returns.</summary>
public static class Settings
{
    public static SceneDefinition Definition { get; } = new(OptionScenes.Settings, Build);

    private static void Build(Runtime rt)
    {
        GameOptions.Instance(rt);
        rt.Render.ClearColor = new Vector3(0.012f, 0.012f, 0.02f);
        rt.CreateObject("SettingsCamera").AddComponent<Camera>();

        var canvas = SceneUi.Canvas(rt, "SettingsCanvas");
        var exit = canvas.AddComponent<MenuReturn>();
        var page = SettingsPage.Build(rt, canvas, active: true);
        page.Back.OnClick.BindByName(exit, nameof(MenuReturn.Back));
    }
}
