using System.Collections;
using System.Numerics;
using QuietHours.Engine.Input;
using QuietHours.Game.Enemy;
using QuietHours.Game.Interactables;

namespace QuietHours.World.Bot;

// Keeping away from the enemies, by the forecast of their walks. A walk waits while the way ahead would cross an
// enemy's sight. When the spot the bot stands on is about to be seen, it walks unseen to the hiding place or spot
// that stays unseen longest; when an enemy gives chase it runs, into a hiding place it reaches well before the
// enemy or else to the spot that leaves the widest gap. It comes back once it can stand where it is a while.
public sealed partial class BotSkills
{
    /// <summary>A spot about to be seen within this many seconds is left.</summary>
    private const float DangerSeconds = 3f;
    /// <summary>The way ahead must stay unseen this many seconds of walking, and at its end this much longer.</summary>
    private const float WalkHorizon = 4f;
    private const float Linger = 3f;
    /// <summary>
    /// Cover is left once the spot stays unseen at least this long, for <see cref="CalmFrames"/> frames running; a
    /// walk waiting for the way ahead to clear takes cover when its spot is safe for less.
    /// </summary>
    private const float CalmSeconds = 5f;
    private const int CalmFrames = 20;
    /// <summary>Seconds a hiding place takes to get into once reached (turning to it, the tap).</summary>
    private const float HidingSeconds = 1.2f;
    /// <summary>How near a chasing enemy may come to the path to a refuge, at the least.</summary>
    private const float KeepOff = 2f;
    private static readonly float[] RefugeRings = [2.5f, 5f, 8f, 12f];
    private const int RefugeDirections = 16;
    private const int MaxCoverMoves = 60;

    private bool _takingCover;
    private readonly List<Vector3> _coverPath = new();
    private readonly List<Vector3> _enemyPath = new();

    private bool Watching => AvoidEnemies && !_takingCover && Threats.Awake.Count > 0;
    private bool Chased => Threats.Assess(Player.Position).Level == ThreatLevel.Chasing;
    private Vector3 Lift => Player.Position - Player.Feet;

    /// <summary>The bot stands where an enemy chases it or is about to see it.</summary>
    private bool InDanger => Watching && (Chased || Forecast.SafeFor(Player.Position) < DangerSeconds);

    /// <summary>The spot the bot waits on will be seen before long: time to find a better one while it still can.</summary>
    private bool WaitingTooExposed => Watching && Forecast.SafeFor(Player.Position) < CalmSeconds;

    /// <summary>Walking on along the planned path would cross an enemy's sight.</summary>
    private bool WayAheadWatched =>
        Watching && !Forecast.WalkSafe(Player.Feet, Navigator.Path, Navigator.NextCorner, Player.Interactor.fps.m_WalkSpeed, Lift.Y, WalkHorizon, Linger);

    /// <summary>Gets out of the enemies' way and comes back once the spot it stands on stays unseen a while.</summary>
    public IEnumerator TakeCover()
    {
        _takingCover = true;
        Navigator.Stop();
        Hands.StopLooking();
        for (int calm = 0, moves = 0; calm < CalmFrames; )
        {
            var threat = Threats.Assess(Player.Position);
            var chased = threat.Level == ThreatLevel.Chasing;
            if (!chased && Forecast.SafeFor(Player.Position) >= CalmSeconds)
            {
                calm++;
                Run(false);
                Navigator.Stop();
                yield return null;
                continue;
            }
            calm = 0;
            if (chased)
            {
                Run(true);
                CountMove(ref moves);
                if (HidingPlaceFor(threat.Enemy!) is { } hide) yield return Hide(hide);
                else if (Refuge(threat.Enemy!) is { } refuge) yield return WalkTo(refuge, 0.5f, "a spot away from the enemy");
                else yield return StepAway(threat.Enemy!);
                yield return null;
                continue;
            }
            var (place, spot, run) = QuietestPlace();
            Run(run);
            if (place == null && spot == null && Forecast.SafeFor(Player.Position) < DangerSeconds && NearestEnemy() is { } coming
                && HidingPlaceFor(coming, straight: true) is { } dash)
            {
                // No way out unseen: run for a hiding place the enemy cannot reach first, seen or not.
                Run(true);
                place = dash;
            }
            if (place != null || spot != null) CountMove(ref moves);
            if (place != null) yield return Hide(place);
            else if (spot is { } quiet) yield return WalkTo(quiet, 0.4f, "a spot out of the enemies' sight");
            else if (threat.Enemy is { } near) yield return StepAway(near);
            // Nowhere better than here: stand still a moment before looking again.
            else yield return Frames(15);
            yield return null;
        }
        Run(false);
        _takingCover = false;
    }

