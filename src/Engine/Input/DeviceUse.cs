namespace QuietHours.Engine.Input;

/// <summary>
/// Decides which device the player last used from two consecutive samples: a key going down is the keyboard,
/// a pad button going down or a stick pushed past half way is the pad, a mouse button going down (while the
/// cursor is free) is the mouse, a finger touching down is touch. Moving a captured mouse to look and fingers
/// put down on behalf of keys or a pad change nothing.
/// </summary>
internal sealed class DeviceUse
{
    private const float StickPush = 0.5f;

    public InputDevice Last { get; private set; } = InputDevice.Keyboard;

    public void Update(InputSample now, InputSample before, bool cursorLocked, ScriptedInput script)
    {
        if (WentDown(now.Keys, before.Keys)) Last = InputDevice.Keyboard;
        if (WentDown(now.PadButtons, before.PadButtons) || StickPushed(now, before)) Last = InputDevice.Pad;
        if (!cursorLocked && WentDown(now.MouseButtons, before.MouseButtons)) Last = InputDevice.Mouse;
        foreach (var (id, _) in now.Touches)
            if (before.IndexOfTouch(id) < 0 && !script.IsStandIn(id)) Last = InputDevice.Touch;
    }

    private static bool WentDown(bool[] now, bool[] before)
    {
        for (int i = 0; i < now.Length; i++) if (now[i] && !before[i]) return true;
        return false;
    }

    private static bool StickPushed(InputSample now, InputSample before)
    {
        for (int i = 0; i < now.PadAxes.Length; i++)
            if (MathF.Abs(now.PadAxes[i]) >= StickPush && MathF.Abs(before.PadAxes[i]) < StickPush) return true;
        return false;
    }
}
