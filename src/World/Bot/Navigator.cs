using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.World.Bot.Hands;

namespace QuietHours.World.Bot;

/// <summary>What one frame of walking came to.</summary>
public enum WalkState { Walking, Arrived, Stuck }

/// <summary>
/// Walks the player along paths from the navigation layer by walking towards the next corner (as seen from the
/// body's heading, which is the way the keys and the stick push), and turns the view with the mouse. Progress is
/// watched: a walk that gets nowhere for a while reports itself stuck, so the caller can plan again.
/// </summary>
public sealed partial class Navigator
{
    private const float CornerReached = 0.25f;
    /// <summary>Share of the remaining turn asked for in one frame; low enough to stay steady with a frame or two of lag.</summary>
    private const float LookGain = 0.4f;
    private const float MaxLookPixels = 45f;
    /// <summary>Frames without getting <see cref="ProgressStep"/> nearer before a walk counts as stuck.</summary>
    private const int StuckFrames = 90;
    private const float ProgressStep = 0.15f;

    private readonly Runtime _runtime;
    private readonly DeviceHands _hands;
    private readonly PlayerView _player;
    private readonly List<Vector3> _path = new();
    private int _next;
    /// <summary>A point to walk to first, round a door leaf that stands in the way.</summary>
    private Vector3? _detour;
    private float _bestRemaining;
    private int _framesWithoutProgress;

    public Navigator(Runtime runtime, DeviceHands hands, PlayerView player)
    {
        _runtime = runtime;
        _hands = hands;
        _player = player;
    }

    public IReadOnlyList<Vector3> Path => _path;
    /// <summary>The index of the path corner the walk is heading for.</summary>
    public int NextCorner => _next;

    /// <summary>Plans from where the player stands; the path's end is the goal or the reachable point nearest it.</summary>
    public NavPathStatus Plan(Vector3 goal)
    {
        var status = Find(_player.Feet, goal, _path);
        _next = _path.Count > 1 ? 1 : 0;
        _detour = null;
        _bestRemaining = float.MaxValue;
        _framesWithoutProgress = 0;
        return status;
    }

    /// <summary>Length of a path from the player to <paramref name="goal"/>, or null when none reaches it.</summary>
    public float? PathLength(Vector3 goal, List<Vector3> scratch) => PathLength(_player.Feet, goal, scratch);

    /// <summary>Length of a walk between two points (left in <paramref name="scratch"/>), or null when none joins them.</summary>
    public float? PathLength(Vector3 from, Vector3 goal, List<Vector3> scratch)
    {
        if (Find(from, goal, scratch) != NavPathStatus.Complete || CrossesShutLeaf(scratch)) return null;
        var length = 0f;
        for (int i = 1; i < scratch.Count; i++) length += Flat(scratch[i] - scratch[i - 1]).Length();
        return length;
    }

    /// <summary>
    /// A path from the navigation layer. The layer was baked with the scene as it began, so a door or gate that
    /// walled off an area then (one meant to keep the enemies out) still does after it is opened: a path that
    /// stops short is tried again through each such doorway between here and the goal that stands open now.
    /// </summary>
    private NavPathStatus Find(Vector3 from, Vector3 goal, List<Vector3> path)
    {
        var status = _runtime.Navigation.FindPath(from, goal, path, _player.PathRadius, _player.PathHeight);
        if (status != NavPathStatus.Partial) return status;
        var span = Flat(goal - from).Length();
        foreach (var leaf in BakedLeaves())
        {
            var hinge = leaf.Transform.Position;
            if (Flat(hinge - from).Length() > GateSearch || Flat(hinge - goal).Length() > span + GateSearch) continue;
            if (ThroughGate(from, goal, hinge, leaf.Size.X * leaf.Transform.LossyScale.X, path)) return NavPathStatus.Complete;
        }
        return _runtime.Navigation.FindPath(from, goal, path, _player.PathRadius, _player.PathHeight);
    }

    /// <summary>One frame along the planned path; the view turns towards where the walk goes unless <paramref name="lookAt"/> is given.</summary>
    public WalkState Walk(float arriveRadius, Vector3? lookAt = null)
    {
        var feet = _player.Feet;
        while (_next < _path.Count - 1 && Flat(_path[_next] - feet).Length() < CornerReached) _next++;
        if (_detour is { } around && Flat(around - feet).Length() < CornerReached)
        {
            _detour = null;
            SkipClearCorners(feet);
        }
        if (_detour == null && _next < _path.Count && LeafInTheWay(feet, _path[_next]) is { } leaf) _detour = Around(leaf, feet, _path[_next]);
        var remaining = RemainingFrom(feet);
        if (remaining <= arriveRadius || _path.Count == 0)
        {
            Stop();
            return WalkState.Arrived;
        }

        if (remaining < _bestRemaining - ProgressStep) { _bestRemaining = remaining; _framesWithoutProgress = 0; }
        else if (++_framesWithoutProgress > StuckFrames) { Stop(); return WalkState.Stuck; }

        var towards = Flat((_detour ?? _path[_next]) - feet);
        _hands.Walk(_player.StickKnob, _player.StickRange, StickFor(towards));
        if (lookAt is { } point) Face(point);
        else Turn(PlayerView.HeadingOf(towards), 0f);
        return WalkState.Walking;
    }

    /// <summary>Stops walking.</summary>
    public void Stop() => _hands.StopWalking();

    /// <summary>Walks in a direction given in the world (for stepping aside).</summary>
    public void Push(Vector3 worldDirection) =>
        _hands.Walk(_player.StickKnob, _player.StickRange, StickFor(Flat(worldDirection)));

    /// <summary>One frame of turning the view towards a point; true once it looks there within the tolerance.</summary>
    public bool Face(Vector3 point, float toleranceDegrees = 2f)
    {
        var to = point - _player.Eye;
        var flat = Flat(to).Length();
        var pitch = MathF.Atan2(to.Y, MathF.Max(flat, 1e-4f)) * MathX.Rad2Deg;
        return Turn(PlayerView.HeadingOf(to), pitch, toleranceDegrees);
    }

    /// <summary>One frame of mouse travel towards a heading and a tilt (degrees); true once both are within the tolerance.</summary>
    public bool Turn(float heading, float pitch, float toleranceDegrees = 2f)
    {
        var yawError = MathX.WrapSigned(heading - _player.Heading);
        var pitchError = pitch - _player.Pitch;
        if (MathF.Abs(yawError) <= toleranceDegrees && MathF.Abs(pitchError) <= toleranceDegrees)
        {
            _hands.StopLooking();
            return true;
        }
        // The look rotator turns 0.1 × sensitivity degrees per pixel; x turns right, a pointer moving up looks up.
        var look = _player.Interactor.fps.m_Look;
        var dx = yawError * 10f / look.sensitivityX * LookGain;
        var dy = -pitchError * 10f / look.sensitivityY * LookGain;
        _hands.Look(_player.LookArea, new Vector2(Math.Clamp(dx, -MaxLookPixels, MaxLookPixels), Math.Clamp(dy, -MaxLookPixels, MaxLookPixels)));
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
        var length = _detour is { } around ? Flat(around - feet).Length() + Flat(_path[_next] - around).Length() : Flat(_path[_next] - feet).Length();
        for (int i = _next; i + 1 < _path.Count; i++) length += Flat(_path[i + 1] - _path[i]).Length();
        return length;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
