using System.Numerics;
using QuietHours.Engine.Input;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Input;

/// <summary>Device events queued between frames, as a window or the bot feeds them, and what each frame then reads.</summary>
public class DeviceEventTests
{
    private readonly InputState _input = new();

    /// <summary>
    /// Feeds one frame's events written as words: "B+"/"B-" key B down/up, "L+"/"L-" the left button,
    /// "m10,20" a pointer move, "w1" a wheel notch up.
    /// </summary>
    private void Queue(string events)
    {
        foreach (var e in events.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (e[0] == 'm') { var xy = e[1..].Split(','); _input.QueueMouseMove(new Vector2(float.Parse(xy[0]), float.Parse(xy[1]))); }
            else if (e[0] == 'w') _input.QueueWheel(new Vector2(0, float.Parse(e[1..])));
            else if (e[0] == 'B') _input.QueueKey(Key.B, e[1] == '+');
            else _input.QueueMouseButton(MouseButton.Left, e[1] == '+');
        }
    }

    /// <summary>One frame as read: key B's and the left button's state ("B" held, "B+" went down, "B-" released), pointer, wheel.</summary>
    private string Read()
    {
        static string Edge(string name, bool held, bool down, bool up) => down ? name + "+" : up ? name + "-" : held ? name : "";
        var parts = new[]
        {
            Edge("B", _input.GetKey(Key.B), _input.GetKeyDown(Key.B), _input.GetKeyUp(Key.B)),
            Edge("L", _input.GetMouseButton(MouseButton.Left), _input.GetMouseButtonDown(MouseButton.Left), _input.GetMouseButtonUp(MouseButton.Left)),
            $"@{_input.MousePosition.X},{_input.MousePosition.Y}",
            _input.MouseWheel.Y != 0 ? $"w{_input.MouseWheel.Y}" : "",
        };
        return string.Join(" ", parts.Where(p => p.Length > 0));
    }

    public static TheoryData<string, string[], string[]> Cases => new()
    {
        { "a tap inside one frame is seen down, then up", ["B+ B-", "", ""], ["B+ @0,0", "B- @0,0", "@0,0"] },
        { "two quick taps are two downs", ["B+ B- B+ B-", "", "", ""], ["B+ @0,0", "B- @0,0", "B+ @0,0", "B- @0,0"] },
        { "a held key let go and pressed again", ["B+", "B- B+", ""], ["B+ @0,0", "B- @0,0", "B+ @0,0"] },
        { "a repeated press of a held key is no new edge", ["B+", "B+ B+", "B-"], ["B+ @0,0", "B @0,0", "B- @0,0"] },
        { "events wait behind the one held back, in order", ["B+ B- L+", ""], ["B+ @0,0", "B- L+ @0,0"] },
        { "a click lands where it was made though the mouse moves on",
            ["m10,20 L+ m50,60 L- m90,90", "", ""], ["L+ @10,20", "L- @50,60", "@90,90"] },
        { "a short click then a move: the release stays at the click",
            ["m10,20 L+ L- m50,60", "", ""], ["L+ @10,20", "L- @10,20", "@50,60"] },
        { "moves while a button is held from before all apply", ["L+", "m5,5 m7,9 L-"], ["L+ @0,0", "L- @7,9"] },
        { "wheel notches of one frame add up and last one frame", ["w1 w2", ""], ["@0,0 w3", "@0,0"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_frame_applies_events_until_one_would_undo_a_transition_of_that_frame(string why, string[] feeds, string[] frames)
    {
        _ = why;
        var seen = new List<string>();
        foreach (var feed in feeds)
        {
            Queue(feed);
            _input.BeginFrame();
            seen.Add(Read());
        }
        Assert.Equal(frames, seen);
    }

    [Fact]
    public void Mouse_look_moves_by_the_applied_moves_only()
    {
        Queue("m100,100");
        _input.BeginFrame();
        Queue("m110,100 L+ m130,100");
        _input.BeginFrame();
        Assert.Equal(new Vector2(10, 0), _input.MouseDelta);
        _input.BeginFrame();
        Assert.Equal(new Vector2(20, 0), _input.MouseDelta);
        Assert.Equal(2f, _input.GetAxis("Mouse X"), 4);
    }

    [Fact]
    public void Unknown_keys_and_buttons_are_refused_when_queued_and_none_is_never_held()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _input.QueueKey((Key)999, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => _input.QueueMouseButton((MouseButton)7, true));
        _input.QueueKey(Key.None, true);
        _input.BeginFrame();
        Assert.False(_input.GetKey(Key.None));
    }

    [Fact]
    public void A_click_inside_one_frame_on_a_drawn_control_clicks_it_once_at_its_point()
    {
        var ui = new UiHarness();
        var plus = UiHarness.Record(ui.Box("Plus", 400, 300, 80, 60));
        ui.Step();
        var input = ui.Runtime.Input;
        foreach (var _ in Enumerable.Range(0, 3))
        {
            input.QueueMouseMove(new Vector2(440, 330));
            input.QueueMouseButton(MouseButton.Left, true);
            input.QueueMouseButton(MouseButton.Left, false);
            input.QueueMouseMove(new Vector2(900, 900));
            ui.Step(3);
        }
        Assert.Equal("down up click down up click down up click", plus.Kinds);
    }
}
