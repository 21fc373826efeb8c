using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.UI;

namespace QuietHours.World.Scenes;

/// <summary>Opens a scene of the build list by its index; menu controls call <see cref="Open"/> by name.</summary>
public sealed class SceneLink : Component
{
    public void Open(int buildIndex) => Runtime.Scenes.LoadScene(buildIndex);
}

/// <summary>The pages reached from the main menu: a dark backdrop, a title, the page's own controls and a way back.</summary>
internal static class MenuPages
{
    public const string Back = "Back";

    /// <summary>The page's canvas, with its title and the control back to the menu; the page adds the rest.</summary>
    public static SceneObject Page(Runtime rt, string name, string title)
    {
        var canvas = SceneUi.Canvas(rt, name);
        SceneUi.Panel(rt, canvas, "Backdrop", new Vector4(0.02f, 0.02f, 0.025f, 1f));
        SceneUi.Label(rt, canvas, "Title", title, 72f, SceneUi.Ink, new Vector2(0.5f, 0), new Vector2(0, 80), new Vector2(1400, 110));
        var link = canvas.AddComponent<SceneLink>();
        SceneUi.Button(rt, canvas, "BackButton", Back, new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(320, 84), 36f)
            .OnClick.BindByName(link, nameof(SceneLink.Open), rt.Scenes.IndexOf(SceneNames.Menu));
        return canvas;
    }

    /// <summary>A block of running text on a page.</summary>
    public static Label Text(Runtime rt, SceneObject page, string text, float y = 230f, float height = 640f) =>
        SceneUi.Label(rt, page, "Text", text, 34f, SceneUi.Dim, new Vector2(0.5f, 0), new Vector2(0, y), new Vector2(1300, height), TextAlign.TopLeft);
}
