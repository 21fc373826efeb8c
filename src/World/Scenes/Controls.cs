using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;

namespace QuietHours.World.Scenes;

/// <summary>How to play: the controls, on a page reached from the main menu.</summary>
public static class Controls
{
    public const string Name = "Controls";
    public static SceneDefinition Definition { get; } = new(Name, Build);

    public const string Body =
        "Walk: drag the circle at the bottom left, or hold W, A, S, D (or the arrow keys).\n" +
        "Run: hold Shift.   Jump: Space.\n" +
        "Look: drag anywhere on the screen with a finger or the mouse.\n" +
        "Use: when something can be used its picture appears at the bottom right. Tap it, or press B.\n" +
        "Hide: use a wardrobe, a locker or the space under a bed; the button at the bottom lets you out.\n" +
        "Pause: the button at the top right. The ? beside it has advice, and hints under covers.";

    private static void Build(Runtime rt)
    {
        var page = MenuPages.Page(rt, "ControlsPage", "Controls");
        MenuPages.Text(rt, page, Body);
    }
}
