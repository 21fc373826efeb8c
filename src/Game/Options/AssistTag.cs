using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Options;

/// <summary>A small line on the heads-up display naming the helps that are on (practice mode, a start at the last
/// place reached), hidden when none is, so a player always knows the run is not the plain one.</summary>
public sealed class AssistTag : Component
{
    public Label label = null!;

    public const string Practice = "Practice mode";
    public const string LastPlace = "Start at the last place";
    public const string Separator = "  ·  ";

    private PlayerOptions _options = null!;
    private Action<OptionId> _onChanged = null!;

    protected override void Awake()
    {
        _options = GameOptions.Instance(Runtime).Values;
        _onChanged = _ => Show();
    }

    protected override void OnEnable()
    {
        _options.Changed += _onChanged;
        Show();
    }

    protected override void OnDisable() => _options.Changed -= _onChanged;

    /// <summary>The tag's text for the options now in force; empty when no help is on.</summary>
    public static string Describe(PlayerOptions options)
    {
        var practice = options.IsOn(OptionId.PracticeMode);
        var lastPlace = options.IsOn(OptionId.StartAtLastPlace);
        return practice && lastPlace ? Practice + Separator + LastPlace : practice ? Practice : lastPlace ? LastPlace : "";
    }

    private void Show()
    {
        label.Text = Describe(_options);
        label.Object.SetActive(label.Text.Length > 0);
    }
}
