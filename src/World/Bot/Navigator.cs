using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;

namespace QuietHours.World.Bot;

/// <summary>What one frame of walking came to.</summary>
public enum WalkState { Walking, Arrived, Stuck }

/// <summary>
/// Walks the player along paths from the navigation layer by holding the stick towards the next corner (as seen
/// from the body's heading, which is the way the stick pushes), and turns the view with look drags. Progress is
/// watched: a walk that gets nowhere for a while reports itself stuck, so the caller can plan again.
/// </summary>
public sealed class Navigator
{
    private const float CornerReached = 0.25f;
    /// <summary>Share of the remaining turn asked for in one frame; low enough to stay steady with a frame or two of lag.</summary>
    private const float LookGain = 0.4f;
    private const float MaxLookPixels = 45f;
    /// <summary>Frames without getting <see cref="ProgressStep"/> nearer before a walk counts as stuck.</summary>
    private const int StuckFrames = 90;
    private const float ProgressStep = 0.15f;

    private readonly Runtime _runtime;
    private readonly InputDriver _input;
    private readonly PlayerView _player;
    private readonly List<Vector3> _path = new();
    private int _next;
    private float _bestRemaining;
    private int _framesWithoutProgress;

    public Navigator(Runtime runtime, InputDriver input, PlayerView player)
    {
        _runtime = runtime;
        _input = input;
        _player = player;
    }

    public IReadOnlyList<Vector3> Path => _path;
    public Vector3 Goal => _path.Count > 0 ? _path[^1] : _player.Feet;

    /// <summary>Plans from where the player stands; the path's end is the goal or the reachable point nearest it.</summary>
    public NavPathStatus Plan(Vector3 goal)
    {
        var status = _runtime.Navigation.FindPath(_player.Feet, goal, _path, _player.Body.Radius, _player.Body.Height);
        _next = _path.Count > 1 ? 1 : 0;
        _bestRemaining = float.MaxValue;
        _framesWithoutProgress = 0;
        return status;
    }

    /// <summary>Length of a path from the player to <paramref name="goal"/>, or null when none reaches it.</summary>
    public float? PathLength(Vector3 goal, List<Vector3> scratch)
    {
        var status = _runtime.Navigation.FindPath(_player.Feet, goal, scratch, _player.Body.Radius, _player.Body.Height);
        if (status != NavPathStatus.Complete) return null;
        var length = 0f;
        for (int i = 1; i < scratch.Count; i++) length += Flat(scratch[i] - scratch[i - 1]).Length();
        return length;
    }

    /// <summary>One frame along the planned path; the view turns towards where the walk goes unless <paramref name="lookAt"/> is given.</summary>
    public WalkState Walk(float arriveRadius, Vector3? lookAt = null)
    {
        var feet = _player.Feet;
        while (_next < _path.Count - 1 && Flat(_path[_next] - feet).Length() < CornerReached) _next++;
        var remaining = RemainingFrom(feet);
        if (remaining <= arriveRadius || _path.Count == 0)
        {
            Stop();
            return WalkState.Arrived;
        }

        if (remaining < _bestRemaining - ProgressStep) { _bestRemaining = remaining; _framesWithoutProgress = 0; }
        else if (++_framesWithoutProgress > StuckFrames) { Stop(); return WalkState.Stuck; }

        var towards = Flat(_path[_next] - feet);
        _input.HoldStick(_player.StickKnob, _player.StickRange, StickFor(towards));
        if (lookAt is { } point) Face(point);
        else Turn(PlayerView.HeadingOf(towards), 0f);
        return WalkState.Walking;
    }

    /// <summary>
    /// The first closed door that the rest of the path runs through within <paramref name="lookAhead"/> metres,
    /// or null. Paths lead through doorways whatever their doors' state, so the walker has to open them.
    /// </summary>
    public Openable? ClosedDoorAhead(float lookAhead)
    {
        var mask = Layers.MaskOf(_runtime.Layers.NameToLayer(SharedNames.InteractionLayer));
        var from = _player.Feet;
        var left = lookAhead;
        for (int i = _next; i < _path.Count && left > 0; i++)
        {
            var to = _path[i];
            var step = to - from;
            var length = MathF.Min(step.Length(), left);
            if (length > 1e-3f && _runtime.Physics.Raycast(from + DoorProbeHeight, step / step.Length(), out var hit, length, mask)
                && hit.Object.CompareTag(InteractionTags.Door) && hit.Object.GetComponent<Openable>() is { isOpen: false } door)
                return door;
            left -= length;
            from = to;
        }
        return null;
    }

    private static readonly Vector3 DoorProbeHeight = new(0, 1f, 0);

    /// <summary>Lets go of the stick.</summary>
    public void Stop() => _input.ReleaseStick();

    /// <summary>Holds the stick in a direction given in the world (for stepping aside).</summary>
    public void Push(Vector3 worldDirection) =>
        _input.HoldStick(_player.StickKnob, _player.StickRange, StickFor(Flat(worldDirection)));

    /// <summary>One frame of turning the view towards a point; true once it looks there within the tolerance.</summary>
    public bool Face(Vector3 point, float toleranceDegrees = 2f)
    {
        var to = point - _player.Eye;
        var flat = Flat(to).Length();
        var pitch = MathF.Atan2(to.Y, MathF.Max(flat, 1e-4f)) * MathX.Rad2Deg;
        return Turn(PlayerView.HeadingOf(to), pitch, toleranceDegrees);
    }

    /// <summary>One frame of look drags towards a heading and a tilt (degrees); true once both are within the tolerance.</summary>
    public bool Turn(float heading, float pitch, float toleranceDegrees = 2f)
    {
        var yawError = MathX.WrapSigned(heading - _player.Heading);
        var pitchError = pitch - _player.Pitch;
        if (MathF.Abs(yawError) <= toleranceDegrees && MathF.Abs(pitchError) <= toleranceDegrees)
        {
            _input.ReleaseLook();
            return true;
        }
        // The look rotator turns 0.1 × sensitivity degrees per pixel; x turns right, a finger moving up looks up.
        var look = _player.Interactor.fps.m_Look;
        var dx = yawError * 10f / look.sensitivityX * LookGain;
        var dy = -pitchError * 10f / look.sensitivityY * LookGain;
        _input.DragLook(_player.LookArea, new Vector2(Math.Clamp(dx, -MaxLookPixels, MaxLookPixels), Math.Clamp(dy, -MaxLookPixels, MaxLookPixels)));
        return false;
    }

    /// <summary>The stick direction (x right, y forward) that walks the body along a world direction.</summary>
    private Vector2 StickFor(Vector3 world)
    {
        var body = _player.Interactor.Transform;
        return new Vector2(Vector3.Dot(world, Flat(body.Right)), Vector3.Dot(world, Flat(body.Forward)));
    }

    private float RemainingFrom(Vector3 feet)
    {
        if (_path.Count == 0) return 0f;
        var length = Flat(_path[_next] - feet).Length();
        for (int i = _next; i + 1 < _path.Count; i++) length += Flat(_path[i + 1] - _path[i]).Length();
        return length;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
