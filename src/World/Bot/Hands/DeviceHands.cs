using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Game.Shared;

namespace QuietHours.World.Bot.Hands;

/// <summary>
/// The bot's hands on a keyboard and a mouse: keys pressed and released with a person's timing, the pointer
/// moved to where a control is drawn and clicked there, drags on the stick and the view, and the captured mouse
/// moved to look. Everything goes out as device events through an <see cref="IInputSender"/>; what a press hits
/// is left to the game's own pointer routing. There is one mouse: a drag or a click holds it, and asking it for
/// something else first lets go (the asked-for action then starts at a later frame).
/// Call <see cref="BeginFrame"/> before the bot decides a frame and <see cref="EndFrame"/> after.
/// </summary>
public sealed class DeviceHands
{
    /// <summary>How far the stick knob is dragged, as a share of its movement range.</summary>
    private const float StickPush = 0.8f;
    /// <summary>A look drag keeps this far from the window's edges; nearer, the button is let go and pressed afresh.</summary>
    private const float EdgeMargin = 40f;
    /// <summary>Within this angle of an axis only that axis's key is held (half of the 45° between key directions).</summary>
    private static readonly float DiagonalShare = MathF.Sin(MathF.PI / 8f);
    private static readonly Key[] WalkKeys = [Key.W, Key.A, Key.S, Key.D];

    private enum MouseUse { Free, Click, Stick, Look }

    private readonly Runtime _runtime;
    private readonly IInputSender _sender;
    private readonly TapLengths _lengths;
    private readonly Random _random;
    private readonly TimedEvents _events = new();
    private readonly HashSet<Key> _held = new();
    /// <summary>Keys tapped and not yet released, each with the time its release goes out.</summary>
    private readonly Dictionary<Key, double> _tapping = new();
    private readonly double _frameMs;
    private double _now;
    private MouseUse _mouse;
    private double _clickEnds;
    private double _letGoAt = double.MinValue;
    private Vector2 _pointer;
    private Vector2 _stickPressedAt;

    /// <param name="lengths">How long taps last; a person's mix drawn from <paramref name="random"/> when null.</param>
    public DeviceHands(Runtime runtime, IInputSender sender, InputProfile profile, Random random, float frameTime, TapLengths? lengths = null)
    {
        _runtime = runtime;
        _sender = sender;
        Profile = profile;
        _random = random;
        _lengths = lengths ?? new TapLengths(random);
        _frameMs = frameTime * 1000.0;
    }

    public InputProfile Profile { get; }

    /// <summary>Whether the keys or the stick drag are walking now.</summary>
    public bool Walking => _mouse == MouseUse.Stick || WalkKeys.Any(_held.Contains);

    /// <summary>Whether a click or a key tap is still under way.</summary>
    public bool Pressing => _mouse == MouseUse.Click || _tapping.Count > 0;

    /// <summary>Whether the view is turned by a captured mouse, with no button held.</summary>
    private bool MouseLook => Profile == InputProfile.Keyboard;

    /// <remarks>
    /// A press counts as over a frame after its release went out: a release inside the press's own frame
    /// reaches the game only at the next, and what the press did shows only then.
    /// </remarks>
    public void BeginFrame()
    {
        _now += _frameMs;
        if (_mouse == MouseUse.Click && Over(_clickEnds)) _mouse = MouseUse.Free;
        foreach (var (key, releasedAt) in _tapping.ToArray())
            if (Over(releasedAt)) _tapping.Remove(key);
    }

    private bool Over(double releasedAt) => _now > releasedAt + _frameMs;

    /// <summary>Sends what this frame's decisions and earlier taps have due now.</summary>
    public void EndFrame() => _events.SendDue(_sender, _now, _now + _frameMs);

    /// <summary>Lets go of every key and the mouse button at once (a scene change, or the end of the run).</summary>
    public void ReleaseAll()
    {
        _events.Clear();
        foreach (var key in _held.Concat(_tapping.Keys)) Send(s => s.Key(key, false));
        _held.Clear();
        _tapping.Clear();
        if (_mouse != MouseUse.Free) Send(s => s.MouseButton(MouseButton.Left, false));
        _mouse = MouseUse.Free;
    }

    /// <summary>A tap of a key: down now, up after a person's tap length. False while that key's last tap is still down.</summary>
    public bool TapKey(Key key)
    {
        if (_tapping.ContainsKey(key) || _held.Contains(key)) return false;
        var up = _now + _lengths.Next();
        _tapping[key] = up;
        Send(s => s.Key(key, true));
        _events.At(up, s => s.Key(key, false));
        return true;
    }

    /// <summary>Whether these hands can run: Shift is a key, and the pointer alone has none.</summary>
    public bool CanRun => Profile != InputProfile.Pointer;

    /// <summary>Runs (Shift held) or walks.</summary>
    public void Run(bool run)
    {
        if (CanRun) Press(Key.LeftShift, run);
    }

    private void Hold(Key key)
    {
        if (_tapping.ContainsKey(key) || !_held.Add(key)) return;
        Send(s => s.Key(key, true));
    }

    private void Release(Key key)
    {
        if (_held.Remove(key)) Send(s => s.Key(key, false));
    }

