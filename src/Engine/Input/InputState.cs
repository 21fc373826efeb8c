using System.Numerics;

namespace QuietHours.Engine.Input;

/// <summary>
/// This frame's input: touches, mouse, keys (down this frame, held, released this frame), pad, named buttons
/// and axes, the axes published by on-screen controls, and the cursor lock.
/// <para>
/// The window backend and the headless bot feed keys, mouse buttons, pointer moves and the wheel as device
/// events (<see cref="QueueKey"/>, <see cref="QueueMouseButton"/>, <see cref="QueueMouseMove"/>,
/// <see cref="QueueWheel"/>) in the order they happened, at any time between frames; pads and fingers are fed
/// as levels (<c>SetGamepad…</c>, <see cref="SetTouches"/>); tests may also play <see cref="Script"/>.
/// At the start of every frame <c>Runtime.Step</c> takes the frame's sample, and the edges compare it with the
/// previous frame's.
/// </para>
/// <para>
/// Taking the sample applies the queued events in order until an event would undo a transition already taken
/// in this frame (the release of a key or button pressed in this frame, or the press of one released in this
/// frame), or a pointer move follows a mouse button's transition of this frame; that event and everything after
/// it stay queued for the next frame. So every press is seen for at least one frame: a press and release inside
/// one frame give a down edge in this frame and an up edge in the next, and two quick taps give two downs. The
/// pointer's position at a button's transition is the position of the moves queued before it, so a click lands
/// where it was made even if the mouse moves right after; <see cref="MouseDelta"/> comes from the applied moves.
/// </para>
/// </summary>
public sealed class InputState
{
    private readonly InputSample _device = new();
    private readonly DeviceEvents _events = new();
    private InputSample _now = new();
    private InputSample _before = new();
    private readonly TouchTracker _touches = new();
    private bool _runtimeDriven;

    public InputBindings Bindings { get; } = new();
    public VirtualAxes VirtualAxes { get; } = new();
    public ScriptedInput Script { get; } = new();

    /// <summary>The window's size in pixels, as the backend reports it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public bool CursorLocked { get; set; }
    public bool CursorVisible { get; set; } = true;

    // Feeding from the device.
    /// <summary>A key went down or up. Key.None is ignored, so an unmapped device key never reads as held.</summary>
    public void QueueKey(Key key, bool down) => _events.AddKey(key, down);
    public void QueueMouseButton(MouseButton button, bool down) => _events.AddMouseButton(button, down);
    /// <summary>The pointer moved to this absolute position, in screen pixels (origin top-left).</summary>
    public void QueueMouseMove(Vector2 position) => _events.AddMove(position);
    /// <summary>The wheel turned by this many notches (y up, x right); turns in one frame add up.</summary>
    public void QueueWheel(Vector2 wheel) => _events.AddWheel(wheel);
    public void SetGamepadButton(GamepadButton button, bool held) => _device.PadButtons[InputSample.Index(button)] = held;
    public void SetGamepadAxis(GamepadAxis axis, float value) => _device.PadAxes[InputSample.Index(axis)] = Math.Clamp(value, -1f, 1f);

    /// <summary>The fingers on the screen now; a repeated id keeps its first entry.</summary>
    public void SetTouches(IReadOnlyList<(int id, Vector2 pos)> touches)
    {
        _device.Touches.Clear();
        for (int i = 0; i < touches.Count; i++)
            if (_device.IndexOfTouch(touches[i].id) < 0) _device.Touches.Add(touches[i]);
    }

    /// <summary>
    /// Takes what the device and the script hold now as this frame's input, for an input state used on its own.
    /// Once a runtime drives this state it takes the sample itself, once per frame, and this call changes
    /// nothing: a feeder calling it before feeding cannot use up the frame's edges early.
    /// </summary>
    public void BeginFrame()
    {
        if (!_runtimeDriven) TakeSample();
    }

    /// <summary>The runtime's once-a-frame sample (see <see cref="BeginFrame"/>).</summary>
    internal void BeginRuntimeFrame()
    {
        _runtimeDriven = true;
        TakeSample();
    }

