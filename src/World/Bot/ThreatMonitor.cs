using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Enemy;

namespace QuietHours.World.Bot;

/// <summary>How dangerous the enemies are right now.</summary>
public enum ThreatLevel { Clear, Near, Chasing }

/// <summary>The most pressing enemy and what it is doing.</summary>
public readonly record struct Threat(ThreatLevel Level, EnemyAI? Enemy, float Distance);

/// <summary>
/// Watches the enemies that are awake as a player would: where each one is and whether it has started the chase
/// (its sting plays). An enemy within <see cref="NearDistance"/> counts as near.
/// </summary>
public sealed class ThreatMonitor
{
    public const float NearDistance = 4f;

    private readonly Runtime _runtime;
    private readonly List<EnemyAI> _awake = new();
    private List<EnemyAI> _all = new();
    private int _sceneLoad = -1;
    private int _awakeAt = -1;

    public ThreatMonitor(Runtime runtime) => _runtime = runtime;

    /// <summary>The enemies awake now (looked at once per frame).</summary>
    public IReadOnlyList<EnemyAI> Awake
    {
        get
        {
            RefreshAwake();
            return _awake;
        }
    }

    /// <summary>The most pressing enemy for a player at <paramref name="player"/>: one chasing, else the nearest near one.</summary>
    public Threat Assess(Vector3 player)
    {
        var worst = new Threat(ThreatLevel.Clear, null, float.MaxValue);
        foreach (var enemy in Awake)
        {
            var distance = Vector3.Distance(enemy.Transform.Position, player);
            var level = enemy.isplayerInSight ? ThreatLevel.Chasing : distance < NearDistance ? ThreatLevel.Near : ThreatLevel.Clear;
            if (level > worst.Level || (level == worst.Level && level != ThreatLevel.Clear && distance < worst.Distance))
                worst = new Threat(level, enemy, distance);
        }
        return worst;
    }

    /// <summary>The point <paramref name="distance"/> metres (measured on the ground) along the path from <paramref name="from"/>.</summary>
    public static Vector3 Along(Vector3 from, IReadOnlyList<Vector3> path, int next, float distance)
    {
        var p = from;
        for (int i = next; i < path.Count; i++)
        {
            var leg = path[i] - p;
            var length = new Vector2(leg.X, leg.Z).Length();
            if (length >= distance) return length < 1e-4f ? p : p + leg * (distance / length);
            distance -= length;
            p = path[i];
        }
        return p;
    }

    /// <summary>Distance on the ground from a point to a path segment.</summary>
    public static float SegmentDistance(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = new Vector2(b.X - a.X, b.Z - a.Z);
        var ap = new Vector2(p.X - a.X, p.Z - a.Z);
        var t = ab.LengthSquared() > 1e-6f ? Math.Clamp(Vector2.Dot(ap, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return (ap - ab * t).Length();
    }

    // Every scene's enemies are there from its start, asleep or awake; they are looked up once per scene.
    private void RefreshAwake()
    {
        if (_awakeAt == _runtime.Time.FrameCount && _sceneLoad == _runtime.Scenes.LoadCount) return;
        if (_sceneLoad != _runtime.Scenes.LoadCount)
        {
            _all = _runtime.FindComponents<EnemyAI>(includeInactive: true);
            _sceneLoad = _runtime.Scenes.LoadCount;
        }
        _awakeAt = _runtime.Time.FrameCount;
        _awake.Clear();
        foreach (var e in _all) if (e.IsActiveAndEnabled) _awake.Add(e);
    }
}
