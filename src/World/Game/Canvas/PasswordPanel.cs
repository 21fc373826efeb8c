using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Events;
using QuietHours.Game.UI;
using QuietHours.World.Assets.Icons;
using QuietHours.World.Scenes;
using static QuietHours.World.Level.Canvas.CanvasKit;

namespace QuietHours.World.Level.Canvas;

/// <summary>The safe's four-digit dial: a raise and a lower control per digit, the handle to try it, and the message a wrong code flashes.</summary>
internal static class PasswordPanel
{
    public static void Build(Runtime rt, SceneObject root, GameCanvas c, IconLibrary icons)
    {
        c.MiMaUI = Window(rt, root, "PasswordPanel", CanvasCopy.PasswordTitle, new Vector2(1000, 800));
        var frame = Frame(c.MiMaUI);
        var displays = new Label[4];
        var starts = new[] { c.mimanum1, c.mimanum2, c.mimanum3, c.mimanum4 };
        for (int i = 0; i < 4; i++)
        {
            var x = -285 + i * 190;
            // The canvas's Down raises a digit and its Up lowers it, so the upper control calls Down.
            Bind(IconButton(rt, frame, $"Raise{i}", icons.ArrowUp, Centre, new Vector2(x, -170), new Vector2(140, 96)), c, nameof(GameCanvas.Down), i);
            SceneUi.Image(rt, frame, $"Wheel{i}", new Vector4(0.1f, 0.09f, 0.08f, 1f), Centre, new Vector2(x, -40), new Vector2(150, 150));
            displays[i] = SceneUi.Label(rt, frame, $"Digit{i}", starts[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 110f, SceneUi.Ink, Centre, new Vector2(x, -40), new Vector2(150, 150));
            Bind(IconButton(rt, frame, $"Lower{i}", icons.ArrowDown, Centre, new Vector2(x, 90), new Vector2(140, 96)), c, nameof(GameCanvas.Up), i);
        }
        (c.mima1, c.mima2, c.mima3, c.mima4) = (displays[0], displays[1], displays[2], displays[3]);
        Bind(SceneUi.Button(rt, frame, "Confirm", CanvasCopy.Confirm, Centre, new Vector2(0, 220), new Vector2(380, 84)), c, nameof(GameCanvas.OKClick));

        c.remindText = SceneUi.Element(rt, frame, "WrongCode", Centre, new Vector2(0, 318), new Vector2(900, 56));
        var message = SceneUi.Fill(rt, c.remindText, "Text").AddComponent<Label>();
        message.Text = CanvasCopy.WrongCode;
        message.FontSize = 32f;
        message.Color = new Vector4(0.92f, 0.32f, 0.25f, 1f);
        // The message shakes, stays a moment and hides itself.
        var flash = new AnimationClip(CanvasStates.WrongCodeMessage, 2.4f);
        flash.Tracks.Add(new AnimationTrack("", TrackProperty.Position,
        [
            new Keyframe(0, new Vector3(-14, 318, 0)), new Keyframe(0.06f, new Vector3(14, 318, 0)), new Keyframe(0.12f, new Vector3(-10, 318, 0)),
            new Keyframe(0.18f, new Vector3(8, 318, 0)), new Keyframe(0.26f, new Vector3(0, 318, 0)),
        ]));
        flash.Events.Add(new AnimationEvent(flash.Length, nameof(SelfHider.Des)));
        c.remindText.AddComponent<SelfHider>();
        var animator = c.remindText.AddComponent<Animator>();
        animator.States.Add(new AnimatorState("Still", new AnimationClip("Still", 0.1f), false));
        animator.States.Add(new AnimatorState(CanvasStates.WrongCodeMessage, flash, false));
        animator.DefaultState = "Still";
        c.remindText.SetActive(false);

        CloseButton(rt, frame, c, nameof(GameCanvas.CloseMiMaUI), icons.Close);
    }
}