    private void TakeSample()
    {
        _events.ApplyFrame(_device);
        (_before, _now) = (_now, _before);
        _now.CopyFrom(_device);
        _now.Merge(Script.Sample);
        _device.Wheel = Vector2.Zero;
        Script.Sample.Wheel = Vector2.Zero;
        _touches.Update(_now.Touches);
    }

    // Reading.
    /// <summary>Fingers down this frame in the order the device gave them, then any lifted this frame (phase Ended).</summary>
    public IReadOnlyList<Touch> Touches => _touches.Touches;
    public int TouchCount => _touches.Touches.Count;
    public Touch GetTouch(int index) => _touches.Touches[index];

    public Vector2 MousePosition => _now.MousePosition;
    /// <summary>Mouse movement since the previous frame, in screen pixels.</summary>
    public Vector2 MouseDelta => _now.MousePosition - _before.MousePosition;
    public Vector2 MouseWheel => _now.Wheel;

    public bool GetKey(Key key) => _now.Keys[InputSample.Index(key)];
    public bool GetKeyDown(Key key) { var i = InputSample.Index(key); return _now.Keys[i] && !_before.Keys[i]; }
    public bool GetKeyUp(Key key) { var i = InputSample.Index(key); return !_now.Keys[i] && _before.Keys[i]; }

    public bool GetMouseButton(MouseButton button) => _now.MouseButtons[InputSample.Index(button)];
    public bool GetMouseButtonDown(MouseButton button) { var i = InputSample.Index(button); return _now.MouseButtons[i] && !_before.MouseButtons[i]; }
    public bool GetMouseButtonUp(MouseButton button) { var i = InputSample.Index(button); return !_now.MouseButtons[i] && _before.MouseButtons[i]; }

    public bool GetPadButton(GamepadButton button) => _now.PadButtons[InputSample.Index(button)];
    public float GetPadAxis(GamepadAxis axis) => _now.PadAxes[InputSample.Index(axis)];

    /// <summary>A named axis ("Horizontal", "Vertical", "Mouse X", "Mouse Y"…): keys and pad in -1..1, plus mouse movement.</summary>
    public float GetAxis(string name)
    {
        var a = Bindings.Axis(name);
        var value = KeyPair(a.Positive, a.Negative) + KeyPair(a.AltPositive, a.AltNegative);
        if (a.Pad is { } pad)
        {
            var tilt = ApplyDeadZone(_now.PadAxes[InputSample.Index(pad)], a.DeadZone);
            value += a.InvertPad ? -tilt : tilt;
        }
        value = Math.Clamp(value, -1f, 1f);
        return value + a.Mouse switch
        {
            MouseMotion.X => MouseDelta.X * a.Sensitivity,
            MouseMotion.Y => -MouseDelta.Y * a.Sensitivity,
            MouseMotion.Wheel => _now.Wheel.Y * a.Sensitivity,
            _ => 0f,
        };
    }

    public bool GetButton(string name) => ButtonHeld(Bindings.Button(name), _now);
    public bool GetButtonDown(string name) { var b = Bindings.Button(name); return ButtonHeld(b, _now) && !ButtonHeld(b, _before); }
    public bool GetButtonUp(string name) { var b = Bindings.Button(name); return !ButtonHeld(b, _now) && ButtonHeld(b, _before); }

    private float KeyPair(Key positive, Key negative) =>
        (_now.Keys[InputSample.Index(positive)] ? 1f : 0f) - (_now.Keys[InputSample.Index(negative)] ? 1f : 0f);

    private static float ApplyDeadZone(float v, float deadZone)
    {
        var magnitude = MathF.Abs(v);
        if (magnitude <= deadZone || deadZone >= 1f) return 0f;
        return MathF.CopySign((magnitude - deadZone) / (1f - deadZone), v);
    }

    private static bool ButtonHeld(ButtonBinding b, InputSample s)
    {
        foreach (var k in b.Keys) if (s.Keys[InputSample.Index(k)]) return true;
        if (b.MouseButtons != null) foreach (var m in b.MouseButtons) if (s.MouseButtons[InputSample.Index(m)]) return true;
        if (b.PadButtons != null) foreach (var p in b.PadButtons) if (s.PadButtons[InputSample.Index(p)]) return true;
        return false;
    }
}
