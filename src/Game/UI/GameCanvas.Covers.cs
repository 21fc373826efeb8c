using System.Globalization;
using QuietHours.Game.Android;

namespace QuietHours.Game.UI;

// Lock covers: removed for this scene by VideoClick (every third removal requests an advert), or hidden for
// good by UnlockAndSave, which the first-run step honours in every later load.
public sealed partial class GameCanvas
{
    private const int RemovalsPerInterstitial = 3;

    public void VideoClick(int num)
    {
        if (!IsCoverIndex(num, nameof(VideoClick))) return;
        Runtime.Destroy(locks[num]);
        bed++;
        if (bed != RemovalsPerInterstitial) return;
        bed = 0;
        AndroidBridge.Instance(Runtime).ShowInterstitial();
    }

    /// <summary>Hides cover <paramref name="text"/> (a decimal index) and stores it as open.</summary>
    public void UnlockAndSave(string text)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var index))
        {
            Log.Error($"{nameof(UnlockAndSave)}: '{text}' is not a decimal cover index; nothing hidden or stored.");
            return;
        }
        if (!IsCoverIndex(index, nameof(UnlockAndSave))) return;
        locks[index].SetActive(false);
        Runtime.Settings.SetInt(StoredKeys.LockCover(index), 1);
    }

    /// <summary>A bad index is a fault of the scene set-up: it is logged and the operation changes nothing.</summary>
    private bool IsCoverIndex(int index, string operation)
    {
        if (index >= 0 && index < locks.Length) return true;
        Log.Error($"{operation}: lock cover {index} is outside 0..{locks.Length - 1}; nothing changed.");
        return false;
    }
}
