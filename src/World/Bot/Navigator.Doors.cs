using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;

namespace QuietHours.World.Bot;

// Doors and gates, which the navigation layer knows only as they stood when the scene began: doors it plans
// through whatever their state (to be opened on the way, or walked round when they stand open across the way),
// and gates it still takes for walls after they are opened (walked through all the same).
public sealed partial class Navigator
{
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
}
