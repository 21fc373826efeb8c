using QuietHours.Engine.Animation;
using QuietHours.Engine.Assets;
using QuietHours.Game.Enemy;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Enemies;

/// <summary>
/// The enemy's animator graph over its model's clips: standing, walking its rounds, hunting (hunched, arms
/// reaching) and the grab of a catch. The walk and run clips call the step hook on each footfall, so its steps
/// are heard. Changes of state cross-fade.
/// </summary>
public static class EnemyMoves
{
    public const string Idle = "Idle", Walk = "Walk", Hunt = "Hunt";
    /// <summary>Seconds a change of gait blends over.</summary>
    public const float CrossFade = 0.25f;

    /// <summary>The clips every creature's model must have, by the animator state each plays.</summary>
    public static readonly IReadOnlyDictionary<string, string> ClipOfState = new Dictionary<string, string>
    {
        [Idle] = "idle", [Walk] = "walk", [Hunt] = "run", [SharedNames.CatchState] = "catch",
    };

    public static void Install(Animator animator, ModelAsset model)
    {
        foreach (var (state, clip) in ClipOfState)
            animator.States.Add(new AnimatorState(state, model.Clip(clip), state != SharedNames.CatchState));
        animator.DefaultState = Idle;
        animator.CrossFade = CrossFade;
        animator.Transitions.Add(new AnimatorTransition(Idle, Walk, new Dictionary<string, bool> { [EnemyParameters.Walk] = true }));
        animator.Transitions.Add(new AnimatorTransition(Walk, Hunt, new Dictionary<string, bool> { [EnemyParameters.Chase] = true }));
        animator.Transitions.Add(new AnimatorTransition(Hunt, Walk, new Dictionary<string, bool> { [EnemyParameters.Chase] = false }));
        animator.Transitions.Add(new AnimatorTransition(SharedNames.CatchState, Walk, new Dictionary<string, bool> { [EnemyParameters.Chase] = false }));
    }
}
