using System.Globalization;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;

namespace QuietHours.World.Scenes;

/// <summary>Settings: for now the master volume, applied at once and kept in the stored settings.</summary>
public static class Settings
{
    public const string Name = "Settings";
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Runtime rt)
    {
        var page = MenuPages.Page(rt, "SettingsPage", "Settings");
        var volume = page.AddComponent<VolumeSetting>();
        SceneUi.Label(rt, page, "VolumeCaption", "Volume", 40f, SceneUi.Ink, new Vector2(0.5f), new Vector2(-260, 0), new Vector2(300, 80), TextAlign.Left);
        SceneUi.Button(rt, page, "Quieter", "−", new Vector2(0.5f), new Vector2(20, 0), new Vector2(100, 90), 48f).OnClick.BindByName(volume, nameof(VolumeSetting.Quieter));
        volume.display = SceneUi.Label(rt, page, "VolumeValue", "", 48f, SceneUi.Ink, new Vector2(0.5f), new Vector2(160, 0), new Vector2(160, 90));
        SceneUi.Button(rt, page, "Louder", "+", new Vector2(0.5f), new Vector2(300, 0), new Vector2(100, 90), 48f).OnClick.BindByName(volume, nameof(VolumeSetting.Louder));
    }
}

/// <summary>The master volume in steps of ten per cent, stored under one key and put on the mixer at once.</summary>
public sealed class VolumeSetting : Component
{
    public const string Key = "audio.master";
    public const int Steps = 10;

    public Label display = null!;

    protected override void Start() => Show();

    public void Louder() => Set(Level + 1);
    public void Quieter() => Set(Level - 1);

    private int Level => Runtime.Settings.GetIntInRange(Key, 0, Steps, Steps);

    private void Set(int level)
    {
        Runtime.Settings.SetInt(Key, Math.Clamp(level, 0, Steps));
        Show();
    }

    private void Show()
    {
        Runtime.Audio.MasterVolume = Level / (float)Steps;
        display.Text = (Level * 100 / Steps).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
