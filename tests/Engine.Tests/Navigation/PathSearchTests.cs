using System.Numerics;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Tests.Harness;
using static QuietHours.Engine.Tests.Navigation.NavFixture;

namespace QuietHours.Engine.Tests.Navigation;

public class PathSearchTests
{
    private const float Radius = 0.35f;
    // The grid may shave half a cell off the agent's clearance at a corner.
    private const float Tolerance = 0.06f;

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(1.4f, true)]
    [InlineData(0.6f, false)]
    public void Doorway_passes_only_when_wide_enough_for_the_agent(float doorWidth, bool passable)
    {
        var world = new TestWorld(rt =>
        {
            Room(rt, 5);
            WallAlongX(rt, 0, 5, doorX: 2, doorWidth: doorWidth);
        });
        var path = new List<Vector3>();
        var status = world.Runtime.Navigation.FindPath(new Vector3(-3, 0, -3), new Vector3(-3, 0, 3), path);

        Assert.Equal(passable ? NavPathStatus.Complete : NavPathStatus.Partial, status);
        if (passable)
        {
            Assert.Equal(new Vector3(-3, 0, 3), path[^1]);
            var left = new Vector3((-5 + 2 - doorWidth / 2) / 2, 0, 0);
            var right = new Vector3((2 + doorWidth / 2 + 5) / 2, 0, 0);
            Assert.True(Intrusion(path, left, new Vector3(5 + 2 - doorWidth / 2, 0, 0.2f), Radius - Tolerance) <= 0);
            Assert.True(Intrusion(path, right, new Vector3(5 - 2 - doorWidth / 2, 0, 0.2f), Radius - Tolerance) <= 0);
        }
        else Assert.True(path[^1].Z < -0.1f, $"a partial path must stay on the start side, ended at {path[^1]}");
    }

    [Fact]
    public void Path_around_furniture_is_short_and_keeps_clear()
    {
        var table = (Center: new Vector3(0, 0.4f, 0), Size: new Vector3(3, 0.8f, 1));
        var world = new TestWorld(rt =>
        {
            Room(rt, 5);
            Box(rt, table.Center, table.Size, name: "table");
        });
        var path = world.Runtime.Navigation.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3));

        Assert.True(Intrusion(path, table.Center, table.Size, Radius - Tolerance) <= 0);
        // Shortest way: to a corner of the table grown by the radius, along its side, and on to the goal.
        var shortest = 2 * MathF.Sqrt(1.85f * 1.85f + 2.15f * 2.15f) + 1.7f;
        Assert.InRange(Length(path), shortest - 0.2f, shortest * 1.04f);
    }

    [Fact]
    public void No_path_through_a_wall_ends_at_the_nearest_reachable_point()
    {
        var world = new TestWorld(rt =>
        {
            Room(rt, 5);
            WallAlongX(rt, 0, 5);
        });
        var path = new List<Vector3>();
        var status = world.Runtime.Navigation.FindPath(new Vector3(-3, 0, -3), new Vector3(1, 0, 2), path);

        Assert.Equal(NavPathStatus.Partial, status);
        var end = path[^1];
        Assert.InRange(end.X, 0.9f, 1.1f);
        Assert.InRange(end.Z, -0.1f - Radius - 0.1f, -0.1f - Radius + Tolerance);
    }

    /// <summary>A goal in the open is walked to; one inside a solid block ends at the block's side, short by its depth and the agent's radius.</summary>
    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(0f, 1f + Radius)]
    [InlineData(0.5f, 0.5f + Radius)]
    public void A_walk_ends_at_the_goal_or_as_near_it_as_the_ground_allows(float goalX, float shortfall)
    {
        var world = new TestWorld(rt =>
        {
            Room(rt, 5);
            Box(rt, new Vector3(0, 0.5f, 2), new Vector3(2, 1, 2), name: "block");
        });
        var goal = new Vector3(goalX, 0, 2);
        Assert.True(world.Runtime.Navigation.TryWalkEnd(new Vector3(-3, 0, -3), goal, out var end));
        Assert.InRange(Vector3.Distance(end, goal), shortfall - Tolerance, shortfall + Tolerance);
    }

    [Fact]
    public void No_walk_starts_where_there_is_no_ground()
    {
        var world = new TestWorld();
        Assert.False(world.Runtime.Navigation.TryWalkEnd(Vector3.Zero, Vector3.One, out _));
    }

    [Theory]
    [InlineData(0.3f, NavPathStatus.Complete)]
    [InlineData(0.5f, NavPathStatus.Partial)]
    public void Steps_up_to_the_step_height_are_climbed(float rise, NavPathStatus expected)
    {
        var world = new TestWorld(rt =>
        {
            Room(rt, 5);
            Box(rt, new Vector3(0, rise / 2, 3), new Vector3(10, rise, 4), name: "platform");
        });
        var path = new List<Vector3>();
        var status = world.Runtime.Navigation.FindPath(new Vector3(0, 0, -3), new Vector3(0, rise, 3), path);

        Assert.Equal(expected, status);
        if (expected == NavPathStatus.Complete) Assert.Equal(rise, path[^1].Y, 3);
    }

    public enum WallKind { Ignored, Dynamic, Trigger }

    [Theory]
    [InlineData(WallKind.Ignored)]
    [InlineData(WallKind.Dynamic)]
    [InlineData(WallKind.Trigger)]
    public void Only_static_solid_colliders_block(WallKind kind)
    {
        var world = new TestWorld(rt =>
        {
            Room(rt, 5);
            var wall = Box(rt, new Vector3(0, 1.25f, 0), new Vector3(10, 2.5f, 0.2f), name: "door");
            switch (kind)
            {
                case WallKind.Ignored: wall.Object.AddComponent<NavIgnore>(); break;
                case WallKind.Dynamic: wall.Object.AddComponent<RigidBody>(); break;
                case WallKind.Trigger: wall.IsTrigger = true; break;
            }
        });
        var status = world.Runtime.Navigation.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), new List<Vector3>());
        Assert.Equal(NavPathStatus.Complete, status);
    }

    [Fact]
    public void Rebake_picks_up_colliders_added_after_the_first_query()
    {
        var world = new TestWorld(rt => Room(rt, 5));
        var nav = world.Runtime.Navigation;
        var path = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, nav.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path));

        WallAlongX(world.Runtime, 0, 5);
        Assert.Equal(NavPathStatus.Complete, nav.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path));
        nav.Rebake();
        Assert.Equal(NavPathStatus.Partial, nav.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_scene_load_bakes_once_for_the_new_scene(bool bakeInBuild)
    {
        var world = new TestWorld(rt =>
        {
            Room(rt, 5);
            if (bakeInBuild) rt.Navigation.Bake();
            else rt.CreateObject("dormant enemy").AddComponent<NavAgent>().Object.SetActive(false);
        });
        var nav = world.Runtime.Navigation;
        var log = world.Runtime.Log;
        var path = new List<Vector3>();
        Assert.Equal(NavPathStatus.Complete, nav.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path));
        Assert.Equal(1, log.Count("Navigation: baked"));

        world.Runtime.Scenes.LoadNow(0);
        Assert.Equal(NavPathStatus.Complete, nav.FindPath(new Vector3(0, 0, -3), new Vector3(0, 0, 3), path));
        Assert.Equal(2, log.Count("Navigation: baked"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bake_volume_keeps_a_large_ground_from_coarsening_the_grid(bool withVolume)
    {
        var world = new TestWorld(rt =>
        {
            rt.Navigation.Settings.MaxColumns = 50_000;
            Floor(rt, 30);
            Room(rt, 5);
            WallAlongX(rt, 0, 5, doorX: 2, doorWidth: 0.9f);
            if (withVolume) rt.CreateObject("bake area").AddComponent<NavBakeVolume>().Size = new Vector3(12, 10, 12);
        });
        var status = world.Runtime.Navigation.FindPath(new Vector3(-3, 0, -3), new Vector3(-3, 0, 3), new List<Vector3>());

        Assert.Equal(withVolume ? NavPathStatus.Complete : NavPathStatus.Partial, status);
        Assert.Equal(!withVolume, world.Runtime.Log.Contains("NavBakeVolume"));
    }

    [Fact]
    public void A_scene_without_colliders_has_no_path()
    {
        var world = new TestWorld();
        Assert.Empty(world.Runtime.Navigation.FindPath(Vector3.Zero, new Vector3(3, 0, 3)));
    }

    [Fact]
    public void Rotated_walls_block_like_aligned_ones()
    {
        var world = new TestWorld(rt =>
        {
            Room(rt, 5);
            // A wall turned 45 degrees across the room's diagonal seals one corner off.
            Box(rt, new Vector3(2, 1.25f, 2), new Vector3(9, 2.5f, 0.1f), yawDegrees: 45, name: "diagonal");
        });
        var status = world.Runtime.Navigation.FindPath(new Vector3(0, 0, 0), new Vector3(4, 0, 4), new List<Vector3>());
        Assert.Equal(NavPathStatus.Partial, status);
    }
}