    /// <summary>
    /// Clicks the control where it is drawn: the pointer moves onto a visible point of its laid-out rectangle,
    /// the button goes down and comes up a tap later. False when no click was started this frame (the mouse was
    /// busy, the cursor is captured, or nothing of the control can be pointed at).
    /// </summary>
    public bool Click(SceneObject control)
    {
        if (!FreeTheMouse()) return false;
        // A captured cursor reaches no control: a click anywhere answers the hint, and every other window frees
        // the cursor itself when it opens.
        if (_runtime.Input.CursorLocked) return control.Name == SharedNames.RemindPanelClose && ClickInPlace();
        if (ScreenPoint.Find(_runtime.UI, control) is not { } point) return false;
        MoveTo(point);
        return ClickInPlace();
    }

    /// <summary>Presses and lets go of the left button where the pointer is.</summary>
    private bool ClickInPlace()
    {
        Send(s => s.MouseButton(MouseButton.Left, true));
        _clickEnds = _now + _lengths.Next();
        _events.At(_clickEnds, s => s.MouseButton(MouseButton.Left, false));
        _mouse = MouseUse.Click;
        return true;
    }

    /// <summary>
    /// Walks towards <paramref name="direction"/> (x right, y forward; only its direction counts): with the
    /// pointer alone by dragging the on-screen stick from where its knob is drawn, otherwise with W/A/S/D.
    /// </summary>
    public void Walk(SceneObject knob, float movementRange, Vector2 direction)
    {
        var length = direction.Length();
        var unit = length > 1e-4f ? direction / length : Vector2.Zero;
        if (Profile == InputProfile.Pointer) DragStick(knob, movementRange, unit);
        else HoldWalkKeys(unit);
    }

    public void StopWalking()
    {
        foreach (var key in WalkKeys) Release(key);
        if (_mouse == MouseUse.Stick) LetGo();
    }

    /// <summary>
    /// Turns the view by <paramref name="delta"/> pixels of pointer travel (x right, y down): the captured mouse
    /// moves, or the button drags across the look area. The drag waits while the stick holds the mouse.
    /// </summary>
    public void Look(SceneObject lookArea, Vector2 delta)
    {
        if (MouseLook)
        {
            if (_runtime.Input.CursorLocked)
            {
                _pointer += delta;
                Send(s => s.MoveMouseBy(delta));
            }
            // A click in the view captures the cursor again after Escape freed it.
            else Click(lookArea);
            return;
        }
        if (_mouse == MouseUse.Stick || _mouse == MouseUse.Click) return;
        if (_mouse != MouseUse.Look)
        {
            if (!FreeTheMouse() || ScreenPoint.Find(_runtime.UI, lookArea) is not { } point) return;
            MoveTo(point);
            Send(s => s.MouseButton(MouseButton.Left, true));
            _mouse = MouseUse.Look;
            return;
        }
        var next = _pointer + delta;
        var screen = _runtime.UI.ScreenSize;
        if (next.X < EdgeMargin || next.Y < EdgeMargin || next.X > screen.X - EdgeMargin || next.Y > screen.Y - EdgeMargin)
        {
            LetGo();
            return;
        }
        MoveTo(next);
    }

    public void StopLooking()
    {
        if (_mouse == MouseUse.Look) LetGo();
    }

    /// <summary>Uses what the crosshair rests on: key B, or a click on the use icon, as the profile (and in mixed play, chance) has it.</summary>
    public bool Use(SceneObject icon)
    {
        return WithKey() ? TapKey(Key.B) : Click(icon);
    }

    /// <summary>Leaves a hiding place with the hide key, or with the way-out control at the bottom.</summary>
    public bool LeaveHiding(SceneObject wayOut) => WithKey() ? TapKey(Key.H) : Click(wayOut);

    /// <summary>Whether this action goes by key: always from the keyboard, never with the pointer alone, either when mixed.</summary>
    private bool WithKey() => Profile switch
    {
        InputProfile.Keyboard => true,
        InputProfile.Pointer => false,
        _ => _random.Next(2) == 0,
    };

    private void HoldWalkKeys(Vector2 unit)
    {
        Press(Key.W, unit.Y > DiagonalShare);
        Press(Key.S, unit.Y < -DiagonalShare);
        Press(Key.D, unit.X > DiagonalShare);
        Press(Key.A, unit.X < -DiagonalShare);
    }

    private void Press(Key key, bool down)
    {
        if (down) Hold(key);
        else Release(key);
    }

    private void DragStick(SceneObject knob, float movementRange, Vector2 unit)
    {
        if (_mouse != MouseUse.Stick)
        {
            if (!FreeTheMouse() || ScreenPoint.Find(_runtime.UI, knob) is not { } point) return;
            MoveTo(point);
            Send(s => s.MouseButton(MouseButton.Left, true));
            _stickPressedAt = point;
            _mouse = MouseUse.Stick;
            return;
        }
        var push = unit * (movementRange * StickPush);
        // Screen y grows downwards: forward is up the screen.
        MoveTo(_stickPressedAt + new Vector2(push.X, -push.Y));
    }

    /// <summary>
    /// Ends a drag that holds the mouse; true when the mouse is free for something new this frame. Not in the
    /// frame it let go: what it held (the stick's knob) springs back only once the game has seen the release.
    /// </summary>
    private bool FreeTheMouse()
    {
        if (_mouse == MouseUse.Click) return false;
        if (_mouse == MouseUse.Free) return _letGoAt < _now;
        LetGo();
        return false;
    }

    private void LetGo()
    {
        Send(s => s.MouseButton(MouseButton.Left, false));
        _mouse = MouseUse.Free;
        _letGoAt = _now;
    }

    private void MoveTo(Vector2 point)
    {
        _pointer = point;
        Send(s => s.MoveMouseTo(point));
    }

    private void Send(Action<IInputSender> send) => _events.At(_now, send);
}
