using System.Collections;
using QuietHours.Engine.Core;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Core;

public class FrameOrderTests
{
    /// <summary>Writes each step it receives into a shared journal.</summary>
    private sealed class Recorder : Component
    {
        public List<string> Journal = null!;
        public string Label = "";
        protected internal override void Awake() => Journal.Add($"{Label}.Awake");
        protected internal override void OnEnable() => Journal.Add($"{Label}.OnEnable");
        protected internal override void Start()
        {
            Journal.Add($"{Label}.Start");
            StartRoutine(Frames());
            StartRoutine(EndOfFrame());
        }
        protected internal override void FixedUpdate() => Journal.Add($"{Label}.Fixed");
        protected internal override void Update() => Journal.Add($"{Label}.Update");
        protected internal override void LateUpdate() => Journal.Add($"{Label}.Late");
        protected internal override void OnDisable() => Journal.Add($"{Label}.OnDisable");
        protected internal override void OnDestroy() => Journal.Add($"{Label}.OnDestroy");

        private IEnumerator Frames() { while (true) { yield return null; Journal.Add($"{Label}.Routine"); } }
        private IEnumerator EndOfFrame() { while (true) { yield return WaitEndOfFrame.Instance; Journal.Add($"{Label}.EndOfFrame"); } }
    }

    [Fact]
    public void Steps_run_in_frame_order_with_first_run_steps_waiting_for_the_build()
    {
        var journal = new List<string>();
        var world = new TestWorld();
        world.Build(rt =>
        {
            var r = rt.CreateObject("a").AddComponent<Recorder>();
            r.Journal = journal; // assigned after AddComponent, as a scene set-up does: Awake must still see it
            r.Label = "a";
            return r;
        });
        Assert.Equal(["a.Awake", "a.OnEnable"], journal);

        journal.Clear();
        world.Step(1, 0.02f); // exactly one physics step
        Assert.Equal(["a.Start", "a.Fixed", "a.Update", "a.Late", "a.EndOfFrame"], journal);

        journal.Clear();
        world.Step(1, 0.02f);
        Assert.Equal(["a.Fixed", "a.Update", "a.Routine", "a.Late", "a.EndOfFrame"], journal);
    }

    [Fact]
    public void No_physics_step_runs_while_time_scale_is_zero_and_fixed_steps_follow_scaled_time()
    {
        var journal = new List<string>();
        var world = new TestWorld();
        world.Build(rt => { var r = rt.CreateObject("a").AddComponent<Recorder>(); r.Journal = journal; r.Label = "a"; return r; });
        world.Runtime.Time.TimeScale = 0;
        world.Step(30);
        Assert.DoesNotContain("a.Fixed", journal);
        Assert.Contains("a.Update", journal);

        journal.Clear();
        world.Runtime.Time.TimeScale = 1;
        world.Step(60); // one second at 60 fps: 50 steps of 0.02 s
        Assert.Equal(50, journal.Count(j => j == "a.Fixed"));
    }

    private sealed class Thrower : Component
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Component
    {
        public int Updates;
        protected internal override void Update() => Updates++;
    }

    [Fact]
    public void A_failing_step_is_logged_with_object_and_component_and_the_frame_goes_on()
    {
        var world = new TestWorld();
        var counter = world.Build(rt =>
        {
            rt.CreateObject("broken").AddComponent<Thrower>();
            return rt.CreateObject("fine").AddComponent<Counter>();
        });
        world.Step(3);
        Assert.Equal(3, counter.Updates);
        Assert.Equal(3, world.Runtime.Log.Count("broken/Thrower.Update failed: InvalidOperationException: boom"));
    }

    [Fact]
    public void Deactivating_stops_steps_and_routines_and_reactivating_does_not_start_again()
    {
        var journal = new List<string>();
        var world = new TestWorld();
        var r = world.Build(rt => { var c = rt.CreateObject("a").AddComponent<Recorder>(); c.Journal = journal; c.Label = "a"; return c; });
        world.Step(2);
        r.Object.SetActive(false);
        Assert.Equal(0, world.Runtime.Routines.LiveCount);
        journal.Clear();
        world.Step(2);
        Assert.Empty(journal);

        r.Object.SetActive(true);
        world.Step(1);
        Assert.Equal(["a.OnEnable", "a.Update", "a.Late"], journal.Where(j => j != "a.Fixed"));
    }
}
