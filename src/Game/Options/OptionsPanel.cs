using System.Globalization;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Options;

/// <summary>
/// The settings page: each row's arrows and switch call <see cref="Raise"/>, <see cref="Lower"/> or
/// <see cref="Flip"/> by name with the option's number, and the row's value label shows the current value.
/// The same page serves the settings scene and the pause panel.
/// </summary>
public sealed class OptionsPanel : Component
{
    /// <summary>Value labels indexed by <see cref="OptionId"/>; options without a row stay null.</summary>
    public Label?[] valueLabels = new Label?[OptionCatalog.All.Count];
    /// <summary>Colours of a switch's value, so On and Off read apart at a glance.</summary>
    public Vector4 switchOnColor = Vector4.One, switchOffColor = Vector4.One;
    /// <summary>The pages of rows, one shown at a time, and the label that says which.</summary>
    public SceneObject[] pages = [];
    public Label? pageLabel;

    private int _page;

    private PlayerOptions _options = null!;
    private Action<OptionId> _onChanged = null!;

    protected override void Awake()
    {
        _options = GameOptions.Instance(Runtime).Values;
        _onChanged = Show;
    }

    protected override void OnEnable()
    {
        _options.Changed += _onChanged;
        for (int i = 0; i < valueLabels.Length; i++) Show((OptionId)i);
        ShowPage();
    }

    protected override void OnDisable() => _options.Changed -= _onChanged;

    public void Raise(int option) => Step(option, +1);
    public void Lower(int option) => Step(option, -1);
    public void Flip(int option) => _options.Toggle(Checked(option));

    /// <summary>Shows the next (+1) or previous (-1) page of rows, round from the last to the first.</summary>
    public void TurnPage(int direction)
    {
        if (pages.Length == 0) return;
        _page = ((_page + direction) % pages.Length + pages.Length) % pages.Length;
        ShowPage();
    }

    private void ShowPage()
    {
        for (int i = 0; i < pages.Length; i++) pages[i].SetActive(i == _page);
        if (pageLabel != null) pageLabel.Text = $"{_page + 1} / {pages.Length}";
    }

    /// <summary>Opens the page over whatever holds it (the pause panel's Settings control).</summary>
    public void Open() => Object.SetActive(true);

    /// <summary>Closes the page, back to whatever it was opened over.</summary>
    public void Close() => Object.SetActive(false);

    private void Step(int option, int direction) => _options.Nudge(Checked(option), direction);

    private static OptionId Checked(int option) =>
        option >= 0 && option < OptionCatalog.All.Count
            ? (OptionId)option
            : throw new ArgumentOutOfRangeException(nameof(option), $"There is no option number {option}.");

    private void Show(OptionId id)
    {
        if (valueLabels[(int)id] is not { } label) return;
        var option = OptionCatalog.Of(id);
        label.Text = Describe(option, _options.Get(id));
        if (option.IsSwitch) label.Color = _options.IsOn(id) ? switchOnColor : switchOffColor;
    }

    /// <summary>How a value reads on the page: On or Off for a switch, its name for a choice, the number in its unit otherwise.</summary>
    public static string Describe(OptionSpec option, int value) =>
        option.IsSwitch ? (value != 0 ? OptionTexts.On : OptionTexts.Off)
        : option.Choices is { } names ? names[value]
        : value.ToString(CultureInfo.InvariantCulture) + option.Unit;
}
