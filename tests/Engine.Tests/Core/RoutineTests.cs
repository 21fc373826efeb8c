using System.Collections;
using QuietHours.Engine.Core;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component { }

    private static (TestWorld world, Host host) Setup()
    {
        var world = new TestWorld();
        var host = world.Build(rt => rt.CreateObject("host").AddComponent<Host>());
        world.Step();
        return (world, host);
    }

    [Fact]
    public void First_step_runs_at_once_and_game_time_waits_halt_at_time_scale_zero()
    {
        var (world, host) = Setup();
        var marks = new List<string>();
        IEnumerator Body() { marks.Add("begin"); yield return new WaitSeconds(1f); marks.Add("after 1 s"); }
        host.StartRoutine(Body());
        Assert.Equal(["begin"], marks);

        world.Runtime.Time.TimeScale = 0;
        world.StepSeconds(5);
        Assert.Equal(["begin"], marks);

        world.Runtime.Time.TimeScale = 1;
        world.StepSeconds(0.9f);
        Assert.Equal(["begin"], marks);
        world.StepSeconds(0.2f);
        Assert.Equal(["begin", "after 1 s"], marks);
    }

    /// <summary>The host's hold stops game time as a zero time scale does, and the game's own resume cannot end it.</summary>
    [Fact]
    public void Game_time_waits_halt_while_the_host_holds_even_at_time_scale_one()
    {
        var (world, host) = Setup();
        var time = world.Runtime.Time;
        var done = false;
        IEnumerator Body() { yield return new WaitSeconds(1f); done = true; }
        host.StartRoutine(Body());

        time.Held = true;
        time.TimeScale = 0;
        time.TimeScale = 1;
        var unscaled = time.UnscaledTimeD;
        world.Step(300);
        Assert.False(done);
        Assert.True(time.Stopped);
        Assert.True(time.UnscaledTimeD - unscaled > 4.9);

        time.Held = false;
        world.StepSeconds(1.1f);
        Assert.True(done);
    }

    [Fact]
    public void Real_time_waits_run_while_paused()
    {
        var (world, host) = Setup();
        var done = false;
        IEnumerator Body() { yield return new WaitRealSeconds(0.5f); done = true; }
        host.StartRoutine(Body());
        world.Runtime.Time.TimeScale = 0;
        world.StepSeconds(0.6f);
        Assert.True(done);
    }

    [Fact]
    public void Nested_routines_and_waiting_on_another_routine()
    {
        var (world, host) = Setup();
        var marks = new List<string>();
        IEnumerator Inner() { yield return null; marks.Add("inner"); }
        IEnumerator Outer() { yield return Inner(); marks.Add("outer"); yield return host.StartRoutine(Inner()); marks.Add("outer again"); }
        var r = host.StartRoutine(Outer());
        world.Step(5);
        Assert.Equal(["inner", "outer", "inner", "outer again"], marks);
        Assert.True(r.IsDone);
        Assert.Equal(0, world.Runtime.Routines.LiveCount);
    }

    [Fact]
    public void Destroying_the_host_ends_its_routines_and_a_failing_routine_is_logged()
    {
        var (world, host) = Setup();
        var ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        IEnumerator Failing() { yield return null; throw new InvalidOperationException("routine broke"); }
        host.StartRoutine(Forever());
        host.StartRoutine(Failing());
        world.Step(2);
        Assert.Contains(world.Runtime.Log.Tail, e => e.Level == LogLevel.Error && e.Message.Contains("routine broke"));

        world.Runtime.Destroy(host.Object);
        world.Step();
        var before = ticks;
        world.Step(3);
        Assert.Equal(before, ticks);
        Assert.Equal(0, world.Runtime.Routines.LiveCount);
    }

    [Fact]
    public void Stopping_a_routine_inside_a_frame_stops_it_once()
    {
        var (world, host) = Setup();
        var ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return null; } }
        var r = host.StartRoutine(Forever());
        world.Step(2);
        host.StopRoutine(r);
        world.Step(2);
        Assert.Equal(3, ticks);
        Assert.Throws<InvalidOperationException>(() => { host.Object.SetActive(false); host.StartRoutine(Forever()); });
    }
}
