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

/// <summary>Pad buttons by position, so any controller layout maps onto them.</summary>
public enum GamepadButton { South, East, West, North, LeftShoulder, RightShoulder, Select, Start, DpadUp, DpadDown, DpadLeft, DpadRight }

/// <summary>What the player last used: keys, the mouse's buttons, a pad, or fingers on a touch screen.</summary>
public enum InputDevice { Keyboard, Mouse, Pad, Touch }

/// <summary>Pad sticks as the pad reports them: -1..1, x to the right, y downwards.</summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY }

public enum TouchPhase { Began, Moved, Stationary, Ended }

/// <summary>One finger on the screen, in screen pixels (origin top-left).</summary>
public readonly record struct Touch(int Id, Vector2 Position, Vector2 Delta, TouchPhase Phase);
