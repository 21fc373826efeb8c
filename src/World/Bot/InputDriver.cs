using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;

namespace QuietHours.World.Bot;

/// <summary>
/// The bot's hands: fingers on the touch screen (and a key or two), played through the engine's scripted input so
/// they reach the game exactly as a player's do. One finger holds the stick, one drags the look area, one taps.
/// A finger takes the lowest free id, as a phone numbers them. The look area finds its finger by using the
/// pointer id as an index into the current touches, so the driver never lets the look finger's place in the
/// list drift from its id: it starts a look only while no tap is down, and lifting a finger listed before the
/// look finger lifts the look finger too.
/// </summary>
public sealed class InputDriver
{
    /// <summary>How far the stick knob is pushed, as a share of its movement range.</summary>
    private const float StickPush = 0.8f;
    /// <summary>A look drag keeps this far from the screen's edges; nearer, the finger is lifted and set down again.</summary>
    private const float EdgeMargin = 40f;

    private sealed class Finger
    {
        public int Id;
        public Vector2 Position;
    }

    private readonly Runtime _runtime;
    private readonly List<Finger> _down = new();
    // Ids lifted since the frame began; reusing one at once would read as the same finger moving, not a new touch.
    private readonly List<int> _liftedThisFrame = new();
    private readonly List<Key> _keys = new();
    private Finger? _stick, _look, _tap;
    private Vector2 _stickRest;
    private bool _stickLifted;
    private SceneObject? _lookArea;

    public InputDriver(Runtime runtime) => _runtime = runtime;

    private ScriptedInput Script => _runtime.Input.Script;

    public bool StickHeld => _stick != null;

    /// <summary>Runs before the bot decides anything in a frame: a tap put down last frame comes up now.</summary>
    public void BeginFrame()
    {
        _liftedThisFrame.Clear();
        _stickLifted = false;
        if (_tap != null) Lift(ref _tap);
    }

    /// <summary>Lets go of everything (a scene change, or the end of the run).</summary>
    public void ReleaseAll()
    {
        if (_look != null) Lift(ref _look);
        ReleaseStick();
        if (_tap != null) Lift(ref _tap);
        foreach (var key in _keys) Script.Release(key);
        _keys.Clear();
    }

    /// <summary>
    /// Puts a finger on the control for one frame. False when a tap is already down or no point of the
    /// control can be touched (hidden, or covered by something else).
    /// </summary>
    public bool Tap(SceneObject control)
    {
        if (_tap != null || ScreenPoint.Find(_runtime.UI, control) is not { } point) return false;
        _tap = Put(point);
        return true;
    }

    /// <summary>
    /// Holds the stick towards <paramref name="direction"/> (x right, y forward; only its direction counts).
    /// The first call puts the finger on the knob, if it can be touched; later calls drag it.
    /// </summary>
    public void HoldStick(SceneObject knob, float movementRange, Vector2 direction)
    {
        if (_stick == null)
        {
            // A finger lifted this frame lands again at the next: the knob springs back to rest only when the lift arrives.
            if (_stickLifted || ScreenPoint.Find(_runtime.UI, knob) is not { } point) return;
            _stickRest = point; // the knob moves by the finger's travel from where it pressed
            _stick = Put(point);
            return;
        }
        var length = direction.Length();
        var push = length > 1e-4f ? direction / length * (movementRange * StickPush) : Vector2.Zero;
        Move(_stick, _stickRest + new Vector2(push.X, -push.Y));
    }

    public void ReleaseStick()
    {
        if (_stick == null) return;
        Lift(ref _stick);
        _stickLifted = true;
    }

    /// <summary>
    /// Drags the look area by <paramref name="delta"/> screen pixels this frame (x right, y down). The first
    /// call only puts the finger down; near the screen's edge the finger is lifted, to be set down afresh.
    /// </summary>
    public void DragLook(SceneObject lookArea, Vector2 delta)
    {
        if (_look != null && _lookArea != lookArea) Lift(ref _look);
        if (_look == null)
        {
            // The look finger goes to the end of the list, so its id must be that place's index.
            var id = _down.Count;
            if (_tap != null || !IsFree(id) || ScreenPoint.Find(_runtime.UI, lookArea) is not { } point) return;
            _lookArea = lookArea;
            _look = Put(point, id);
            return;
        }
        var next = _look.Position + delta;
        var screen = _runtime.UI.ScreenSize;
        if (next.X < EdgeMargin || next.Y < EdgeMargin || next.X > screen.X - EdgeMargin || next.Y > screen.Y - EdgeMargin)
        {
            Lift(ref _look);
            return;
        }
        Move(_look, next);
    }

    public void ReleaseLook()
    {
        if (_look != null) Lift(ref _look);
    }

    /// <summary>Holds a key down until <see cref="Release"/> (run, on the keyboard).</summary>
    public void Hold(Key key)
    {
        if (!_keys.Contains(key)) _keys.Add(key);
        Script.Press(key);
    }

    public void Release(Key key)
    {
        _keys.Remove(key);
        Script.Release(key);
    }

    private Finger Put(Vector2 point) => Put(point, LowestFreeId());

    private Finger Put(Vector2 point, int id)
    {
        var finger = new Finger { Id = id, Position = point };
        Script.FingerDown(finger.Id, point);
        _down.Add(finger);
        return finger;
    }

    private void Move(Finger finger, Vector2 point)
    {
        if (finger.Position == point) return;
        finger.Position = point;
        Script.MoveFinger(finger.Id, point);
    }

    private void Lift(ref Finger? finger)
    {
        var lifted = finger!;
        finger = null;
        var index = _down.IndexOf(lifted);
        Script.LiftFinger(lifted.Id);
        _down.RemoveAt(index);
        _liftedThisFrame.Add(lifted.Id);
        // The look finger listed after this one would move up the list, away from its id.
        if (_look != null && _down.IndexOf(_look) >= index) Lift(ref _look);
    }

    private int LowestFreeId()
    {
        var id = 0;
        while (!IsFree(id)) id++;
        return id;
    }

    private bool IsFree(int id)
    {
        if (_liftedThisFrame.Contains(id)) return false;
        foreach (var f in _down) if (f.Id == id) return false;
        return true;
    }
}
