using System.Numerics;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Tests.Harness;
using static QuietHours.Engine.Tests.Navigation.NavFixture;

namespace QuietHours.Engine.Tests.Navigation;

public class NavAgentTests
{
    private static (TestWorld World, NavAgent Agent) TwoRooms(Vector3 start)
    {
        var world = new TestWorld(rt =>
        {
            Room(rt, 5);
            WallAlongX(rt, 0, 5, doorX: 2, doorWidth: 0.9f);
        });
        var agent = world.Build(rt =>
        {
            var o = rt.CreateObject("walker");
            o.Transform.Position = start;
            return o.AddComponent<NavAgent>();
        });
        return (world, agent);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.8f)]
    public void Walks_through_the_doorway_and_halts_within_stopping_distance(float stopping)
    {
        var (world, agent) = TwoRooms(new Vector3(-3, 0, -3));
        agent.StoppingDistance = stopping;
        var goal = new Vector3(-3, 0, 3);
        Assert.True(agent.SetDestination(goal));

        var visited = new List<Vector3>();
        for (int i = 0; i < 600; i++) { world.Step(); visited.Add(agent.Transform.Position); }

        var end = agent.Transform.Position;
        Assert.InRange(Vector3.Distance(end, goal), stopping - 0.05f, stopping + 0.01f);
        Assert.True(agent.RemainingDistance <= stopping + 1e-3f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        // It went through the opening (x 1.55..2.45) rather than through the wall.
        Assert.DoesNotContain(visited, p => MathF.Abs(p.Z) < 0.1f && (p.X < 1.55f || p.X > 2.45f));
        Assert.All(visited, p => Assert.Equal(0f, p.Y, 3));
        world.Step(30);
        Assert.Equal(end, agent.Transform.Position);
    }

    [Fact]
    public void Faces_where_it_walks_and_keeps_to_its_speed()
    {
        var (world, agent) = TwoRooms(new Vector3(-3, 0, -3));
        agent.Speed = 2f;
        agent.SetDestination(new Vector3(3, 0, -3));
        world.Step(60);

        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f, $"forward {agent.Transform.Forward}");
        Assert.Equal(2f, agent.Velocity.Length(), 2);
    }

    [Fact]
    public void A_stopped_agent_holds_still_and_resumes_when_released()
    {
        var (world, agent) = TwoRooms(new Vector3(-3, 0, -3));
        agent.SetDestination(new Vector3(3, 0, -3));
        world.Step(10);
        agent.IsStopped = true;
        world.Step();
        var held = agent.Transform.Position;
        world.Step(60);
        Assert.Equal(held, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);

        agent.IsStopped = false;
        world.Step(10);
        Assert.True(agent.Transform.Position.X > held.X + 0.1f);
    }

    [Fact]
    public void A_disabled_agent_does_nothing_until_enabled()
    {
        var (world, agent) = TwoRooms(new Vector3(-3, 0, -3));
        agent.Enabled = false;
        Assert.False(agent.SetDestination(new Vector3(3, 0, -3)));
        world.Step(60);
        Assert.Equal(new Vector3(-3, 0, -3), agent.Transform.Position);
        Assert.False(agent.HasPath);

        agent.Enabled = true;
        world.Step(60);
        Assert.True(agent.HasPath);
        Assert.True(agent.Transform.Position.X > -2f);
    }

    [Fact]
    public void Time_scale_zero_freezes_the_walk()
    {
        var (world, agent) = TwoRooms(new Vector3(-3, 0, -3));
        agent.SetDestination(new Vector3(3, 0, -3));
        world.Step(5);
        world.Runtime.Time.TimeScale = 0;
        var held = agent.Transform.Position;
        world.Step(60);
        Assert.Equal(held, agent.Transform.Position);
    }

    [Fact]
    public void Plans_again_when_the_destination_changes()
    {
        var (world, agent) = TwoRooms(new Vector3(-3, 0, -3));
        agent.SetDestination(new Vector3(3, 0, -3));
        world.Step(5);
        agent.SetDestination(new Vector3(-3, 0, 3));
        Assert.Equal(new Vector3(-3, 0, 3), agent.Path[^1]);
        Assert.True(agent.Path.Count > 2, "the new path bends through the doorway");

    }

    [Fact]
    public void Plans_again_when_other_code_moves_the_object_into_another_room()
    {
        var (world, agent) = TwoRooms(new Vector3(-3, 0, -3));
        var goal = new Vector3(3, 0, -3);
        agent.SetDestination(goal);
        world.Step(5);

        // The old straight path would now cross the wall; the agent must go round through the doorway.
        agent.Transform.Position = new Vector3(3, 0, 3);
        var visited = new List<Vector3>();
        for (int i = 0; i < 300; i++) { world.Step(); agent.SetDestination(goal); visited.Add(agent.Transform.Position); }
        Assert.DoesNotContain(visited, p => MathF.Abs(p.Z) < 0.1f && (p.X < 1.55f || p.X > 2.45f));
        Assert.True(Vector3.Distance(goal, agent.Transform.Position) < 0.01f);
    }

    [Fact]
    public void Warp_lands_on_the_ground_and_drops_the_path()
    {
        var (world, agent) = TwoRooms(new Vector3(-3, 0, -3));
        agent.SetDestination(new Vector3(3, 0, -3));
        agent.Warp(new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 0, 3), agent.Transform.Position);
        Assert.False(agent.HasPath);
        world.Step(30);
        Assert.Equal(new Vector3(1, 0, 3), agent.Transform.Position);
    }
}
