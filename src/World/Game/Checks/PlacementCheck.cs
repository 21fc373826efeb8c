using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Enemy;
using QuietHours.Game.Interactables;
using QuietHours.Game.Player;
using QuietHours.World.Level.Player;

namespace QuietHours.World.Level.Checks;

/// <summary>
/// Checks, as the last step of building a scene, that its walkers can get where they must on the walkable area:
/// every enemy walks its whole round in order (each waypoint within its arrival distance of where the walk there
/// ends, each walk starting where the last one ended), and from the start of each of the player's walks every
/// place on it lies within reach of the targeting ray from where a walk there ends. Every hiding place must be
/// on one of the walks. A bad placement fails the build with an error naming the object, as a name binding
/// that finds nothing does.
/// </summary>
public static class PlacementCheck
{
    /// <summary>Places a player must use, all walked to from one start: an object the player arrives at (a marker or a trigger).</summary>
    public sealed record Walk(string From, string[] Places);

    /// <summary>How far below a start marker its ground may lie: arrival points sit at the body's centre, triggers a metre up.</summary>
    private const float MarkerHeight = 1.0f;
    /// <summary>Room left under the ray's reach, so a place is not reachable only at the very tip of the ray.</summary>
    private const float ReachMargin = 0.1f;
    private const float PlayerRadius = 0.35f;
    private const float Eye = PlayerRig.BodyCentre + PlayerRig.EyeAboveCentre;

    /// <summary>Fails with one line per bad placement when there is any.</summary>
    public static void Run(Runtime rt, IReadOnlyList<Walk> walks)
    {
        var problems = Problems(rt, walks);
        if (problems.Count > 0)
            throw new InvalidOperationException("Scene set-up: walkers cannot get where they must:\n" + string.Join("\n", problems));
    }

    public static List<string> Problems(Runtime rt, IReadOnlyList<Walk> walks)
    {
        var problems = new List<string>();
        foreach (var enemy in rt.FindComponents<EnemyAI>(includeInactive: true)) Round(rt, enemy, problems);
        var walked = new HashSet<string>();
        foreach (var walk in walks)
        {
            walked.UnionWith(walk.Places);
            PlayerWalk(rt, walk, problems);
        }
        foreach (var place in rt.FindComponents<HidingPlace>(includeInactive: true))
            if (!walked.Contains(place.Object.Name)) problems.Add($"hiding place '{place.Object.Name}' is on none of the player's walks");
        return problems;
    }

    private static void Round(Runtime rt, EnemyAI enemy, List<string> problems)
    {
        if (enemy.wayPos.Length == 0)
        {
            problems.Add($"enemy '{enemy.Object.Name}' has no waypoints");
            return;
        }
        var agent = enemy.navAgent;
        var at = enemy.Transform.Position;
        // From where it starts round every waypoint and back to the first, as its patrol goes for ever.
        for (int i = 0; i <= enemy.wayPos.Length; i++)
        {
            var waypoint = enemy.wayPos[i % enemy.wayPos.Length];
            var goal = waypoint.Position;
            if (!rt.Navigation.TryWalkEnd(at, goal, out var end, agent.Radius, agent.Height))
            {
                problems.Add($"enemy '{enemy.Object.Name}' stands on no walkable ground at {at}");
                return;
            }
            var gap = Vector3.Distance(end, goal);
            if (gap > EnemyDistances.WaypointArrival)
                problems.Add($"enemy '{enemy.Object.Name}': waypoint '{waypoint.Object.Name}' at {goal} is never reached; the walk there ends at {end}, {gap:0.00} m short (arrival is within {EnemyDistances.WaypointArrival} m)");
            at = end;
        }
    }

    private static void PlayerWalk(Runtime rt, Walk walk, List<string> problems)
    {
        var marker = Named(rt, walk.From).Transform.Position;
        if (!rt.Navigation.SamplePosition(marker - new Vector3(0, MarkerHeight, 0), out var start, PlayerRadius))
        {
            problems.Add($"the player's walk from '{walk.From}' starts on no walkable ground");
            return;
        }
        foreach (var name in walk.Places)
        {
            if (Named(rt, name).GetComponent<Collider>() is not { } collider)
            {
                problems.Add($"'{name}' on the walk from '{walk.From}' has no collider to aim at");
                continue;
            }
            var (min, max) = collider.Bounds;
            rt.Navigation.TryWalkEnd(start, (min + max) / 2, out var end, PlayerRadius);
            var eye = end + new Vector3(0, Eye, 0);
            var gap = Vector3.Distance(eye, Vector3.Clamp(eye, min, max));
            if (gap > PlayerInteractor.Reach - ReachMargin)
                problems.Add($"'{name}' is out of the player's reach: the walk from '{walk.From}' towards it ends at {end}, {gap:0.00} m from it (reach {PlayerInteractor.Reach} m)");
        }
    }

    /// <summary>An object by name, shown or hidden; a missing one is a set-up fault like any other.</summary>
    private static SceneObject Named(Runtime rt, string name)
    {
        foreach (var o in rt.Objects)
            if (o.Name == name && !o.IsGone) return o;
        throw new InvalidOperationException($"Scene set-up: no object named '{name}'.");
    }
}
