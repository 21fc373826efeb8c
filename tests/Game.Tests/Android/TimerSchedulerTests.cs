using QuietHours.Engine.Scenes;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Game.Android;

namespace QuietHours.Game.Tests.Android;

// One class on purpose: the scheduler publishes itself in a static field, and xunit runs a class's tests one by one.
public sealed class TimerSchedulerTests
{
    private const float Dt = 0.125f; // exact in binary, so game times are exact

    private readonly TestWorld _world = new();
    private readonly TimerScheduler _scheduler;
    private readonly List<double> _fired = new();

    public TimerSchedulerTests()
    {
        _scheduler = _world.Runtime.CreateObject("Timers").AddComponent<TimerScheduler>();
        _world.Runtime.Time.MaximumDelta = 10f; // let a test make one long frame
    }

    private double Now => _world.Runtime.Time.TimeD;
    private void Record() => _fired.Add(Now);
    private void StepTo(double seconds) { while (Now < seconds - 1e-9) _world.Step(1, Dt); }

    [Fact]
    public void PublishesItselfAndSurvivesSceneLoads()
    {
        Assert.Same(_scheduler, TimerScheduler.instance);
        _scheduler.AddTask(1, 0, Record, TimeUnit.Second);
        _world.Runtime.Scenes.SetBuildList([new SceneDefinition("Other", _ => { })]);
        _world.Runtime.Scenes.LoadScene(0);
        StepTo(3);

        Assert.False(_scheduler.Object.IsGone);
        Assert.Equal([1.0, 2.0, 3.0], _fired);

        var later = _world.Runtime.CreateObject("Timers2").AddComponent<TimerScheduler>();
        Assert.Same(later, TimerScheduler.instance);
    }

    [Theory]
    [InlineData(2f, 1, TimeUnit.Second, 10.0, 20.0, new[] { 12.0 })]
    [InlineData(1f, 3, TimeUnit.Second, 0.0, 10.0, new[] { 1.0, 2.0, 3.0 })]
    [InlineData(1f, -3, TimeUnit.Second, 0.0, 10.0, new[] { 1.0, 2.0, 3.0 })]
    [InlineData(500f, 0, TimeUnit.Millisecond, 0.0, 2.0, new[] { 0.5, 1.0, 1.5, 2.0 })]
    [InlineData(0.01f, 2, TimeUnit.Minute, 0.0, 3.0, new[] { 0.625, 1.25 })]
    [InlineData(0f, 0, TimeUnit.Second, 0.0, 0.5, new[] { 0.125, 0.25, 0.375, 0.5 })]
    public void FiresAtItsDueTimesThenStops(float delay, int repeat, TimeUnit unit, double addAt, double until, double[] expected)
    {
        StepTo(addAt);
        _scheduler.AddTask(delay, repeat, Record, unit);
        StepTo(until);

        Assert.Equal(expected, _fired.Select(t => Math.Round(t, 6)));
    }

    [Fact]
    public void UnknownUnitWritesTheErrorLineAndStillAddsTheTask()
    {
        _scheduler.AddTask(250, 1, Record, (TimeUnit)7);
        StepTo(1);

        Assert.Equal(1, _world.Runtime.Log.Count(TimerScheduler.UnknownUnitError));
        Assert.Equal([0.25], _fired);
    }

    [Fact]
    public void PeriodDoesNotDriftWithFrameTimesThatMissTheDueTime()
    {
        _scheduler.AddTask(300, 0, Record, TimeUnit.Millisecond);
        StepTo(3);

        // Frames land every 125 ms, so each firing is the first frame at or after a multiple of 300 ms.
        Assert.Equal([0.375, 0.625, 1.0, 1.25, 1.5, 1.875, 2.125, 2.5, 2.75, 3.0], _fired);
    }

    [Fact]
    public void AfterALongFrameARepeatingTaskCatchesUpOneFiringPerFrame()
    {
        _scheduler.AddTask(1, 0, Record, TimeUnit.Second);
        _world.Step(1, 3.5f);
        _world.Step(3, Dt);

        Assert.Equal([3.5, 3.625, 3.75], _fired);
    }

    [Fact]
    public void PausedGameTimeHoldsEveryTask()
    {
        _scheduler.AddTask(500, 0, Record, TimeUnit.Millisecond);
        _world.Runtime.Time.TimeScale = 0;
        _world.Step(100, Dt);
        Assert.Empty(_fired);

        _world.Runtime.Time.TimeScale = 1;
        StepTo(0.5);
        Assert.Equal([0.5], _fired);
    }

    [Fact]
    public void RemovingAOneShotDoesNotSkipTheTaskBehindItAndAnEmptyTaskStaysHarmless()
    {
        var order = new List<string>();
        _scheduler.AddTask(0, 1, null, TimeUnit.Second);
        _scheduler.AddTask(1, 1, () => order.Add("a"), TimeUnit.Second);
        _scheduler.AddTask(1, 1, () => order.Add("b"), TimeUnit.Second);
        _scheduler.AddTask(1, 2, () => order.Add("c"), TimeUnit.Second);
        StepTo(3);

        Assert.Equal(["a", "b", "c", "c"], order);
    }

    [Fact]
    public void TaskAddedByACallbackIsVisitedInTheSamePass()
    {
        _scheduler.AddTask(0.25f, 1, () => { Record(); _scheduler.AddTask(0, 1, Record, TimeUnit.Second); }, TimeUnit.Second);
        StepTo(1);

        Assert.Equal([0.25, 0.25], _fired);
    }

    [Fact]
    public void FailingCallbackEndsThePassAndIsRetriedNextFrame()
    {
        var failures = 1;
        _scheduler.AddTask(0.25f, 1, () => { Record(); if (failures-- > 0) throw new InvalidOperationException("boom"); }, TimeUnit.Second);
        _scheduler.AddTask(0.25f, 1, () => _fired.Add(-Now), TimeUnit.Second);
        StepTo(1);

        Assert.Equal([0.25, 0.375, -0.375], _fired);
        Assert.Equal(1, _world.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void MostNegativeRepeatCountStillCountsDown()
    {
        _scheduler.AddTask(0.5f, int.MinValue, Record, TimeUnit.Second);
        StepTo(2);

        Assert.Equal([0.5, 1.0, 1.5, 2.0], _fired);
        Assert.Equal(0, _world.Runtime.Log.ErrorCount);
    }
}
