using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Fixtures;

/// <summary>The animator graphs of fixtures that open and close: a resting state, then the open and close states that hold their last pose.</summary>
public static class Motions
{
    public const string Rest = "Rest";

    /// <summary>
    /// A fixture whose <paramref name="path"/> child (or itself, for "") moves between a closed and an open pose of
    /// one property; it starts in the pose <paramref name="startOpen"/> names.
    /// </summary>
    public static Animator Install(Animator animator, string path, TrackProperty property, Vector3 closed, Vector3 open, float seconds, bool startOpen = false)
    {
        var rest = new AnimationClip(Rest, 0.1f);
        rest.Tracks.Add(new AnimationTrack(path, property, [new Keyframe(0, startOpen ? open : closed)]));
        animator.States.Add(new AnimatorState(Rest, rest, false));
        animator.States.Add(new AnimatorState(SharedNames.OpenState, Move(SharedNames.OpenState, path, property, closed, open, seconds), false));
        animator.States.Add(new AnimatorState(SharedNames.CloseState, Move(SharedNames.CloseState, path, property, open, closed, seconds), false));
        animator.DefaultState = Rest;
        return animator;
    }

    /// <summary>A clip from one pose to another, easing out at the end.</summary>
    public static AnimationClip Move(string name, string path, TrackProperty property, Vector3 from, Vector3 to, float seconds)
    {
        var clip = new AnimationClip(name, seconds);
        clip.Tracks.Add(new AnimationTrack(path, property,
        [
            new Keyframe(0, from),
            new Keyframe(seconds * 0.6f, Vector3.Lerp(from, to, 0.85f)),
            new Keyframe(seconds, to),
        ]));
        return clip;
    }

    /// <summary>
    /// A door that bangs open at once and rattles on its hinge. Its open state is played again in every frame
    /// something stays near it, so its first pose is already the open one.
    /// </summary>
    public static Animator BurstOpen(Animator animator, Vector3 closed, Vector3 open)
    {
        var rest = new AnimationClip(Rest, 0.1f);
        rest.Tracks.Add(new AnimationTrack("", TrackProperty.Rotation, [new Keyframe(0, closed)]));
        var burst = new AnimationClip(SharedNames.OpenState, 0.6f);
        burst.Tracks.Add(new AnimationTrack("", TrackProperty.Rotation,
            [new Keyframe(0, open), new Keyframe(0.2f, open + new Vector3(0, 8, 0)), new Keyframe(0.4f, open - new Vector3(0, 3, 0)), new Keyframe(0.6f, open)]));
        animator.States.Add(new AnimatorState(Rest, rest, false));
        animator.States.Add(new AnimatorState(SharedNames.OpenState, burst, false));
        animator.DefaultState = Rest;
        return animator;
    }
}