    private void CountMove(ref int moves)
    {
        if (++moves > MaxCoverMoves) throw new BotStuckException("an enemy would not let the player be");
    }

    private EnemyAI? NearestEnemy()
    {
        EnemyAI? nearest = null;
        var best = float.MaxValue;
        foreach (var enemy in Threats.Awake)
        {
            var d = Vector3.DistanceSquared(enemy.Transform.Position, Player.Position);
            if (d < best) { best = d; nearest = enemy; }
        }
        return nearest;
    }

    private void Run(bool run) => Hands.Run(run);

    /// <summary>How fast the bot gets away: at a run, or walking when its hands cannot run (the pointer alone).</summary>
    private float RunSpeed => Hands.CanRun ? Player.Interactor.fps.m_RunSpeed : Player.Interactor.fps.m_WalkSpeed;

    /// <summary>Into the hiding place, out of every enemy's sight; out again once the spot one comes out at stays unseen a while.</summary>
    private IEnumerator Hide(HidingPlace hide)
    {
        var exit = hide.outPos.Position + Lift;
        yield return Use(hide.Object, () => Player.Hidden, "a hiding place", hurry: true);
        Run(false);
        var calm = 0;
        var wanted = CalmFrames + Random.Next(0, 90);
        while (calm < wanted)
        {
            calm = Threats.Assess(exit).Level != ThreatLevel.Chasing && Forecast.SafeFor(exit) >= CalmSeconds + 1f ? calm + 1 : 0;
            yield return null;
        }
        yield return Press(() => Player.Hidden && Hands.LeaveHiding(Player.HideExit), "the hiding place's way out", 600);
        yield return WaitUntil(() => !Player.Hidden, 120, "leaving the hiding place");
    }

    /// <summary>
    /// Where to wait for an enemy to pass: of the hiding places and the spots around that the bot can walk to
    /// unseen, the one that stays unseen longest after it gets there (a hiding place, for good), and clearly
    /// longer than where it stands. Ties go to the nearer, then to the run's random source.
    /// </summary>
    private (HidingPlace? Place, Vector3? Spot, bool Run) QuietestPlace()
    {
        var motor = Player.Interactor.fps;
        HidingPlace? bestPlace = null;
        Vector3? bestSpot = null;
        var bestRun = false;
        // A spot is worth the walk only if it stays unseen a good while longer than this one.
        var bestScore = Forecast.SafeFor(Player.Position) + BetterBy;
        foreach (var place in Runtime.FindComponents<HidingPlace>())
        {
            if (Navigator.PathLength(place.outPos.Position, _coverPath) is not { } length || length > 15f) continue;
            // Walked if it can be, else run: a hiding place ends the danger for good.
            var run = !Forecast.WalkSafe(Player.Feet, _coverPath, 1, motor.m_WalkSpeed, Lift.Y, length / motor.m_WalkSpeed, HidingSeconds);
            if (run && !Forecast.WalkSafe(Player.Feet, _coverPath, 1, RunSpeed, Lift.Y, length / RunSpeed, HidingSeconds)) continue;
            // Safe for good once inside, but every metre walked there is time the chain does not move on.
            var score = EnemyForecast.Span - length * 0.3f;
            if (score > bestScore) { bestScore = score; bestPlace = place; bestSpot = null; bestRun = run; }
        }
        foreach (var ring in RefugeRings)
            for (int i = 0; i < RefugeDirections; i++)
            {
                if (!Probe(ring, i, out var spot)) continue;
                if (Navigator.PathLength(spot, _coverPath) is not { } length) continue;
                var arrival = length / motor.m_WalkSpeed;
                if (!Forecast.WalkSafe(Player.Feet, _coverPath, 1, motor.m_WalkSpeed, Lift.Y, arrival, 0f)) continue;
                var score = Forecast.SafeFor(spot + Lift, arrival) - length * 0.05f;
                if (score > bestScore) { bestScore = score; bestPlace = null; bestSpot = spot; bestRun = false; }
            }
        return (bestPlace, bestSpot, bestRun);
    }

    /// <summary>A walkable spot about <paramref name="ring"/> metres off in one of the directions (a little turned by the run's random source), at least a step away.</summary>
    private bool Probe(float ring, int direction, out Vector3 spot)
    {
        var angle = (direction + (float)Random.NextDouble() * 0.5f) * MathF.Tau / RefugeDirections;
        var probe = Player.Feet + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * ring;
        return Runtime.Navigation.SamplePosition(probe, out spot, Player.PathRadius, Player.PathHeight) && Flat(spot - Player.Feet) >= MinMove;
    }

