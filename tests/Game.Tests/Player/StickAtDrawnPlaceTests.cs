using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;
using QuietHours.Game.Player;

namespace QuietHours.Game.Tests.Player;

/// <summary>
/// The stick pressed with the mouse where its knob is drawn, as a person at the desktop does: the knob sits in
/// a corner panel placed by its anchor (its pivot is the anchor, so the pivot is a corner of the knob, not its
/// centre), on windows of several sizes.
/// </summary>
public class StickAtDrawnPlaceTests
{
    private static readonly Vector4 KnobColour = new(0.3f, 0.6f, 0.9f, 1f);

    public static TheoryData<float, float, int, int> AnchorsAndWindows()
    {
        var data = new TheoryData<float, float, int, int>();
        (float, float)[] anchors = [(0, 1), (0, 0), (0.5f, 0.5f), (1, 1), (1, 0), (0.5f, 1)];
        (int, int)[] windows = [(1280, 720), (1920, 1080), (800, 600), (2560, 1080)];
        foreach (var (ax, ay) in anchors)
            foreach (var (w, h) in windows) data.Add(ax, ay, w, h);
        return data;
    }

    private sealed class Rig
    {
        public readonly TestWorld World;
        public VirtualStick Stick = null!;

        public Rig(Vector2 anchor, Vector2 window)
        {
            World = new TestWorld(rt =>
            {
                Resize(rt, window);
                var canvas = rt.CreateObject("Canvas");
                canvas.AddComponent<Canvas>();
                var panel = rt.CreateObject("StickPanel", canvas.Transform);
                panel.AddComponent<RectTransform>().Place(anchor, Vector2.Zero, new Vector2(360, 360));
                var knob = rt.CreateObject("Knob", panel.Transform);
                knob.AddComponent<RectTransform>().Place(anchor, Vector2.Zero, new Vector2(140, 140));
                knob.AddComponent<Image>().Color = KnobColour;
                Stick = knob.AddComponent<VirtualStick>();
            });
            World.Step();
        }

        public Runtime Runtime => World.Runtime;

        public static void Resize(Runtime rt, Vector2 window)
        {
            rt.UI.ScreenSize = window;
            rt.Input.ScreenSize = window;
        }

        /// <summary>The knob's rectangle (x, y, width, height) as the UI draws it this frame.</summary>
        public Vector4 DrawnKnob() => Runtime.UI.BuildDrawList().Single(c => c.Color == KnobColour).Rect;

        public Vector2 DrawnCentre()
        {
            var r = DrawnKnob();
            return new Vector2(r.X + r.Z / 2, r.Y + r.W / 2);
        }

        /// <summary>Presses the left button at a point, then moves the mouse by <paramref name="travel"/> in steps of 10 px, a frame each.</summary>
        public void PressAndDrag(Vector2 at, Vector2 travel)
        {
            var input = Runtime.Input;
            input.QueueMouseMove(at);
            input.QueueMouseButton(MouseButton.Left, true);
            World.Step();
            var steps = (int)MathF.Ceiling(travel.Length() / 10f);
            for (int i = 1; i <= steps; i++)
            {
                input.QueueMouseMove(at + travel * i / steps);
                World.Step();
            }
        }

        public void Release()
        {
            Runtime.Input.QueueMouseButton(MouseButton.Left, false);
            World.Step();
        }
    }

    [Theory]
    [MemberData(nameof(AnchorsAndWindows))]
    public void Pressed_anywhere_on_the_drawn_knob_a_drag_up_walks_forward_and_right_walks_right(float ax, float ay, int width, int height)
    {
        var rig = new Rig(new Vector2(ax, ay), new Vector2(width, height));
        var drawn = rig.DrawnKnob();
        var rest = rig.DrawnCentre();
        Near(rest, new Vector2(rig.Stick.restPosition.X, rig.Stick.restPosition.Y));

        // The centre, and points towards two opposite corners of the drawn knob.
        foreach (var share in new[] { new Vector2(0.5f, 0.5f), new Vector2(0.15f, 0.2f), new Vector2(0.85f, 0.8f) })
        {
            // A mouse reports whole pixels.
            var at = Vector2.Round(new Vector2(drawn.X + drawn.Z * share.X, drawn.Y + drawn.W * share.Y));
            foreach (var (travel, expected) in new[] { (new Vector2(0, -40), new Vector2(0, 40)), (new Vector2(40, 0), new Vector2(40, 0)) })
            {
                rig.PressAndDrag(at, travel);
                Assert.Equal(expected, rig.Stick.deltapos);
                Near(rest + travel, rig.DrawnCentre()); // the knob went with the pointer, no jump
                rig.Release();
                Assert.Equal(Vector2.Zero, rig.Stick.deltapos);
                Near(rest, rig.DrawnCentre());
            }
        }
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(0.5f, 0.5f)]
    public void After_the_window_changes_size_the_knob_rests_where_the_layout_now_draws_it(float ax, float ay)
    {
        var anchor = new Vector2(ax, ay);
        var rig = new Rig(anchor, new Vector2(1280, 720));
        Rig.Resize(rig.Runtime, new Vector2(1920, 1080));
        rig.World.Step();
        var fresh = new Rig(anchor, new Vector2(1920, 1080));
        Near(fresh.DrawnCentre(), rig.DrawnCentre());

        var rest = rig.DrawnCentre();
        rig.PressAndDrag(Vector2.Round(rest), new Vector2(0, -40));
        Assert.Equal(new Vector2(0, 40), rig.Stick.deltapos);
        Near(rest + new Vector2(0, -40), rig.DrawnCentre());
        rig.Release();
        Near(rest, rig.DrawnCentre());
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, drawn at {actual}");
}
