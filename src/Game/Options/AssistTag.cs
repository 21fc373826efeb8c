using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Options;

/// <summary>A small line on the heads-up display naming the helps that are on (practice mode, a start at the last
/// place reached), hidden when none is, so a player always knows the run is not the plain one.</summary>
public sealed class AssistTag : OptionFollower
{
    public Label label = null!;

    public const string Practice = "Practice mode";
    public const string LastPlace = "Start at the last place";
    public const string Separator = "  ·  ";

    /// <summary>Every option change is looked at: the text says which helps are on.</summary>
    protected override bool Follows(OptionId id) => true;

    /// <summary>The tag's text for the options now in force; empty when no help is on.</summary>
    public static string Describe(PlayerOptions options)
    {
        var practice = options.IsOn(OptionId.PracticeMode);
        var lastPlace = options.IsOn(OptionId.StartAtLastPlace);
        return practice && lastPlace ? Practice + Separator + LastPlace : practice ? Practice : lastPlace ? LastPlace : "";
    }

    protected override void Apply()
    {
        label.Text = Describe(Options);
        label.Object.SetActive(label.Text.Length > 0);
    }
}
