using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Events;
using QuietHours.Game.Shared;
using QuietHours.World.Scenes;
using Sprite = QuietHours.Engine.UI.Sprite;

namespace QuietHours.World.Level.Canvas;

/// <summary>The pieces every panel of the game canvas is made of: titled windows, rows of buttons, close buttons, overlays.</summary>
internal static class CanvasKit
{
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 WindowSize = new(1180, 760);
    public static readonly Vector2 ButtonSize = new(320, 76);
    public static readonly Vector4 WindowFace = new(0.035f, 0.032f, 0.04f, 0.98f);

    /// <summary>A modal window: a backdrop that catches every pointer and a title along its top.</summary>
    public static SceneObject Window(Runtime rt, SceneObject root, string name, string title, Vector2? size = null)
    {
        var dim = SceneUi.Panel(rt, root, name, new Vector4(0, 0, 0, 0.7f));
        dim.AddComponent<FocusScope>();
        var frame = SceneUi.Panel(rt, dim, "Frame", WindowFace, size ?? WindowSize);
        SceneUi.Label(rt, frame, "Title", title, 52f, SceneUi.Ink, new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2((size ?? WindowSize).X - 160, 80));
        dim.SetActive(false);
        return dim;
    }

    /// <summary>The framed part of a window, where its contents go.</summary>
    public static SceneObject Frame(SceneObject window) => window.Transform.Find("Frame")!.Object;

    public static Button Bind(Button button, Component target, string operation)
    {
        button.OnClick.BindByName(target, operation);
        return button;
    }

    public static Button Bind(Button button, Component target, string operation, int argument)
    {
        button.OnClick.BindByName(target, operation, argument);
        return button;
    }

    /// <summary>Buttons side by side, centred on a height within the panel.</summary>
    public static void Row(Runtime rt, SceneObject panel, Component target, float y, params (string caption, string operation)[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var x = (i - (buttons.Length - 1) / 2f) * (ButtonSize.X + 40);
            Bind(SceneUi.Button(rt, panel, buttons[i].operation + "Button", buttons[i].caption, Centre, new Vector2(x, y), ButtonSize, 34f), target, buttons[i].operation);
        }
    }

    public static Button CloseButton(Runtime rt, SceneObject frame, Component target, string operation, Sprite close) =>
        Bind(IconButton(rt, frame, "Close", close, new Vector2(1, 0), new Vector2(-18, 18), new Vector2(84, 84)), target, operation);

    /// <summary>A button showing an icon instead of a caption.</summary>
    public static Button IconButton(Runtime rt, SceneObject parent, string name, Sprite icon, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = SceneUi.Button(rt, parent, name, "", anchor, position, size);
        var image = SceneUi.Image(rt, button.Object, "Icon", SceneUi.Ink, Centre, Vector2.Zero, size * 0.62f);
        image.Sprite = icon;
        image.PreserveAspect = true;
        return button;
    }

    /// <summary>
    /// An overlay played by its fade state and then hidden by its own hook: <paramref name="lift"/> is the clip,
    /// which gets the closing event at its end.
    /// </summary>
    public static Animator Overlay(SceneObject overlay, AnimationClip lift)
    {
        overlay.AddComponent<SelfHider>();
        lift.Events.Add(new AnimationEvent(lift.Length, nameof(SelfHider.Des)));
        var animator = overlay.AddComponent<Animator>();
        animator.States.Add(new AnimatorState("Rest", new AnimationClip("Rest", 0.1f), false));
        animator.States.Add(new AnimatorState(SharedNames.FadeState, lift, false));
        animator.DefaultState = "Rest";
        overlay.SetActive(false);
        return animator;
    }
}
