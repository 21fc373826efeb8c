using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Game.Enemy;
using QuietHours.Game.Events;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Enemies;

/// <summary>
/// The enemy's animator graph: standing, walking its rounds (each footfall calls the step hook, so its steps
/// are heard), hunting (faster, arms raised, louder steps), and and the grab of a catch.
/// </summary>
public static class EnemyMoves
{
    public const string Idle = "Idle", Walk = "Walk", Hunt = "Hunt";

    public static void Install(Animator animator)
    {
        animator.States.Add(new AnimatorState(Idle, Sway(), true));
        animator.States.Add(new AnimatorState(Walk, Stride("Stride", 1.2f, 24f, 20f, -10f), true));
        animator.States.Add(new AnimatorState(Hunt, Stride("Lope", 0.7f, 34f, 12f, -70f), true));
        animator.States.Add(new AnimatorState(SharedNames.CatchState, Grab(), false));
        animator.DefaultState = Idle;
        animator.Transitions.Add(new AnimatorTransition(Idle, Walk, new Dictionary<string, bool> { [EnemyParameters.Walk] = true }));
        animator.Transitions.Add(new AnimatorTransition(Walk, Hunt, new Dictionary<string, bool> { [EnemyParameters.Chase] = true }));
        animator.Transitions.Add(new AnimatorTransition(Hunt, Walk, new Dictionary<string, bool> { [EnemyParameters.Chase] = false }));
        animator.Transitions.Add(new AnimatorTransition(SharedNames.CatchState, Walk, new Dictionary<string, bool> { [EnemyParameters.Chase] = false }));
    }

    private static AnimationClip Sway()
    {
        var clip = new AnimationClip("Sway", 3f) { Loop = true };
        clip.Tracks.Add(new AnimationTrack(EnemyFigure.Head, TrackProperty.Rotation,
            [new(0, new Vector3(10, -15, 0)), new(1.5f, new Vector3(20, 15, 8)), new(3f, new Vector3(10, -15, 0))]));
        return clip;
    }

    /// <summary>Legs swinging <paramref name="legs"/> degrees each way, arms held at <paramref name="armRest"/> and swinging <paramref name="arms"/>; a footfall at each half period.</summary>
    public static AnimationClip Stride(string name, float period, float legs, float arms, float armRest)
    {
        var clip = new AnimationClip(name, period) { Loop = true };
        foreach (var (path, sign) in new[] { (EnemyFigure.LegL, 1f), (EnemyFigure.LegR, -1f) })
            clip.Tracks.Add(new AnimationTrack(path, TrackProperty.Rotation, Swing(period, legs * sign, 0)));
        foreach (var (path, sign) in new[] { (EnemyFigure.ArmL, -1f), (EnemyFigure.ArmR, 1f) })
            clip.Tracks.Add(new AnimationTrack(path, TrackProperty.Rotation, Swing(period, arms * sign, armRest)));
        clip.Tracks.Add(new AnimationTrack(EnemyFigure.Torso, TrackProperty.Position,
            [new(0, new Vector3(0, 1.02f, 0)), new(period / 4, new Vector3(0, 1.08f, 0)), new(period / 2, new Vector3(0, 1.02f, 0)),
             new(period * 3 / 4, new Vector3(0, 1.08f, 0)), new(period, new Vector3(0, 1.02f, 0))]));
        clip.Events.Add(new AnimationEvent(0f, nameof(FreezeAndStepEvents.StepSoundPlay)));
        clip.Events.Add(new AnimationEvent(period / 2, nameof(FreezeAndStepEvents.StepSoundPlay)));
        return clip;
    }

    private static Keyframe[] Swing(float period, float degrees, float rest) =>
    [
        new(0, new Vector3(rest, 0, 0)), new(period / 4, new Vector3(rest + degrees, 0, 0)), new(period * 3 / 4, new Vector3(rest - degrees, 0, 0)),
        new(period, new Vector3(rest, 0, 0)),
    ];

    // The catch state is played again in every frame of a catch, so its first pose is the whole grab.
    private static AnimationClip Grab()
    {
        var clip = new AnimationClip("Grab", 0.6f);
        foreach (var path in new[] { EnemyFigure.ArmL, EnemyFigure.ArmR })
            clip.Tracks.Add(new AnimationTrack(path, TrackProperty.Rotation, [new(0, new Vector3(-100, 0, 0)), new(0.6f, new Vector3(-92, 0, 0))]));
        clip.Tracks.Add(new AnimationTrack(EnemyFigure.Head, TrackProperty.Rotation, [new(0, new Vector3(20, 0, 15)), new(0.6f, new Vector3(25, 0, 18))]));
        return clip;
    }
}
