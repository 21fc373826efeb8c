using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Options;

/// <summary>The menu's extra controls: the practice-mode switch, and the way to the settings and credits scenes.</summary>
public sealed class MenuOptions : Component
{
    /// <summary>The practice switch's caption, which tells its state.</summary>
    public Label practiceLabel = null!;

    private PlayerOptions _options = null!;

    protected override void Awake() => _options = GameOptions.Instance(Runtime).Values;

    protected override void Start() => ShowPractice();

    public void TogglePractice()
    {
        _options.Toggle(OptionId.PracticeMode);
        ShowPractice();
    }

    public void OpenSettings() => Runtime.Scenes.LoadScene(OptionScenes.Settings);
    public void OpenCredits() => Runtime.Scenes.LoadScene(OptionScenes.Credits);

    private void ShowPractice() =>
        practiceLabel.Text = _options.IsOn(OptionId.PracticeMode) ? OptionTexts.PracticeOn : OptionTexts.PracticeOff;
}
