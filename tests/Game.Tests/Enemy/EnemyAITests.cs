using System.Numerics;
using QuietHours.Game.Enemy;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Tests.Enemy;

public class EnemyPatrolTests
{
    [Fact]
    public void Waypoints_are_visited_in_order_and_the_patrol_loops()
    {
        var a = new Vector3(0, 0, -10);
        var b = new Vector3(10, 0, -10);
        var c = new Vector3(10, 0, -20);
        var scene = new EnemyScene(a, b, c);
        var visited = new List<Vector3>();
        for (int i = 0; i < 7; i++)
        {
            scene.Step();
            visited.Add(scene.Agent.Destination);
            scene.Brain.Object.Transform.Position = scene.Agent.Destination; // arrive
        }

        Assert.Equal([a, b, c, a, b, c, a], visited);
        Assert.True(scene.Animator.GetBool(EnemyParameters.Walk));
    }

    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.001f, false)]
    public void Arrival_counts_at_exactly_one_unit(float distance, bool arrived)
    {
        var first = new Vector3(0, 0, -10);
        var second = new Vector3(-10, 0, -10);
        var scene = new EnemyScene(first, second);
        scene.Self.Position = first + new Vector3(distance, 0, 0);

        scene.Step();

        Assert.Equal(arrived ? second : first, scene.Agent.Destination);
    }

    [Fact]
    public void Without_a_target_the_patrol_still_walks_its_round_and_only_the_view_test_fails()
    {
        var first = new Vector3(0, 0, -10);
        var second = new Vector3(-10, 0, -10);
        var scene = new EnemyScene(first, second);
        scene.Brain.target = null!;

        scene.Step();
        Assert.Equal(first, scene.Agent.Destination);
        scene.Self.Position = first;
        scene.Step();

        Assert.Equal(second, scene.Agent.Destination);
        Assert.False(scene.Brain.isplayerInSight);
        Assert.Equal(2, scene.World.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void With_one_waypoint_the_enemy_goes_there_and_stays()
    {
        var only = new Vector3(0, 0, -10);
        var scene = new EnemyScene(only);
        scene.Self.Position = only;

        scene.Step(30);

        Assert.Equal(only, scene.Agent.Destination);
        Assert.True(scene.Animator.GetBool(EnemyParameters.Walk));
        Assert.False(scene.Brain.isplayerInSight);
    }
}

public class EnemyChaseTests
{
    [Fact]
    public void A_seen_player_is_chased_with_the_sting_and_followed_until_two_seconds_after_leaving_the_cone()
    {
        var waypoint = new Vector3(0, 0, -20);
        var scene = new EnemyScene(waypoint);
        scene.ShowPlayerAt(8f);
        Assert.True(scene.Brain.isplayerInSight);
        Assert.True(scene.Hunting);
        Assert.Equal(scene.Player.Position, scene.Agent.Destination);

        scene.Step();
        Assert.True(scene.Sound.IsPlaying);

        // Behind the enemy now: out of the cone, but the chase keeps following for two seconds.
        scene.Player.Position = new Vector3(3, 0, -4);
        scene.StepSeconds(1.9f);
        Assert.True(scene.Hunting);
        Assert.Equal(scene.Player.Position, scene.Agent.Destination);

        scene.StepSeconds(0.2f);
        Assert.False(scene.Hunting);
        Assert.False(scene.Brain.isplayerInSight);
        Assert.False(scene.Sound.IsPlaying);
        scene.Step();
        Assert.Equal(waypoint, scene.Agent.Destination);
    }

    [Fact]
    public void Seeing_the_player_again_cancels_the_pending_give_up()
    {
        var scene = new EnemyScene();
        scene.ShowPlayerAt(8f);
        scene.HidePlayer();
        scene.StepSeconds(1.5f);
        scene.ShowPlayerAt(8f);
        scene.HidePlayer();

        scene.StepSeconds(1.5f); // 3 s after first losing sight, 1.5 s after the second time
        Assert.True(scene.Hunting);
        scene.StepSeconds(0.6f);
        Assert.False(scene.Hunting);
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.501f, false)]
    public void A_chasing_enemy_catches_at_exactly_one_and_a_half_units(float distance, bool caught)
    {
        var scene = new EnemyScene();
        scene.ShowPlayerAt(6f);
        scene.Player.Position = scene.Self.Position + scene.Self.Forward * distance;

        scene.Step();

        Assert.Equal(caught, scene.CatchView.ActiveSelf);
        Assert.Equal(caught, scene.Agent.IsStopped);
        Assert.Equal(caught ? SharedNames.CatchState : "Idle", scene.Animator.CurrentState);
    }

    [Fact]
    public void A_patrolling_enemy_does_not_catch_in_the_frame_it_first_sees_the_player()
    {
        var scene = new EnemyScene();
        scene.ShowPlayerAt(1.5f);
        Assert.True(scene.Brain.isplayerInSight);
        Assert.False(scene.CatchView.ActiveSelf);

        scene.Step();
        Assert.True(scene.CatchView.ActiveSelf);
    }

    [Fact]
    public void A_catch_hands_over_to_the_game_over_panel_once_and_the_enemy_never_moves_again()
    {
        var scene = new EnemyScene();
        scene.ShowPlayerAt(1f);
        scene.Step();
        Assert.True(scene.CatchView.ActiveSelf);

        scene.StepSeconds(1.9f);
        Assert.Equal((false, 0), (scene.GameOver.ActiveSelf, scene.Host.Interstitials));
        scene.StepSeconds(0.2f);
        Assert.True(scene.GameOver.ActiveSelf);
        Assert.Equal(1, scene.Host.Interstitials);
        Assert.Equal(1f, scene.World.Runtime.Time.TimeScale);

        // The player slips away, the chase ends, then the enemy closes in and catches again.
        scene.HidePlayer();
        scene.StepSeconds(2.5f);
        Assert.False(scene.Hunting);
        Assert.True(scene.Agent.IsStopped);
        scene.ShowPlayerAt(1f);
        scene.Step();
        Assert.True(scene.CatchView.ActiveSelf);

        scene.StepSeconds(5f);
        Assert.Equal(1, scene.Host.Interstitials);
    }

    [Fact]
    public void Pausing_halts_the_catch_countdown()
    {
        var scene = new EnemyScene();
        scene.ShowPlayerAt(1f);
        scene.Step();
        scene.World.Runtime.Time.TimeScale = 0f;

        scene.StepSeconds(10f);
        Assert.False(scene.GameOver.ActiveSelf);

        scene.World.Runtime.Time.TimeScale = 1f;
        scene.StepSeconds(2.1f);
        Assert.True(scene.GameOver.ActiveSelf);
    }
}
