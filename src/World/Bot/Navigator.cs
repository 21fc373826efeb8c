using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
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

    public Action<string>? Trace;
    public IReadOnlyList<Vector3> Path => _path;
    /// <summary>The index of the path corner the walk is heading for.</summary>
    public int NextCorner => _next;
    public Vector3 Goal => _path.Count > 0 ? _path[^1] : _player.Feet;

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

    /// <summary>The hinged leaves (wide, thin boxes on the interaction layer) that the navigation layer was baked with.</summary>
    private List<BoxCollider> BakedLeaves()
    {
        if (_leavesLoad == _runtime.Scenes.LoadCount) return _leaves;
        _leavesLoad = _runtime.Scenes.LoadCount;
        _leaves.Clear();
        var interactive = _runtime.Layers.NameToLayer(SharedNames.InteractionLayer);
        foreach (var box in _runtime.FindComponents<BoxCollider>(includeInactive: true))
            if (box.Object.Layer == interactive && IsLeaf(box) && box.Object.GetComponentInParent<NavIgnore>() == null)
                _leaves.Add(box);
        return _leaves;
    }

    private readonly List<BoxCollider> _leaves = new();
    private int _leavesLoad = -1;
    /// <summary>How far from the start (and beyond the goal's distance) a doorway is looked for.</summary>
    private const float GateSearch = 15f;
    private const int GateDirections = 16;
    private readonly List<Vector3> _beyond = new();

    /// <summary>
    /// Finds the doorway of an open gate hinged at <paramref name="hinge"/> (its closed leaf, <paramref name="width"/>
    /// long, lay somewhere round the hinge) with walkable ground on both sides and nothing in the way now, and
    /// joins a path to one side with a path on from the other.
    /// </summary>
    private bool ThroughGate(Vector3 from, Vector3 goal, Vector3 hinge, float width, List<Vector3> path)
    {
        for (int k = 0; k < GateDirections; k++)
        {
            var angle = k * MathF.Tau / GateDirections;
            var along = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var across = new Vector3(along.Z, 0, -along.X) * (_player.PathRadius + 0.35f);
            var middle = hinge + along * (width * 0.5f);
            middle.Y = from.Y;
            foreach (var sign in Sides)
            {
                var near = middle + across * sign;
                var far = middle - across * sign;
                if (!OnGround(ref near) || !OnGround(ref far) || Blocked(near, far)) continue;
                if (_runtime.Navigation.FindPath(far, goal, _beyond, _player.PathRadius, _player.PathHeight) != NavPathStatus.Complete) continue;
                if (_runtime.Navigation.FindPath(from, near, path, _player.PathRadius, _player.PathHeight) != NavPathStatus.Complete) continue;
                path.AddRange(_beyond);
                return true;
            }
        }
        return false;
    }

    private static readonly float[] Sides = [1f, -1f];

    /// <summary>Moves a point onto the walkable ground right under it; false when there is none there.</summary>
    private bool OnGround(ref Vector3 p)
    {
        if (!_runtime.Navigation.SamplePosition(p, out var ground, _player.PathRadius, _player.PathHeight) || Flat(ground - p).Length() > 0.15f) return false;
        p = ground;
        return true;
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
        if (_detour == null && _next < _path.Count && LeafInTheWay(feet, _path[_next]) is { } leaf) { _detour = Around(leaf, feet, _path[_next]); Trace?.Invoke($"{_runtime.Time.FrameCount} leaf {leaf.Object.Name} in the way at {feet} to {_path[_next]}: detour {_detour}"); }
        var remaining = RemainingFrom(feet);
        if (remaining <= arriveRadius || _path.Count == 0)
        {
            Stop();
            return WalkState.Arrived;
        }

        if (remaining < _bestRemaining - ProgressStep) { _bestRemaining = remaining; _framesWithoutProgress = 0; }
        else if (++_framesWithoutProgress > StuckFrames) { Stop(); return WalkState.Stuck; }

        var towards = Flat((_detour ?? _path[_next]) - feet);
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

    /// <summary>
    /// Whether the path runs through a shut leaf that is no door to open on the way (a locked gate, the staff
    /// door before the card, the exit): paths lead through doorways whatever the state of their doors.
    /// </summary>
    private bool CrossesShutLeaf(List<Vector3> path)
    {
        var mask = Layers.MaskOf(_runtime.Layers.NameToLayer(SharedNames.InteractionLayer));
        for (int i = 1; i < path.Count; i++)
        {
            var step = path[i] - path[i - 1];
            var length = step.Length();
            if (length < 1e-3f || !_runtime.Physics.Raycast(path[i - 1] + DoorProbeHeight, step / length, out var hit, length, mask)) continue;
            if (IsLeaf(hit.Collider) && !(hit.Object.CompareTag(InteractionTags.Door) && hit.Object.GetComponent<Openable>() != null)) return true;
        }
        return false;
    }

    /// <summary>A hinged leaf: a wide, thin box on the interaction layer.</summary>
    private static bool IsLeaf(Collider c) => c is BoxCollider box && box.Size.X >= 0.7f && box.Size.Z <= 0.2f;

    /// <summary>How far ahead a swung-open door leaf is looked for, and how wide a berth it gets.</summary>
    private const float LeafLookAhead = 1.2f;
    private const float LeafBerth = 0.25f;
    private Vector3? _detour;

    /// <summary>
    /// A door leaf that stands open across the way to the next corner: paths ignore doors, so an open leaf can
    /// stand where the path runs. Closed doors are the caller's to open (<see cref="ClosedDoorAhead"/>).
    /// </summary>
    private Collider? LeafInTheWay(Vector3 feet, Vector3 corner)
    {
        var to = Flat(corner - feet);
        var length = MathF.Min(to.Length(), LeafLookAhead);
        if (length < 1e-3f) return null;
        var mask = Layers.MaskOf(_runtime.Layers.NameToLayer(SharedNames.InteractionLayer));
        var origin = feet + new Vector3(0, 0.6f, 0);
        if (!_runtime.Physics.SphereCast(origin, _player.Body.Radius * 0.6f, Vector3.Normalize(to), out var hit, length, mask)) return null;
        return hit.Object.GetComponent<Openable>() is { isOpen: true } && hit.Object.GetComponent<NavIgnore>() != null ? hit.Collider : null;
    }

    /// <summary>
    /// Where to walk to get round a leaf: beyond its free end (the one away from the hinge), on the side from
    /// which the corner ahead lies in a clear line, else the side nearer that corner.
    /// </summary>
    private Vector3? Around(Collider leaf, Vector3 feet, Vector3 corner)
    {
        if (leaf is not BoxCollider box) return null;
        var t = box.Transform;
        var centre = t.TransformPoint(box.Center);
        var outward = Flat(centre - t.Position);
        if (outward.LengthSquared() < 1e-6f) return null;
        outward = Vector3.Normalize(outward);
        var side = new Vector3(-outward.Z, 0, outward.X);
        var clearance = _player.Body.Radius + LeafBerth;
        var freeEnd = centre + outward * (box.Size.X * t.LossyScale.X * 0.5f + clearance);
        Vector3? best = null;
        var bestCost = float.MaxValue;
        foreach (var sign in Sides)
        {
            var p = freeEnd + side * (sign * (box.Size.Z * t.LossyScale.Z * 0.5f + clearance));
            if (!_runtime.Navigation.SamplePosition(p with { Y = feet.Y }, out var ground, _player.PathRadius, _player.PathHeight) || Flat(ground - p).Length() > 0.3f) continue;
            var cost = Flat(corner - ground).Length() + (Blocked(ground, corner) ? UnclearCost : 0f);
            if (cost < bestCost) { bestCost = cost; best = ground; }
        }
        return best;
    }

    /// <summary>What a way round a leaf costs when the corner ahead is not in a clear line from it.</summary>
    private const float UnclearCost = 5f;

    /// <summary>Once round a leaf, heads straight for the farthest of the next few corners in a clear line.</summary>
    private void SkipClearCorners(Vector3 feet)
    {
        for (int look = 0; look < 3 && _next + 1 < _path.Count && !Blocked(feet, _path[_next + 1]); look++) _next++;
    }

    private bool Blocked(Vector3 from, Vector3 to)
    {
        var d = Flat(to - from);
        var length = d.Length();
        if (length < 1e-3f) return false;
        return _runtime.Physics.SphereCast(from + new Vector3(0, 0.6f, 0), _player.Body.Radius * 0.9f, d / length, out var hit, length)
               && hit.Collider != _player.Body;
    }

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
        var length = _detour is { } around ? Flat(around - feet).Length() + Flat(_path[_next] - around).Length() : Flat(_path[_next] - feet).Length();
        for (int i = _next; i + 1 < _path.Count; i++) length += Flat(_path[i + 1] - _path[i]).Length();
        return length;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };
}
