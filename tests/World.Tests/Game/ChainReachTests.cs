using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Game.Player;
using QuietHours.World.Level;
using QuietHours.World.Level.Player;

namespace QuietHours.World.Tests.Game;

/// <summary>
/// Every target of the chain can be walked to from the one before and used from where the walk ends: the
/// targeting ray (1.5 m from the eyes) reaches its collider. The walks run in legs; between legs the player
/// climbs, drops or travels, so each leg starts where that puts the player.
/// </summary>
public class ChainReachTests
{
    private const float AgentRadius = 0.35f;
    private const float Eye = PlayerRig.BodyCentre + PlayerRig.EyeAboveCentre;

    /// <summary>Each leg: where it starts (an object the player arrives at), then the places walked to in turn.</summary>
    public static TheoryData<string, string[]> Legs()
    {
        var legs = new TheoryData<string, string[]>();
        foreach (var walk in PlayerWalks.All) legs.Add(walk.From, walk.Places);
        return legs;
    }

    [Theory]
    [MemberData(nameof(Legs))]
    public void Each_target_is_walked_to_and_within_reach(string start, string[] targets)
    {
        var run = new GameRun();
        var from = Feet(run, Any(run, start).Transform.Position);
        foreach (var name in targets)
        {
            var box = Any(run, name).GetComponent<BoxCollider>()!;
            var path = new List<Vector3>();
            var status = run.Runtime.Navigation.FindPath(from, Bounds(box).Center, path, AgentRadius);
            Assert.True(status != NavPathStatus.None, $"from {start}: no walk from {from} towards {name}.");
            var end = path[^1];
            var gap = Distance(end + new Vector3(0, Eye, 0), Bounds(box));
            Assert.True(gap <= PlayerInteractor.Reach - 0.1f, $"from {start}: the walk from {from} towards {name} ends at {end}, {gap:0.00} m from it, out of reach.");
            from = end;
        }
    }

    [Fact]
    public void The_climb_lands_on_the_attic_floor_and_the_hole_drops_to_the_stairwell()
    {
        var run = new GameRun();
        // The landing trigger is where the climb puts the player; it must stand on the attic floor's walkable area.
        var landing = Feet(run, Any(run, ChainNames.AtticLanding).Transform.Position);
        Assert.True(MathF.Abs(landing.Y - 6f) < 0.05f, $"the climb lands at height {landing.Y}, not on the attic floor");
        var hole = Any(run, ChainNames.AtticDrop).Transform.Position;
        var path = run.Runtime.Navigation.FindPath(landing, hole, AgentRadius);
        Assert.True(Vector2.Distance(new(path[^1].X, path[^1].Z), new(hole.X, hole.Z)) < 1.3f, "the attic walk does not reach the hole's edge");
        Assert.True(run.Runtime.Navigation.SamplePosition(hole with { Y = 0.5f }, out var below, AgentRadius) && below.Y < 0.05f
            && Vector2.Distance(new(below.X, below.Z), new(hole.X, hole.Z)) < 0.5f, $"nothing to land on under the hole (nearest ground {below})");
    }

    private static SceneObject Any(GameRun run, string name) =>
        run.Runtime.Objects.FirstOrDefault(o => o.Name == name && !o.IsGone) ?? throw new InvalidOperationException($"No object named '{name}'.");

    /// <summary>The walkable point under a marker (arrival points sit at the body's centre, triggers a metre up).</summary>
    private static Vector3 Feet(GameRun run, Vector3 marker)
    {
        Assert.True(run.Runtime.Navigation.SamplePosition(marker - new Vector3(0, 0.9f, 0), out var ground, AgentRadius), $"no ground near {marker}");
        return ground;
    }

    private readonly record struct Box(Vector3 Min, Vector3 Max)
    {
        public Vector3 Center => (Min + Max) / 2;
    }

    private static Box Bounds(BoxCollider box)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            var corner = box.Center + box.Size * 0.5f * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            var p = box.Transform.TransformPoint(corner);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Box(min, max);
    }

    private static float Distance(Vector3 p, Box b) => Vector3.Distance(p, Vector3.Clamp(p, b.Min, b.Max));
}
