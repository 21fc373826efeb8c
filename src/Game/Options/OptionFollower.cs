using QuietHours.Engine.Core;

namespace QuietHours.Game.Options;

/// <summary>
/// A component that puts some of the stored options into effect: it applies them when it is enabled and again
/// whenever one it follows changes, and stops listening while it is disabled.
/// </summary>
public abstract class OptionFollower : Component
{
    private Action<OptionId> _onChanged = null!;

    protected PlayerOptions Options { get; private set; } = null!;

    protected override void Awake()
    {
        Options = GameOptions.Instance(Runtime).Values;
        _onChanged = id => { if (Follows(id)) Apply(); };
    }

    protected override void OnEnable()
    {
        Options.Changed += _onChanged;
        Apply();
    }

    protected override void OnDisable() => Options.Changed -= _onChanged;

    /// <summary>Whether a change of this option calls for <see cref="Apply"/>.</summary>
    protected abstract bool Follows(OptionId id);

    protected abstract void Apply();
}