    /// <summary>How many seconds longer than the spot the bot stands on a cover spot must stay unseen to be worth the walk.</summary>
    private const float BetterBy = 1.5f;

    /// <summary>A spot nearer than this is no move at all.</summary>
    private const float MinMove = 1f;

    /// <summary>How much slower the enemy is than the bot at a run.</summary>
    private float EnemyPace(EnemyAI enemy) => enemy.navAgent.Speed / MathF.Max(0.1f, RunSpeed);

    /// <summary>
    /// The nearest hiding place the bot, running, gets into before the enemy could walk there, on a path that
    /// keeps off it; with <paramref name="straight"/>, only one that the bot reaches ahead of the enemy at every
    /// point of the way however straight the enemy came (for a dash an enemy that has not seen the bot yet may
    /// cut across); or null.
    /// </summary>
    private HidingPlace? HidingPlaceFor(EnemyAI enemy, bool straight = false)
    {
        var from = enemy.Transform.Position;
        var speed = enemy.navAgent.Speed;
        var pace = EnemyPace(enemy);
        HidingPlace? best = null;
        var bestLength = float.MaxValue;
        foreach (var place in Runtime.FindComponents<HidingPlace>())
        {
            var at = place.outPos.Position;
            if (Navigator.PathLength(at, _coverPath) is not { } length || length >= bestLength || PassesNear(_coverPath, from, KeepOff)) continue;
            if (straight && !Outruns(enemy, _coverPath, RunSpeed, HidingSeconds)) continue;
            var enemyLength = Navigator.PathLength(from, at, _enemyPath) ?? float.MaxValue;
            // Its walk to the spot, less its reach, must take longer than the bot's run plus the time getting in takes.
            if ((enemyLength - EnemyDistances.Catch) / speed < length * pace / speed + HidingSeconds) continue;
            best = place;
            bestLength = length;
        }
        return best;
    }

    /// <summary>
    /// Whether the bot, running the path at <paramref name="speed"/> and then staying at its end for
    /// <paramref name="stay"/> seconds, is everywhere ahead of the enemy coming straight at each point.
    /// </summary>
    private static bool Outruns(EnemyAI enemy, List<Vector3> path, float speed, float stay)
    {
        var from = enemy.Transform.Position;
        var enemySpeed = MathF.Max(enemy.navAgent.Speed, 0.1f);
        var walked = 0f;
        for (int i = 0; i < path.Count; i++)
        {
            if (i > 0) walked += Flat(path[i] - path[i - 1]);
            var mine = walked / speed + (i == path.Count - 1 ? stay : 0f);
            var theirs = (Flat(path[i] - from) - EnemyDistances.Catch) / enemySpeed;
            if (theirs < mine + OutrunMargin) return false;
        }
        return true;
    }

    /// <summary>Seconds to spare that a run for cover must keep over the enemy at every corner.</summary>
    private const float OutrunMargin = 0.5f;

    /// <summary>The spot, on a path that never closes on the chasing enemy, that leaves the widest gap by the time the bot gets there.</summary>
    private Vector3? Refuge(EnemyAI enemy)
    {
        var from = enemy.Transform.Position;
        var pace = EnemyPace(enemy);
        var keepOff = MathF.Max(KeepOff, Flat(from - Player.Position) * 0.6f);
        Vector3? best = null;
        var bestGap = float.MinValue;
        foreach (var ring in RefugeRings)
            for (int i = 0; i < RefugeDirections; i++)
            {
                if (!Probe(ring, i, out var spot)) continue;
                if (Navigator.PathLength(spot, _coverPath) is not { } length || PassesNear(_coverPath, from, keepOff)) continue;
                var enemyLength = Navigator.PathLength(from, spot, _enemyPath) ?? Flat(spot - from) * 3f;
                var gap = enemyLength - length * pace;
                if (gap > bestGap) { bestGap = gap; best = spot; }
            }
        return best;
    }

    /// <summary>With nowhere better to go, a second of moving straight away from the enemy.</summary>
    private IEnumerator StepAway(EnemyAI enemy)
    {
        var away = Player.Position - enemy.Transform.Position;
        for (int i = 0; i < 60; i++)
        {
            Navigator.Push(away);
            yield return null;
        }
        Navigator.Stop();
    }

    private static bool PassesNear(List<Vector3> path, Vector3 point, float distance)
    {
        for (int i = 1; i < path.Count; i++)
            if (ThreatMonitor.SegmentDistance(point, path[i - 1], path[i]) < distance) return true;
        return false;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
