using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.Tests.UI;

public class PointerRoutingTests
{
    // Back (0,0 400×400) with a child Inset (300,300 200×200) that reaches outside it; Front (200,200 400×400), a later sibling.
    private readonly UiHarness _ui = new();
    private readonly PointerLog _back, _inset, _front;

    public PointerRoutingTests()
    {
        var back = _ui.Box("Back", 0, 0, 400, 400);
        _back = UiHarness.Record(back);
        _inset = UiHarness.Record(_ui.Box("Inset", 300, 300, 200, 200, back));
        _front = UiHarness.Record(_ui.Box("Front", 200, 200, 400, 400));
    }

    private string Receiver() =>
        _back.Events.Count > 0 ? "Back" : _inset.Events.Count > 0 ? "Inset" : _front.Events.Count > 0 ? "Front" : "none";

    [Theory]
    [InlineData(100, 100, "Back")]
    [InlineData(350, 350, "Front")]    // a later sibling covers an earlier one's child
    [InlineData(550, 550, "Front")]
    [InlineData(250, 250, "Front")]
    [InlineData(700, 700, "none")]
    [InlineData(400, 100, "none")]     // right edge is outside
    public void The_top_most_element_under_the_pointer_receives_it(float x, float y, string expected)
    {
        _ui.Tap(new Vector2(x, y));
        Assert.Equal(expected, Receiver());
    }

    [Theory]
    [InlineData("panel", "Blocker")]
    [InlineData("image", "Blocker")]
    [InlineData("transparent image", "Blocker")]          // invisible touch areas still catch
    [InlineData("panel passing pointers", "Front")]       // an opacity group that lets pointers through
    [InlineData("inactive panel", "Front")]
    [InlineData("label", "Front")]                        // captions never shadow controls
    [InlineData("image not catching", "Front")]
    public void What_lies_on_top_decides_whether_pointers_reach_beneath(string cover, string expected)
    {
        var blocker = _ui.Box("Blocker", 0, 0, 1920, 1080, image: false);
        switch (cover)
        {
            case "panel": blocker.AddComponent<Panel>(); break;
            case "image": blocker.AddComponent<Image>(); break;
            case "transparent image": blocker.AddComponent<Image>().Color = Vector4.Zero; break;
            case "panel passing pointers": blocker.AddComponent<Panel>(); blocker.AddComponent<OpacityGroup>().BlocksPointers = false; break;
            case "inactive panel": blocker.AddComponent<Panel>(); blocker.SetActive(false); break;
            case "label": blocker.AddComponent<Label>().Text = "caption"; break;
            case "image not catching": blocker.AddComponent<Image>().ReceivesPointers = false; break;
        }
        _ui.Tap(new Vector2(300, 300));
        Assert.Equal(expected, _ui.Runtime.UI.ElementAt(new Vector2(300, 300))?.Name ?? "none");
        Assert.Equal(expected == "Front" ? "down up click" : "", _front.Kinds);
    }

    [Fact]
    public void Later_canvases_and_higher_sort_orders_lie_on_top()
    {
        var overlay = _ui.Runtime.CreateObject("Overlay");
        var canvas = overlay.AddComponent<Canvas>();
        _ui.Box("Cover", 0, 0, 1920, 1080, overlay);
        Assert.Equal("Cover", _ui.Runtime.UI.ElementAt(new Vector2(300, 300))?.Name);
        canvas.SortOrder = -1;
        Assert.Equal("Front", _ui.Runtime.UI.ElementAt(new Vector2(300, 300))?.Name);
    }

