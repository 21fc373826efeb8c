using System.Numerics;
using QuietHours.Engine.Input;

namespace QuietHours.Engine.UI;

/// <summary>
/// What the keys and the pad ask of the focus this frame: a step in a direction (arrow keys, D-pad, the left
/// stick pushed past half way; held, it repeats after a pause, in real time so it works while the game is
/// paused), a step through the reading order (Tab, Shift+Tab) and a confirm. Whatever it reads as a request it
/// takes from the frame, so the same press does not also reach the game.
/// </summary>
internal sealed class NavigationInput
{
    public const string Up = "Navigate Up", Down = "Navigate Down", Left = "Navigate Left", Right = "Navigate Right";
    public const string Next = "Navigate Next", Confirm = "Submit";
    private const float StickPush = 0.5f, RepeatDelay = 0.45f, RepeatEvery = 0.12f;
    private static readonly (string Name, Vector2 Direction)[] Steps =
        [(Up, -Vector2.UnitY), (Down, Vector2.UnitY), (Left, -Vector2.UnitX), (Right, Vector2.UnitX)];

    private Vector2 _held;
    private float _repeatIn;

    /// <summary>The direction to step in (screen axes, y down), or zero.</summary>
    public Vector2 Step(InputState input, float realDelta)
    {
        foreach (var (name, direction) in Steps)
        {
            if (!input.GetButtonDown(name)) continue;
            input.ConsumeButton(name);
            return Begin(direction);
        }
        var stick = StickDirection(input);
        var held = stick != Vector2.Zero ? stick : HeldButtonDirection(input);
        if (held == Vector2.Zero) { _held = Vector2.Zero; return Vector2.Zero; }
        if (held != _held) return Begin(held);
        _repeatIn -= realDelta;
        if (_repeatIn > 0f) return Vector2.Zero;
        _repeatIn = RepeatEvery;
        return held;
    }

    /// <summary>A window just opened: a direction already held (the stick still pushed from walking) waits to be let go.</summary>
    public void Restart(InputState input)
    {
        var stick = StickDirection(input);
        _held = stick != Vector2.Zero ? stick : HeldButtonDirection(input);
        _repeatIn = float.PositiveInfinity;
    }

    /// <summary>+1 for Tab, -1 for Shift+Tab, 0 for neither.</summary>
    public int Tab(InputState input)
    {
        if (!input.GetButtonDown(Next)) return 0;
        input.ConsumeButton(Next);
        return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1;
    }

    public bool Confirmed(InputState input)
    {
        if (!input.GetButtonDown(Confirm)) return false;
        input.ConsumeButton(Confirm);
        return true;
    }

    private Vector2 Begin(Vector2 direction)
    {
        _held = direction;
        _repeatIn = RepeatDelay;
        return direction;
    }

    private static Vector2 HeldButtonDirection(InputState input)
    {
        foreach (var (name, direction) in Steps)
            if (input.GetButton(name)) return direction;
        return Vector2.Zero;
    }

    /// <summary>The left stick's main direction once pushed past half way, in screen axes.</summary>
    private static Vector2 StickDirection(InputState input)
    {
        var x = input.GetPadAxis(GamepadAxis.LeftX);
        var y = input.GetPadAxis(GamepadAxis.LeftY);
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickPush) return Vector2.Zero;
        return MathF.Abs(x) > MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0f) : new Vector2(0f, MathF.Sign(y));
    }
}
