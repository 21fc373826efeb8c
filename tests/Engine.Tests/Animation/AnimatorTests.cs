using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Tests.Harness;
using static QuietHours.Engine.Tests.Animation.AnimationTestKit;

namespace QuietHours.Engine.Tests.Animation;

public class AnimatorTests
{
    private static AnimationClip Pose(string name, float x) =>
        new AnimationClip(name, 0.5f).With("Lid", TrackProperty.Position, new Keyframe(0, Vector3.Zero), new Keyframe(0.5f, new Vector3(x, 0, 0)));

    /// <summary>A door: Closed and Open states switched by the "open" bool, Catch from any state on "caught", and Slam that returns to Closed when done.</summary>
    private static void Door(Animator a)
    {
        a.States.Add(new AnimatorState("Closed", Pose("closed", 0), Loop: true));
        a.States.Add(new AnimatorState("Open", Pose("open", 1).WithEvent(0, nameof(EventLog.Knock)), Loop: false));
        a.States.Add(new AnimatorState("Catch", Pose("catch", 3), Loop: true));
        a.States.Add(new AnimatorState("Slam", Pose("slam", -1), Loop: false));
        a.Transitions.Add(new AnimatorTransition("Closed", "Open", new Dictionary<string, bool> { ["open"] = true }));
        a.Transitions.Add(new AnimatorTransition("Open", "Closed", new Dictionary<string, bool> { ["open"] = false }));
        a.Transitions.Add(new AnimatorTransition(AnimatorTransition.AnyState, "Catch", new Dictionary<string, bool> { ["caught"] = true }));
        a.Transitions.Add(new AnimatorTransition("Slam", "Closed", new Dictionary<string, bool>()));
    }

    [Fact]
    public void A_bool_moves_between_states_and_the_new_state_plays()
    {
        var world = new TestWorld();
        var (_, lid, _, animator) = Rig<Animator>(world, Door);
        world.Step(10);
        Assert.Equal("Closed", animator.CurrentState);

        animator.SetBool("open", true);
        world.Step();
        Assert.Equal("Open", animator.CurrentState);
        world.Step(60);
        Assert.Equal(new Vector3(1, 0, 0), lid.LocalPosition);

        animator.SetBool("open", false);
        world.Step();
        Assert.Equal("Closed", animator.CurrentState);
    }

    [Fact]
    public void Play_restarts_the_current_state_from_its_start()
    {
        var world = new TestWorld();
        var (_, lid, events, animator) = Rig<Animator>(world, Door);
        animator.SetBool("open", true);
        world.Step(20);
        Assert.Equal("Open", animator.CurrentState);
        Assert.Equal(1, events.CountOf(nameof(EventLog.Knock)));

        animator.Play("Open");
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(Vector3.Zero, lid.LocalPosition);
        world.Step();
        Assert.Equal(2, events.CountOf(nameof(EventLog.Knock)));
    }

    [Fact]
    public void Any_state_and_end_of_clip_transitions()
    {
        var world = new TestWorld();
        var (_, _, _, animator) = Rig<Animator>(world, Door);
        animator.Play("Slam");
        world.Step(20);
        Assert.Equal("Slam", animator.CurrentState);
        world.Step(20);
        Assert.Equal("Closed", animator.CurrentState);

        animator.SetBool("caught", true);
        world.Step(5);
        Assert.Equal("Catch", animator.CurrentState);
        Assert.True(animator.StateTime > 0.05f, "an any-state transition does not restart its own target every frame");
    }

    [Fact]
    public void An_unknown_state_is_logged_once_and_changes_nothing()
    {
        var world = new TestWorld();
        var (_, _, _, animator) = Rig<Animator>(world, Door);
        world.Step();
        animator.Play("Ajar");
        animator.Play("Ajar");
        Assert.Equal("Closed", animator.CurrentState);
        Assert.Equal(1, world.Runtime.Log.Count("no state named 'Ajar'"));
    }

    [Fact]
    public void Time_scale_zero_holds_the_state_and_its_transitions()
    {
        var world = new TestWorld();
        var (_, lid, _, animator) = Rig<Animator>(world, Door);
        animator.SetBool("open", true);
        world.Step(10);
        world.Runtime.Time.TimeScale = 0;
        var (time, pose) = (animator.StateTime, lid.LocalPosition);
        animator.SetBool("caught", true);
        world.Step(60);
        Assert.Equal(("Open", time, pose), (animator.CurrentState, animator.StateTime, lid.LocalPosition));
    }
}
