using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Enemy;

namespace QuietHours.World.Bot;

/// <summary>
/// Where each awake enemy will be over the next seconds, as a player who has watched it a while would guess: on
/// along the path it is walking, then on round its patrol from one waypoint to the next, at its walking pace,
/// facing the way it walks. From that it tells how long a spot stays out of every enemy's sight, and whether a
/// walk does. A chasing enemy is followed only along the path it is on; the caller runs from it.
/// </summary>
public sealed class EnemyForecast
{
    /// <summary>Seconds between two forecast points, and how far ahead the forecast reaches.</summary>
    public const float Step = 0.25f;
    public const float Span = 12f;
    private const int Points = (int)(Span / Step) + 1;
    /// <summary>Frames between two forecasts; the enemies change course rarely.</summary>
    private const int RefreshFrames = 15;
    /// <summary>Widening of the enemies' sight, in metres and degrees, for what the forecast misses (turns, waits).</summary>
    private const float SightMargin = 0.5f;
    private const float ConeMargin = 15f;
    /// <summary>Closer than this an enemy is too near whichever way it faces.</summary>
    private const float CloseDistance = 2.5f;

    private sealed class Track
    {
        public EnemyAI Enemy = null!;
        public readonly Vector3[] Position = new Vector3[Points];
        public readonly Vector3[] Facing = new Vector3[Points];
    }

    private readonly Runtime _runtime;
    private readonly ThreatMonitor _threats;
    private readonly List<Track> _tracks = new();
    private readonly List<Vector3> _leg = new();
    private int _sceneLoad = -1;

    public EnemyForecast(Runtime runtime, ThreatMonitor threats)
    {
        _runtime = runtime;
        _threats = threats;
    }

    /// <summary>Seconds from <paramref name="from"/> until a player standing at <paramref name="point"/> would first be seen (the span when never).</summary>
    public float SafeFor(Vector3 point, float from = 0f)
    {
        for (int k = Index(from); k < Points; k++)
            if (SeenAt(point, k)) return k * Step - from;
        return Span - from;
    }

    /// <summary>
    /// Whether a player walking the path from <paramref name="start"/> (next corner <paramref name="next"/>) at
    /// <paramref name="speed"/> stays unseen for up to <paramref name="horizon"/> seconds of the walk, and then, if
    /// the walk ends sooner, while standing at its end for <paramref name="linger"/> seconds.
    /// </summary>
    public bool WalkSafe(Vector3 start, IReadOnlyList<Vector3> path, int next, float speed, float lift, float horizon, float linger)
    {
        if (_tracks.Count == 0) return true;
        var length = Length(start, path, next);
        var arrival = length / MathF.Max(speed, 0.1f);
        var end = MathF.Min(Span, MathF.Min(horizon, arrival) + (arrival <= horizon ? linger : 0f));
        for (int k = 0; k * Step <= end; k++)
        {
            var at = ThreatMonitor.Along(start, path, next, speed * k * Step) + new Vector3(0, lift, 0);
            if (SeenAt(at, k)) return false;
        }
        return true;
    }

    private bool SeenAt(Vector3 point, int k)
    {
        foreach (var t in _tracks)
        {
            var enemy = t.Enemy;
            var eye = t.Position[k];
            if (Vector3.Distance(eye, point) < CloseDistance) return true;
            if (ViewCone.Contains(eye, t.Facing[k], point, enemy.viewDistance + SightMargin, MathF.Min(360f, enemy.viewAngle + ConeMargin))) return true;
        }
        return false;
    }

    private static int Index(float seconds) => Math.Clamp((int)MathF.Ceiling(seconds / Step - 1e-4f), 0, Points - 1);

    /// <summary>
    /// Called once a frame by whoever drives the bot: remakes the forecast on a fixed beat of frames, and at once
    /// in a new scene. Questions never remake it, so a run plays out the same whatever else asks.
    /// </summary>
    public void Update()
    {
        var frame = _runtime.Time.FrameCount;
        if (frame % RefreshFrames != 0 && _sceneLoad == _runtime.Scenes.LoadCount) return;
        _sceneLoad = _runtime.Scenes.LoadCount;
        var awake = _threats.Awake;
        while (_tracks.Count < awake.Count) _tracks.Add(new Track());
        _tracks.RemoveRange(awake.Count, _tracks.Count - awake.Count);
        for (int i = 0; i < awake.Count; i++) Forecast(_tracks[i], awake[i]);
    }

    /// <summary>
    /// Walks the enemy forward in time: the rest of its present path, then waypoint to waypoint, turning for the
    /// next one as soon as it comes within arrival distance of the last, as the enemy does.
    /// </summary>
    private void Forecast(Track track, EnemyAI enemy)
    {
        track.Enemy = enemy;
        var agent = enemy.navAgent;
        var pace = MathF.Max(agent.Speed, 0.1f) * Step;
        var position = enemy.Transform.Position;
        var facing = enemy.Transform.Forward;
        _leg.Clear();
        var path = agent.Path;
        for (int i = NearestSegmentEnd(path, position); i < path.Count; i++) _leg.Add(path[i]);
        var waypoint = WaypointIndex(enemy, agent.Destination);
        var heading = agent.Destination;
        var legIndex = 0;
        var patrols = enemy.wayPos.Length > 0 && !enemy.isplayerInSight;
        for (int k = 0; k < Points; k++)
        {
            track.Position[k] = position;
            track.Facing[k] = facing;
            var left = pace;
            while (left > 0)
            {
                if (patrols && Vector3.Distance(position, heading) <= EnemyDistances.WaypointArrival)
                {
                    waypoint = (waypoint + 1) % enemy.wayPos.Length;
                    heading = enemy.wayPos[waypoint].Position;
                    _runtime.Navigation.FindPath(position, heading, _leg, agent.Radius, agent.Height);
                    legIndex = _leg.Count > 1 ? 1 : 0;
                }
                if (legIndex >= _leg.Count) break;
                var to = _leg[legIndex] - position;
                var flat = new Vector2(to.X, to.Z).Length();
                if (flat > 1e-3f) facing = Vector3.Normalize(to with { Y = 0 });
                var stepLength = MathF.Min(left, flat);
                position += flat > 1e-3f ? to * (stepLength / flat) : to;
                left -= stepLength;
                if (stepLength >= flat) legIndex++;
            }
        }
    }

    /// <summary>The index of the corner that ends the path segment the enemy stands on.</summary>
    private static int NearestSegmentEnd(IReadOnlyList<Vector3> path, Vector3 p)
    {
        var best = path.Count;
        var bestDistance = float.MaxValue;
        for (int i = 1; i < path.Count; i++)
        {
            var d = ThreatMonitor.SegmentDistance(p, path[i - 1], path[i]);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    /// <summary>The waypoint the enemy is heading for: the one nearest its destination.</summary>
    private static int WaypointIndex(EnemyAI enemy, Vector3 destination)
    {
        var best = 0;
        var bestDistance = float.MaxValue;
        for (int i = 0; i < enemy.wayPos.Length; i++)
        {
            var d = Vector3.DistanceSquared(enemy.wayPos[i].Position, destination);
            if (d < bestDistance) { bestDistance = d; best = i; }
        }
        return best;
    }

    private static float Length(Vector3 start, IReadOnlyList<Vector3> path, int next)
    {
        var length = 0f;
        var p = start;
        for (int i = next; i < path.Count; i++)
        {
            length += new Vector2(path[i].X - p.X, path[i].Z - p.Z).Length();
            p = path[i];
        }
        return length;
    }
}
