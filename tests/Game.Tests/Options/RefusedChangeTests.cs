using QuietHours.Engine.Core;
using QuietHours.Engine.Settings;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;

namespace QuietHours.Game.Tests.Options;

/// <summary>A change the settings file cannot take (it sits at its size limit) is refused, and the page shows the value that stands.</summary>
public sealed class RefusedChangeTests : IDisposable
{
    private const int FileLimit = 1 << 20;
    private readonly string _dir = Directory.CreateTempSubdirectory("qh-options-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_switch_flipped_on_a_full_settings_file_still_reads_off_and_stays_off()
    {
        var path = Path.Combine(_dir, "settings.json");
        var runtime = new Runtime(log => SettingsStore.Open(path, log));
        runtime.Log.ToConsole = false;
        FillToJustUnderTheLimit(runtime.Settings, path);
        var panel = runtime.CreateObject("SettingsPage").AddComponent<OptionsPanel>();
        var label = runtime.CreateObject("CaptionsValue").AddComponent<Label>();
        panel.valueLabels[(int)OptionId.Captions] = label;
        panel.Object.SetActive(false);
        panel.Object.SetActive(true);
        Assert.Equal(OptionTexts.Off, label.Text);

        panel.Object.SendMessage(nameof(OptionsPanel.Flip), (int)OptionId.Captions);

        Assert.Equal(OptionTexts.Off, label.Text);
        Assert.False(GameOptions.Instance(runtime).Values.IsOn(OptionId.Captions));
        Assert.False(runtime.Settings.HasKey(OptionCatalog.Of(OptionId.Captions).Key));
        Assert.Equal(1, runtime.Log.ErrorCount);
    }

    /// <summary>Pads the stored settings until the file is a few bytes short of its limit.</summary>
    private static void FillToJustUnderTheLimit(SettingsStore store, string path)
    {
        store.SetString("padding", new string('p', FileLimit / 2));
        store.SetString("padding", new string('p', FileLimit / 2 + (int)(FileLimit - 4 - new FileInfo(path).Length)));
        Assert.Equal(FileLimit - 4, new FileInfo(path).Length);
    }
}
