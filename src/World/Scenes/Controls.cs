using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;

namespace QuietHours.World.Scenes;

/// <summary>How to play: the controls, on a page reached from the main menu; Back or Escape returns.</summary>
public static class Controls
{
    public const string Name = "Controls";
    public static SceneDefinition Definition { get; } = new(Name, Build);

    public const string Title = "Controls";
    public const string Back = "Back";
    public const string Body =
        "Walk: once you can move, a square with an arrow shows at the bottom left. Drag it, or hold W, A, S, D (or the arrow keys).\n" +
        "Run: hold Shift.   Jump: Space.\n" +
        "Look: drag anywhere else on the screen, with a finger or the mouse.\n" +
        "Use: when something can be used its picture appears at the bottom right. Tap it, or press B.\n" +
        "Hide: step into a wardrobe, a locker or under a bed; the button at the bottom lets you out.\n" +
        "Pause: the two bars at the top right. The light bulb beside them has advice, and hints under covers.";

    private static void Build(Runtime rt)
    {
        rt.Render.ClearColor = new Vector3(0.012f, 0.012f, 0.02f);
        rt.CreateObject("ControlsCamera").AddComponent<Camera>();
        var canvas = SceneUi.Canvas(rt, "ControlsCanvas");
        var exit = canvas.AddComponent<MenuReturn>();
        SceneUi.Label(rt, canvas, "Title", Title, 72f, SceneUi.Ink, new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1400, 100));
        SceneUi.Label(rt, canvas, "Text", Body, 36f, SceneUi.Dim, new Vector2(0.5f, 0), new Vector2(0, 220), new Vector2(1400, 640), TextAlign.TopLeft);
        SceneUi.Button(rt, canvas, "BackButton", Back, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(320, 76), 36f)
            .OnClick.BindByName(exit, nameof(MenuReturn.Back));
    }
}
