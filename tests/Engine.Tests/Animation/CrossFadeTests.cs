using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Tests.Harness;
using static QuietHours.Engine.Tests.Animation.AnimationTestKit;

namespace QuietHours.Engine.Tests.Animation;

/// <summary>An animator with a cross-fade blends a change of state from the pose it left, instead of snapping.</summary>
public class CrossFadeTests
{
    private static AnimationClip Hold(string name, float x, float yaw) =>
        new AnimationClip(name, 1f) { Loop = true }
            .With("Lid", TrackProperty.Position, new Keyframe(0, new Vector3(x, 0, 0)))
            .With("Lid", TrackProperty.Rotation, new Keyframe(0, new Vector3(0, yaw, 0)));

    private static (Transform Lid, Animator Animator) Rigged(TestWorld world, float fade)
    {
        var (_, lid, _, animator) = Rig<Animator>(world, a =>
        {
            a.CrossFade = fade;
            a.States.Add(new AnimatorState("Shut", Hold("shut", 0, 0), Loop: true));
            a.States.Add(new AnimatorState("Wide", Hold("wide", 2, 90), Loop: true));
            a.Transitions.Add(new AnimatorTransition("Shut", "Wide", new Dictionary<string, bool> { ["wide"] = true }));
        });
        world.Step(5);
        animator.SetBool("wide", true);
        return (lid, animator);
    }

    [Theory]
    [InlineData(0.5f, 0.25f, 0.2f, 1.8f)] // half way through the fade: between the two poses
    [InlineData(0.5f, 0.6f, 2f, 2f)]     // after it: the new pose alone
    [InlineData(0f, 0.05f, 2f, 2f)]      // no fade: at once
    public void The_pose_blends_from_the_old_state_over_the_fade(float fade, float after, float min, float max)
    {
        var world = new TestWorld();
        var (lid, _) = Rigged(world, fade);
        world.StepSeconds(after);
        Assert.InRange(lid.LocalPosition.X, min - 1e-4f, max + 1e-4f);
        var yaw = lid.LocalEulerAngles.Y;
        Assert.InRange(yaw, min * 45 - 0.1f, max * 45 + 0.1f); // the turn blends with the move
    }

    [Fact]
    public void Replaying_the_current_state_keeps_the_fade_going()
    {
        var world = new TestWorld();
        var (lid, animator) = Rigged(world, 0.5f);
        world.Step();
        for (int i = 0; i < 40; i++)
        {
            animator.Play("Wide");
            world.Step();
        }
        Assert.Equal(2f, lid.LocalPosition.X, 3);
    }
}
