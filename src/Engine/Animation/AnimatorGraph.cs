namespace QuietHours.Engine.Animation;

/// <summary>A named state of the animator: its clip and whether it loops.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, bool Loop);

/// <summary>
/// Moves from state <see cref="From"/> (or from any other state, with <see cref="AnyState"/>) to <see cref="To"/>
/// when every listed bool parameter has the listed value. With no conditions it moves once the state has
/// played through its clip (a pass of a looping one).
/// </summary>
public sealed record AnimatorTransition(string From, string To, IReadOnlyDictionary<string, bool> When)
{
    public const string AnyState = "*";
}
