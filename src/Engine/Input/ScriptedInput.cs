using System.Numerics;

namespace QuietHours.Engine.Input;

/// <summary>
/// Input played by tests and the bot. It is a second source beside the window's: at every frame start its
/// levels are merged with the device's (held if either holds; its fingers join the device's; its mouse
/// position, once set, wins), so scripted presses reach the game by exactly the same path as real ones.
/// Changes take effect at the next frame: press, step, release, step gives one down and one up.
/// </summary>
public sealed class ScriptedInput
{
    internal readonly InputSample Sample = new();
    private readonly HashSet<int> _standIns = new();

    public void Press(Key key) => Sample.SetKey(key, true);
    public void Release(Key key) => Sample.SetKey(key, false);

    public void PressMouse(MouseButton button = MouseButton.Left) => Sample.MouseButtons[InputSample.Index(button)] = true;
    public void ReleaseMouse(MouseButton button = MouseButton.Left) => Sample.MouseButtons[InputSample.Index(button)] = false;

    /// <summary>Puts the mouse at a screen point; from now on the script decides the mouse position.</summary>
    public void MoveMouse(Vector2 position)
    {
        Sample.MousePosition = position;
        Sample.HasMousePosition = true;
    }

    /// <summary>Scrolls for one frame.</summary>
    public void Scroll(Vector2 wheel) => Sample.Wheel += wheel;

    public void PressPad(GamepadButton button) => Sample.PadButtons[InputSample.Index(button)] = true;
    public void ReleasePad(GamepadButton button) => Sample.PadButtons[InputSample.Index(button)] = false;
    public void TiltPad(GamepadAxis axis, float value) => Sample.PadAxes[InputSample.Index(axis)] = Math.Clamp(value, -1f, 1f);

    /// <summary>Puts a finger down. Ids are the script's choice; pick ones the device does not use.</summary>
    public void FingerDown(int id, Vector2 position)
    {
        if (Sample.IndexOfTouch(id) >= 0) throw new InvalidOperationException($"Finger {id} is already down.");
        Sample.Touches.Add((id, position));
    }

    /// <summary>
    /// Puts a finger down on behalf of keys or a pad that drive an on-screen control: it moves and lifts like any
    /// other finger, but does not make the pointer the device last used.
    /// </summary>
    public void StandInFingerDown(int id, Vector2 position)
    {
        FingerDown(id, position);
        _standIns.Add(id);
    }

    internal bool IsStandIn(int id) => _standIns.Contains(id);

    public void MoveFinger(int id, Vector2 position) => Sample.Touches[FingerIndex(id)] = (id, position);

    public void LiftFinger(int id)
    {
        Sample.Touches.RemoveAt(FingerIndex(id));
        _standIns.Remove(id);
    }

    public bool IsFingerDown(int id) => Sample.IndexOfTouch(id) >= 0;

    /// <summary>Lets go of everything and hands the mouse position back to the device.</summary>
    public void Reset()
    {
        Sample.Clear();
        _standIns.Clear();
    }

    private int FingerIndex(int id)
    {
        var i = Sample.IndexOfTouch(id);
        return i >= 0 ? i : throw new InvalidOperationException($"Finger {id} is not down.");
    }
}
