using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;

namespace QuietHours.World.Bot;

/// <summary>A place to stand and a point to look at, from which the crosshair's ray reaches a target.</summary>
public readonly record struct Approach(Vector3 Stand, Vector3 Aim, float PathLength);

/// <summary>
/// Picks where to stand to use an object: walkable points around it from which the eye sees it with no wall
/// in between and the crosshair's ray reaches it, and of those one of the nearest by walking distance (the
/// run's random source chooses among near-equal ones, so seeds take different routes).
/// </summary>
public sealed class ApproachPlanner
{
    private const int Directions = 16;
    private static readonly float[] Gaps = [0f, 0.15f, 0.35f, 0.6f, 0.85f];
    /// <summary>Probes are sampled this far below the target's underside, so a table's top loses to the floor beside it.</summary>
    private const float ProbeDrop = 0.8f;
    /// <summary>Spare reach kept for the head's bob and the aim's wobble.</summary>
    private const float ReachMargin = 0.1f;
    /// <summary>A solid surface this close in front of the target is the furniture it sits in, not a wall.</summary>
    private const float FlushTolerance = 0.15f;
    /// <summary>Candidates no more than this much longer to walk than the shortest are equally good.</summary>
    private const float NearEqual = 1.5f;

    private readonly Runtime _runtime;
    private readonly Navigator _navigator;
    private readonly PlayerView _player;
    private readonly Random _random;
    private readonly List<Vector3> _scratch = new();
    private readonly List<Approach> _found = new();

    public Action<string>? Trace;
    public ApproachPlanner(Runtime runtime, Navigator navigator, PlayerView player, Random random)
    {
        _runtime = runtime;
        _navigator = navigator;
        _player = player;
        _random = random;
    }

    /// <summary>The collider the crosshair's ray meets on the object, or null.</summary>
    public static Collider? TargetCollider(SceneObject target) => target.GetComponentInChildren<Collider>();

    /// <summary>
    /// Finds a place to use <paramref name="target"/> from; <paramref name="skip"/> places already tried are left
    /// out. With <paramref name="thisSide"/> only places on the player's side of the target's front count (a door
    /// is opened from where one stands, not from the room behind it).
    /// </summary>
    public Approach? Find(SceneObject target, IReadOnlyList<Vector3> skip, bool thisSide = false)
    {
        if (TargetCollider(target) is not { } collider) return null;
        var (min, max) = collider.Bounds;
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        var eyeHeight = _player.Eye.Y - _player.Feet.Y;
        _found.Clear();
        var best = float.MaxValue;

        for (int i = 0; i < Directions; i++)
        {
            var angle = i * MathF.Tau / Directions;
            var dir = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
            var extent = MathF.Abs(dir.X) * half.X + MathF.Abs(dir.Z) * half.Z;
            foreach (var gap in Gaps)
            {
                var probe = centre + dir * (extent + _player.Body.Radius + gap);
                probe.Y = min.Y - ProbeDrop;
                if (!_runtime.Navigation.SamplePosition(probe, out var stand, _player.PathRadius, _player.PathHeight)) { Trace?.Invoke($"{probe}: no sample"); continue; }
                if (thisSide && (!SameSide(collider, stand) || InSweep(collider, stand))) continue;
                if (Crowded(stand)) { Trace?.Invoke($"{probe} -> {stand}: crowded"); continue; }
                if (IsSkipped(stand, skip) || AimFrom(target, collider, stand + new Vector3(0, eyeHeight, 0)) is not { } aim) { Trace?.Invoke($"{probe} -> {stand}: no reach"); continue; }
                if (_navigator.PathLength(stand, _scratch) is not { } length) { Trace?.Invoke($"{probe} -> {stand}: no path"); continue; }
                _found.Add(new Approach(stand, aim, length));
                best = MathF.Min(best, length);
            }
        }
        if (_found.Count == 0) return null;
        _found.RemoveAll(a => a.PathLength > best + NearEqual);
        return _found[_random.Next(_found.Count)];
    }

