using System.Numerics;

namespace QuietHours.Engine.Input;

/// <summary>
/// This frame's input: touches, mouse, keys (down this frame, held, released this frame), pad, named buttons
/// and axes, the axes published by on-screen controls, and the cursor lock.
/// The window backend feeds levels with the <c>Set…</c> methods at any time between frames; tests and the
/// bot feed <see cref="Script"/>. At the start of every frame <c>Runtime.Step</c> takes both sources as this
/// frame's sample, and the edges compare it with the previous frame's.
/// </summary>
public sealed class InputState
{
    private readonly InputSample _device = new();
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
    public void SetKey(Key key, bool held) => _device.SetKey(key, held);
    public void SetMouse(Vector2 position, Vector2 wheel) { _device.MousePosition = position; _device.Wheel = wheel; }
    public void SetMouseButton(MouseButton button, bool held) => _device.MouseButtons[InputSample.Index(button)] = held;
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
