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
    private static readonly float[] Gaps = [0.35f, 0.7f, 1.0f];
    /// <summary>Spare reach kept for the head's bob and the aim's wobble.</summary>
    private const float ReachMargin = 0.2f;
    /// <summary>Candidates no more than this much longer to walk than the shortest are equally good.</summary>
    private const float NearEqual = 1.5f;

    private readonly Runtime _runtime;
    private readonly Navigator _navigator;
    private readonly PlayerView _player;
    private readonly Random _random;
    private readonly List<Vector3> _scratch = new();
    private readonly List<Approach> _found = new();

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
                probe.Y = min.Y;
                if (!_runtime.Navigation.SamplePosition(probe, out var stand, _player.Body.Radius, _player.Body.Height)) continue;
                if (thisSide && !SameSide(collider, stand)) continue;
                if (IsSkipped(stand, skip) || !Reaches(target, stand + new Vector3(0, eyeHeight, 0), centre)) continue;
                if (_navigator.PathLength(stand, _scratch) is not { } length) continue;
                _found.Add(new Approach(stand, centre, length));
                best = MathF.Min(best, length);
            }
        }
        if (_found.Count == 0) return null;
        _found.RemoveAll(a => a.PathLength > best + NearEqual);
        return _found[_random.Next(_found.Count)];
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
        // Only walls block the eye; the player's own body standing in the line does not count.
        return !_runtime.Physics.Raycast(eye, dir, out var wall, hit.Distance, Layers.AllMask & ~interactive) || wall.Collider == _player.Body;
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
