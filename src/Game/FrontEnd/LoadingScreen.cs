using System.Collections;
using System.Globalization;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Android;

namespace QuietHours.Game.FrontEnd;

/// <summary>
/// Requests an advert, then loads the game scene in the background and shows the progress as a filling bar
/// and a percentage label until the loaded scene replaces this screen. A load faster than the eye holds the
/// swap back until the screen has been seen for <see cref="MinimumShownSeconds"/> of game time, so it reads as a
/// screen rather than a flash; game time stands still while the host's advert covers it, so those seconds are
/// seconds the player really saw.
/// </summary>
public sealed class LoadingScreen : Component
{
    public const float MinimumShownSeconds = 1.5f;

    public Image Fill = null!;
    public Label txt = null!;

    protected override void Start()
    {
        AndroidBridge.Instance(Runtime).ShowInterstitial();
        StartRoutine(LoadRoutine());
    }

    private IEnumerator LoadRoutine()
    {
        var load = Runtime.Scenes.LoadSceneAsync(BuildIndices.Game);
        load.AllowSceneActivation = false;
        var readableAt = Time.TimeD + MinimumShownSeconds;
        while (!load.IsDone)
        {
            Fill.FillAmount = load.Progress;
            txt.Text = ProgressLabel(load.Progress);
            if (Time.TimeD >= readableAt) load.AllowSceneActivation = true;
            yield return null;
        }
        if (txt.Text != LoadingTexts.Complete) yield break;
        Time.SleepMainThread(LoadingTexts.CompletionHoldSeconds);
        load.AllowSceneActivation = true;
    }

    // The labels of 0 % to 100 %, made once so that a frame of loading allocates nothing.
    private static readonly string[] Labels = MakeLabels();

    /// <summary>The progress in whole percent, halves rounded to the even neighbour, then the suffix.</summary>
    public static string ProgressLabel(float progress)
    {
        var percent = Math.Round(progress * 100.0, MidpointRounding.ToEven);
        return percent is >= 0 and <= 100 ? Labels[(int)percent] : Format(percent);
    }

    private static string[] MakeLabels()
    {
        var labels = new string[101];
        for (int i = 0; i < labels.Length; i++) labels[i] = Format(i);
        return labels;
    }

    private static string Format(double percent) => percent.ToString(CultureInfo.InvariantCulture) + LoadingTexts.Suffix;
}
