using System.Collections;
using System.Globalization;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Android;

namespace QuietHours.Game.FrontEnd;

/// <summary>
/// Requests an advert, then loads the game scene in the background and shows the progress as a filling bar
/// and a percentage label until the loaded scene replaces this screen.
/// </summary>
public sealed class LoadingScreen : Component
{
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
        while (!load.IsDone)
        {
            Fill.FillAmount = load.Progress;
            txt.Text = ProgressLabel(load.Progress);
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
