using System.Numerics;

namespace QuietHours.Engine.Input;

/// <summary>
/// Levels of every input source at one moment: which keys and buttons are held, where the mouse and the
/// fingers are, how far the pads are tilted. Edges (went down, released) come from comparing two samples.
/// </summary>
internal sealed class InputSample
{
    public static readonly int KeyCount = Enum.GetValues<Key>().Length;
    public static readonly int MouseButtonCount = Enum.GetValues<MouseButton>().Length;
    public static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;
    public static readonly int PadAxisCount = Enum.GetValues<GamepadAxis>().Length;

    public readonly bool[] Keys = new bool[KeyCount];
    public readonly bool[] MouseButtons = new bool[MouseButtonCount];
    public readonly bool[] PadButtons = new bool[PadButtonCount];
    public readonly float[] PadAxes = new float[PadAxisCount];
    public readonly List<(int Id, Vector2 Position)> Touches = new();
    public Vector2 MousePosition;
    /// <summary>True when this sample decides the mouse position (a script overriding the device).</summary>
    public bool HasMousePosition;
    public Vector2 Wheel;
    /// <summary>How far the pointer was put, not moved, since the last sample (the window system centring a captured cursor).</summary>
    public Vector2 Warp;

    public void CopyFrom(InputSample other)
    {
        Array.Copy(other.Keys, Keys, KeyCount);
        Array.Copy(other.MouseButtons, MouseButtons, MouseButtonCount);
        Array.Copy(other.PadButtons, PadButtons, PadButtonCount);
        Array.Copy(other.PadAxes, PadAxes, PadAxisCount);
        Touches.Clear();
        Touches.AddRange(other.Touches);
        MousePosition = other.MousePosition;
        HasMousePosition = other.HasMousePosition;
        Wheel = other.Wheel;
        Warp = other.Warp;
    }

    /// <summary>Adds a second source on top: held if either holds, the larger tilt, both sets of fingers.</summary>
    public void Merge(InputSample extra)
    {
        for (int i = 0; i < KeyCount; i++) Keys[i] |= extra.Keys[i];
        for (int i = 0; i < MouseButtonCount; i++) MouseButtons[i] |= extra.MouseButtons[i];
        for (int i = 0; i < PadButtonCount; i++) PadButtons[i] |= extra.PadButtons[i];
        for (int i = 0; i < PadAxisCount; i++)
            if (MathF.Abs(extra.PadAxes[i]) > MathF.Abs(PadAxes[i])) PadAxes[i] = extra.PadAxes[i];
        for (int i = 0; i < extra.Touches.Count; i++)
            if (IndexOfTouch(extra.Touches[i].Id) < 0) Touches.Add(extra.Touches[i]);
        if (extra.HasMousePosition) { MousePosition = extra.MousePosition; HasMousePosition = true; Warp = extra.Warp; }
        Wheel += extra.Wheel;
    }

    /// <summary>Key.None stays up whatever is fed, so an axis or button slot left unset never reads as held.</summary>
    public void SetKey(Key key, bool held)
    {
        var i = Index(key);
        if (key != Key.None) Keys[i] = held;
    }

    public int IndexOfTouch(int id)
    {
        for (int i = 0; i < Touches.Count; i++) if (Touches[i].Id == id) return i;
        return -1;
    }

    public void Clear()
    {
        Array.Clear(Keys);
        Array.Clear(MouseButtons);
        Array.Clear(PadButtons);
        Array.Clear(PadAxes);
        Touches.Clear();
        MousePosition = default;
        HasMousePosition = false;
        Wheel = default;
        Warp = default;
    }

    public static int Index(Key key) =>
        (uint)key < (uint)KeyCount ? (int)key : throw new ArgumentOutOfRangeException(nameof(key), $"Unknown key {(int)key}.");
    public static int Index(MouseButton b) =>
        (uint)b < (uint)MouseButtonCount ? (int)b : throw new ArgumentOutOfRangeException(nameof(b), $"Unknown mouse button {(int)b}.");
    public static int Index(GamepadButton b) =>
        (uint)b < (uint)PadButtonCount ? (int)b : throw new ArgumentOutOfRangeException(nameof(b), $"Unknown pad button {(int)b}.");
    public static int Index(GamepadAxis a) =>
        (uint)a < (uint)PadAxisCount ? (int)a : throw new ArgumentOutOfRangeException(nameof(a), $"Unknown pad axis {(int)a}.");
}
