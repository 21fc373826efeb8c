using System.Numerics;

namespace QuietHours.Engine.Input;

/// <summary>Keys the game and the desktop shell use.</summary>
public enum Key
{
    None, A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Tab, Backspace, LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    Up, Down, Left, Right, F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

public enum MouseButton { Left, Right, Middle }

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger on the screen, in screen pixels (origin top-left).</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);

/// <summary>
/// This frame's input: touches, mouse, keys (down this frame, held, released this frame), named buttons and
/// axes, and the cursor lock. The backend (or a test, or the bot) feeds it before each frame.
/// Placeholder bodies until the full input layer lands.
/// </summary>
public sealed class InputState
{
    public IReadOnlyList<Touch> Touches => throw new NotImplementedException();
    public Vector2 MousePosition => throw new NotImplementedException();
    public bool GetKey(Key key) => throw new NotImplementedException();
    public bool GetKeyDown(Key key) => throw new NotImplementedException();
    public bool GetKeyUp(Key key) => throw new NotImplementedException();
    public bool GetMouseButton(MouseButton button) => throw new NotImplementedException();
    public bool GetMouseButtonDown(MouseButton button) => throw new NotImplementedException();
    public bool GetMouseButtonUp(MouseButton button) => throw new NotImplementedException();
    /// <summary>A named axis ("Horizontal", "Vertical", "Mouse X", "Mouse Y") in -1..1 or raw movement.</summary>
    public float GetAxis(string name) => throw new NotImplementedException();
    public bool GetButton(string name) => throw new NotImplementedException();
    public bool GetButtonDown(string name) => throw new NotImplementedException();
    public bool CursorLocked { get; set; }
    public bool CursorVisible { get; set; } = true;

    // Feeding side, called by the backend (or a test, or the bot) before each frame; placeholders until input lands.
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    public void BeginFrame() { }
    public void SetKey(Key key, bool held) { }
    public void SetMouse(Vector2 position, Vector2 wheel) { }
    public void SetMouseButton(MouseButton button, bool held) { }
    public void SetTouches(IReadOnlyList<(int id, Vector2 pos)> touches) { }
}
