using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Enemy;

namespace QuietHours.World.Bot;

/// <summary>How dangerous the enemies are right now.</summary>
public enum ThreatLevel { Clear, Near, Chasing }

/// <summary>The most pressing enemy and what it is doing.</summary>
public readonly record struct Threat(ThreatLevel Level, EnemyAI? Enemy, float Distance);

/// <summary>
/// Watches the enemies that are awake as a player would: where each one is, which way it faces, and whether
/// it has started the chase (its sting plays). An enemy counts as near when it is close, or when it is within
/// its sight distance and turned roughly towards the player, so the bot takes cover before it is seen.
/// </summary>
public sealed class ThreatMonitor
{
    /// <summary>Closer than this an enemy is near whichever way it faces.</summary>
    public const float CloseDistance = 5f;
    /// <summary>Widening of the enemy's view cone, in degrees, so that cover is taken a little early.</summary>
    private const float ConeMargin = 30f;
    /// <summary>Added to the enemy's sight distance for the same reason.</summary>
    private const float SightMargin = 2f;

    private readonly Runtime _runtime;
    private readonly List<EnemyAI> _awake = new();
    private List<EnemyAI> _all = new();
    private int _sceneLoad = -1;

    public ThreatMonitor(Runtime runtime) => _runtime = runtime;

    public Threat Assess(Vector3 player)
    {
        // Every scene's enemies are there from its start, asleep or awake; they are looked up once per scene.
        if (_sceneLoad != _runtime.Scenes.LoadCount)
        {
            _all = _runtime.FindComponents<EnemyAI>(includeInactive: true);
            _sceneLoad = _runtime.Scenes.LoadCount;
        }
        _awake.Clear();
        foreach (var e in _all) if (e.IsActiveAndEnabled) _awake.Add(e);
        var worst = new Threat(ThreatLevel.Clear, null, float.MaxValue);
        foreach (var enemy in _awake)
        {
            var distance = Vector3.Distance(enemy.Transform.Position, player);
            var level = enemy.isplayerInSight ? ThreatLevel.Chasing : WouldSoonSee(enemy, player, distance) ? ThreatLevel.Near : ThreatLevel.Clear;
            if (level > worst.Level || (level == worst.Level && level != ThreatLevel.Clear && distance < worst.Distance))
                worst = new Threat(level, enemy, distance);
        }
        return worst;
    }

    /// <summary>Whether any awake enemy would see a player standing at <paramref name="point"/> now.</summary>
    public bool Watched(Vector3 point)
    {
        foreach (var enemy in _awake)
            if (WouldSoonSee(enemy, point, Vector3.Distance(enemy.Transform.Position, point))) return true;
        return false;
    }

    private static bool WouldSoonSee(EnemyAI enemy, Vector3 player, float distance) =>
        distance < CloseDistance
        || ViewCone.Contains(enemy.Transform.Position, enemy.Transform.Forward, player, enemy.viewDistance + SightMargin, enemy.viewAngle + ConeMargin);
}