    /// <summary>
    /// A point of the target the crosshair's ray reaches from this eye: its middle, or else the middle of one of
    /// its box's faces, nearest first (the front of a drawer in a stack, whose middle lies behind the one above).
    /// </summary>
    public Vector3? AimFrom(SceneObject target, Collider collider, Vector3 eye)
    {
        var (min, max) = collider.Bounds;
        var centre = (min + max) * 0.5f;
        if (Reaches(target, eye, centre)) return centre;
        if (collider is not BoxCollider box) return null;
        var t = box.Transform;
        var middle = t.TransformPoint(box.Center);
        var half = box.Size * t.LossyScale * 0.5f * FaceInset;
        Span<Vector3> faces =
        [
            middle + t.Right * half.X, middle - t.Right * half.X, middle + t.Up * half.Y,
            middle - t.Up * half.Y, middle + t.Forward * half.Z, middle - t.Forward * half.Z,
        ];
        faces.Sort((a, b) => Vector3.DistanceSquared(a, eye).CompareTo(Vector3.DistanceSquared(b, eye)));
        foreach (var face in faces)
            if (Reaches(target, eye, face)) return face;
        return null;
    }

    /// <summary>Face points sit a little inside the box, so the ray meets the face rather than grazing its edge.</summary>
    private const float FaceInset = 0.9f;

    /// <summary>Standing at a given spot and looking at the middle of the target.</summary>
    public Approach? At(SceneObject target, Vector3 stand)
    {
        if (TargetCollider(target) is not { } collider) return null;
        var (min, max) = collider.Bounds;
        var eye = stand + new Vector3(0, _player.Eye.Y - _player.Feet.Y, 0);
        return new Approach(stand, AimFrom(target, collider, eye) ?? (min + max) * 0.5f, 0f);
    }

    /// <summary>From this eye, the crosshair's ray towards the aim point meets the target first, within reach, and no wall is in the way.</summary>
    public bool Reaches(SceneObject target, Vector3 eye, Vector3 aim)
    {
        var to = aim - eye;
        var length = to.Length();
        if (length < 1e-3f) return false;
        var dir = to / length;
        var interactive = Layers.MaskOf(_runtime.Layers.NameToLayer(SharedNames.InteractionLayer));
        if (!_runtime.Physics.Raycast(eye, dir, out var hit, PlayerInteractor.Reach - ReachMargin, interactive)) return false;
        if (!IsPartOf(hit.Object, target)) return false;
        // Only walls block the eye: not the player's own body, and not the furniture a target is set into (a
        // drawer's front sits flush with its chest's).
        var clear = hit.Distance - FlushTolerance;
        return clear <= 0 || !_runtime.Physics.Raycast(eye, dir, out var wall, clear, Layers.AllMask & ~interactive) || wall.Collider == _player.Body;
    }

    /// <summary>
    /// Whether something now stands where the body would (a tray slid out, a leaf swung open): the navigation
    /// layer knows the scene as it began.
    /// </summary>
    public bool Crowded(Vector3 stand)
    {
        var r = _player.Body.Radius;
        foreach (var height in CrowdHeights)
        {
            _crowd.Clear();
            _runtime.Physics.OverlapSphere(stand + new Vector3(0, r + height, 0), r, _crowd);
            foreach (var c in _crowd)
                if (c != _player.Body) return true;
        }
        return false;
    }

    private static readonly float[] CrowdHeights = [0.1f, 0.9f];
    private readonly List<Collider> _crowd = new();

    /// <summary>Whether a door's leaf would sweep through someone standing there as it swings open.</summary>
    private bool InSweep(Collider leaf, Vector3 stand)
    {
        if (leaf is not BoxCollider box) return false;
        var reach = box.Size.X * box.Transform.LossyScale.X + _player.Body.Radius + 0.1f;
        var d = stand - box.Transform.Position;
        return d.X * d.X + d.Z * d.Z < reach * reach;
    }

    private bool SameSide(Collider collider, Vector3 stand)
    {
        var front = collider.Transform.Forward;
        var centre = collider.Transform.TransformPoint(collider.Center);
        return Vector3.Dot(stand - centre, front) * Vector3.Dot(_player.Feet - centre, front) > 0;
    }

    private static bool IsPartOf(SceneObject hit, SceneObject target)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.Object == target) return true;
        return false;
    }

    private static bool IsSkipped(Vector3 p, IReadOnlyList<Vector3> skip)
    {
        foreach (var s in skip)
            if (Vector3.DistanceSquared(p, s) < 0.04f) return true;
        return false;
    }
}