    [Fact]
    public void Each_finger_is_routed_on_its_own()
    {
        var s = _ui.Script;
        s.FingerDown(0, new Vector2(100, 100));   // Back
        s.FingerDown(1, new Vector2(550, 550));   // Front
        _ui.Step();
        s.MoveFinger(0, new Vector2(120, 100));
        s.MoveFinger(1, new Vector2(560, 560));
        _ui.Step();
        s.LiftFinger(1);
        _ui.Step();
        s.MoveFinger(0, new Vector2(130, 100));
        _ui.Step();
        s.LiftFinger(0);
        _ui.Step();

        Assert.Equal(["down 0 (100, 100)", "drag 0 (120, 100)", "drag 0 (130, 100)", "up 0 (130, 100)", "click 0 (130, 100)"], _back.Events);
        Assert.Equal(["down 1 (550, 550)", "drag 1 (560, 560)", "up 1 (560, 560)", "click 1 (560, 560)"], _front.Events);
    }

    [Fact]
    public void Drags_and_the_up_stay_with_the_element_that_took_the_down()
    {
        _ui.Drag(0, new Vector2(100, 100), new Vector2(800, 800), new Vector2(1500, 50));
        Assert.Equal(["down 0 (100, 100)", "drag 0 (800, 800)", "drag 0 (1500, 50)", "up 0 (1500, 50)"], _back.Events);
        Assert.Empty(_front.Events);
    }

    [Theory]
    [InlineData(150, 150, true)]      // up back over the same element
    [InlineData(1000, 900, false)]    // up over nothing
    [InlineData(550, 550, false)]     // up over another element
    public void A_click_needs_the_up_over_the_element_that_took_the_down(float upX, float upY, bool clicked)
    {
        _ui.Drag(0, new Vector2(100, 100), new Vector2(900, 900), new Vector2(upX, upY));
        Assert.Equal(clicked, _back.Events.Any(e => e.StartsWith("click")));
        Assert.DoesNotContain(_front.Events, e => e.StartsWith("click"));
    }

    [Fact]
    public void A_click_on_a_child_without_handlers_reaches_the_nearest_handler_above_it()
    {
        var button = _ui.Box("Button", 1000, 100, 300, 100);
        var log = UiHarness.Record(button);
        _ui.Box("Icon", 10, 10, 50, 50, button);
        _ui.Tap(new Vector2(1020, 120));
        Assert.Equal("down up click", log.Kinds);
    }

    [Fact]
    public void The_mouse_is_pointer_minus_one_and_a_locked_cursor_presses_nothing()
    {
        var s = _ui.Script;
        s.MoveMouse(new Vector2(100, 100));
        s.PressMouse();
        _ui.Step();
        s.MoveMouse(new Vector2(110, 105));
        _ui.Step();
        s.ReleaseMouse();
        _ui.Step();
        Assert.Equal(["down -1 (100, 100)", "drag -1 (110, 105)", "up -1 (110, 105)", "click -1 (110, 105)"], _back.Events);

        _ui.Runtime.Input.CursorLocked = true;
        s.PressMouse();
        _ui.Step();
        s.ReleaseMouse();
        _ui.Step();
        Assert.Equal(4, _back.Events.Count);
    }

    [Fact]
    public void A_handler_switched_off_while_pressed_misses_the_up()
    {
        _ui.Script.FingerDown(0, new Vector2(100, 100));
        _ui.Step();
        _back.Object.SetActive(false);
        _ui.Script.LiftFinger(0);
        _ui.Step();
        _back.Object.SetActive(true);
        Assert.Equal("down", _back.Kinds);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_other_handlers_still_hear_the_event()
    {
        _back.Object.AddComponent<ThrowsOnDown>();
        var second = UiHarness.Record(_back.Object);
        _ui.Tap(new Vector2(100, 100));
        Assert.True(_ui.Runtime.Log.Contains("Back/ThrowsOnDown.OnPointerDown failed"));
        Assert.Equal("down up click", _back.Kinds);
        Assert.Equal("down up click", second.Kinds);
    }

    private sealed class ThrowsOnDown : Component, IPointerDownHandler
    {
        public void OnPointerDown(PointerEventData e) => throw new InvalidOperationException("boom");
    }
}
