using System.Numerics;
using QuietHours.Engine.Input;

namespace QuietHours.Engine.Tests.Input;

public class InputStateTests
{
    private readonly InputState _input = new();

    public static TheoryData<string> Sources => new() { "key", "mouse", "named key button", "named pad button" };

    /// <summary>Holds or lets go of one source, and reads (held, went down, released) for it.</summary>
    private (Action<bool> hold, Func<(bool, bool, bool)> read) Source(string kind) => kind switch
    {
        "key" => (h => _input.QueueKey(Key.B, h), () => (_input.GetKey(Key.B), _input.GetKeyDown(Key.B), _input.GetKeyUp(Key.B))),
        "mouse" => (h => _input.QueueMouseButton(MouseButton.Right, h),
            () => (_input.GetMouseButton(MouseButton.Right), _input.GetMouseButtonDown(MouseButton.Right), _input.GetMouseButtonUp(MouseButton.Right))),
        "named key button" => (h => _input.QueueKey(Key.Space, h), () => (_input.GetButton("Jump"), _input.GetButtonDown("Jump"), _input.GetButtonUp("Jump"))),
        _ => (h => _input.SetGamepadButton(GamepadButton.South, h), () => (_input.GetButton("Jump"), _input.GetButtonDown("Jump"), _input.GetButtonUp("Jump"))),
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Edges_last_exactly_one_frame(string kind)
    {
        var (hold, read) = Source(kind);
        var frames = new (bool? feed, (bool held, bool down, bool up) expect)[]
        {
            (null, (false, false, false)),
            (true, (true, true, false)),
            (null, (true, false, false)),
            (false, (false, false, true)),
            (null, (false, false, false)),
            (true, (true, true, false)),
        };
        foreach (var (feed, expect) in frames)
        {
            if (feed is { } f) hold(f);
            _input.BeginFrame();
            Assert.Equal(expect, read());
        }
    }

    [Fact]
    public void Fed_events_show_only_from_the_next_frame_and_script_and_device_combine()
    {
        _input.QueueKey(Key.W, true);
        Assert.False(_input.GetKey(Key.W));
        _input.BeginFrame();
        Assert.True(_input.GetKeyDown(Key.W));

        _input.Script.Press(Key.W);
        _input.QueueKey(Key.W, false);
        _input.BeginFrame();
        Assert.True(_input.GetKey(Key.W));
        Assert.False(_input.GetKeyDown(Key.W)); // the script kept it held: no new edge

        _input.Script.Release(Key.W);
        _input.BeginFrame();
        Assert.True(_input.GetKeyUp(Key.W));
    }

    [Theory]
    [InlineData(new[] { Key.D }, 1f, 0f)]
    [InlineData(new[] { Key.A }, -1f, 0f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    [InlineData(new[] { Key.D, Key.Right }, 1f, 0f)]
    [InlineData(new[] { Key.Left, Key.W }, -1f, 1f)]
    [InlineData(new[] { Key.S, Key.Down }, 0f, -1f)]
    public void Keyboard_axes(Key[] held, float horizontal, float vertical)
    {
        foreach (var k in held) _input.QueueKey(k, true);
        _input.BeginFrame();
        Assert.Equal(horizontal, _input.GetAxis("Horizontal"));
        Assert.Equal(vertical, _input.GetAxis("Vertical"));
    }

    [Fact]
    public void An_axis_defined_by_a_scene_reads_its_keys_and_unset_slots_never_count()
    {
        _input.Bindings.Define(new AxisBinding("Throttle") { Positive = Key.T });
        _input.Script.Press(Key.None);
        _input.BeginFrame();
        Assert.Equal(0f, _input.GetAxis("Throttle"));
        _input.Script.Press(Key.T);
        _input.BeginFrame();
        Assert.Equal(1f, _input.GetAxis("Throttle"));
    }

    [Theory]
    [InlineData(GamepadAxis.LeftX, 0.1f, "Horizontal", 0f)]       // inside the dead zone
    [InlineData(GamepadAxis.LeftX, 0.595f, "Horizontal", 0.5f)]   // the rest of the range is stretched
    [InlineData(GamepadAxis.LeftX, -1f, "Horizontal", -1f)]
    [InlineData(GamepadAxis.LeftY, -1f, "Vertical", 1f)]          // pads report up as negative
    [InlineData(GamepadAxis.LeftY, 0.3f, "Horizontal", 0f)]
    public void Pad_axes(GamepadAxis axis, float tilt, string name, float expected)
    {
        _input.SetGamepadAxis(axis, tilt);
        _input.BeginFrame();
        Assert.Equal(expected, _input.GetAxis(name), 4);
    }

    [Fact]
    public void Mouse_axes_follow_movement_with_upward_positive()
    {
        _input.QueueMouseMove(new Vector2(100, 100));
        _input.BeginFrame();
        _input.QueueMouseMove(new Vector2(120, 90));
        _input.QueueMouseMove(new Vector2(130, 80));
        _input.BeginFrame();
        Assert.Equal(new Vector2(30, -20), _input.MouseDelta);
        Assert.Equal(3f, _input.GetAxis("Mouse X"), 4);
        Assert.Equal(2f, _input.GetAxis("Mouse Y"), 4);
        _input.BeginFrame();
        Assert.Equal(0f, _input.GetAxis("Mouse X"));
    }

    [Fact]
    public void Unknown_names_fail_with_the_name()
    {
        Assert.Contains("'Jumpp'", Assert.Throws<ArgumentException>(() => _input.GetButtonDown("Jumpp")).Message);
        Assert.Contains("'Horizonal'", Assert.Throws<ArgumentException>(() => _input.GetAxis("Horizonal")).Message);
    }

    [Fact]
    public void Virtual_axes_stay_apart_from_the_named_axes()
    {
        var axis = _input.VirtualAxes.Register("Horizontal");
        axis.Update(0.7f);
        _input.BeginFrame();
        Assert.Equal(0.7f, _input.VirtualAxes.Value("Horizontal"));
        Assert.Equal(0f, _input.GetAxis("Horizontal"));
        Assert.Throws<InvalidOperationException>(() => _input.VirtualAxes.Register("Horizontal"));
        Assert.True(_input.VirtualAxes.Unregister("Horizontal"));
        Assert.Equal(0f, _input.VirtualAxes.Value("Horizontal"));
        _input.VirtualAxes.Register("Horizontal"); // free again once the first control let go of it
    }

    [Fact]
    public void Touch_phases_deltas_and_order()
    {
        (int, Vector2)[] Frame(params (int, Vector2)[] f) => f;
        var frames = new[]
        {
            Frame((3, new(10, 10))),
            Frame((3, new(15, 10)), (7, new(50, 50)), (7, new(99, 99))),   // a repeated id keeps its first entry
            Frame((3, new(15, 10)), (7, new(50, 60))),
            Frame((7, new(50, 60))),
            Frame(),
        };
        var expected = new[]
        {
            "3 Began (10, 10) d(0, 0)",
            "3 Moved (15, 10) d(5, 0) | 7 Began (50, 50) d(0, 0)",
            "3 Stationary (15, 10) d(0, 0) | 7 Moved (50, 60) d(0, 10)",
            "7 Stationary (50, 60) d(0, 0) | 3 Ended (15, 10) d(0, 0)",
            "7 Ended (50, 60) d(0, 0)",
        };
        for (int i = 0; i < frames.Length; i++)
        {
            _input.SetTouches(frames[i]);
            _input.BeginFrame();
            var seen = string.Join(" | ", _input.Touches.Select(t => $"{t.Id} {t.Phase} ({t.Position.X}, {t.Position.Y}) d({t.Delta.X}, {t.Delta.Y})"));
            Assert.Equal(expected[i], seen);
        }
        _input.BeginFrame();
        Assert.Empty(_input.Touches);
    }

    [Fact]
    public void Scripted_fingers_join_the_device_fingers_and_reject_impossible_moves()
    {
        _input.SetTouches([(0, new Vector2(1, 1))]);
        _input.Script.FingerDown(100, new Vector2(5, 5));
        _input.BeginFrame();
        Assert.Equal([0, 100], _input.Touches.Select(t => t.Id));

        Assert.Throws<InvalidOperationException>(() => _input.Script.FingerDown(100, Vector2.Zero));
        Assert.Throws<InvalidOperationException>(() => _input.Script.MoveFinger(101, Vector2.Zero));
        Assert.Throws<InvalidOperationException>(() => _input.Script.LiftFinger(101));
    }
}
