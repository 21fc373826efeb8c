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
    public Text txt = null!;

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
            txt.Value = ProgressLabel(load.Progress);
            yield return null;
        }
        if (txt.Value != LoadingTexts.Complete) yield break;
        Time.SleepMainThread(LoadingTexts.CompletionHoldSeconds);
        load.AllowSceneActivation = true;
    }

    /// <summary>The progress in whole percent, halves rounded to the even neighbour, then the suffix.</summary>
    public static string ProgressLabel(float progress) =>
        Math.Round(progress * 100.0, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture) + LoadingTexts.Suffix;
}
