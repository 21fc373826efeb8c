namespace QuietHours.Game.Options;

/// <summary>The options in the order the settings panel lists them, with their stored keys and ranges.</summary>
public static class OptionCatalog
{
    private static readonly OptionSpec[] Specs =
    [
        OptionSpec.Percent(OptionId.MasterVolume, "options.volume.master", "Master volume", 0, 100, 80, 10),
        OptionSpec.Percent(OptionId.MusicVolume, "options.volume.music", "Music volume", 0, 100, 70, 10),
        OptionSpec.Percent(OptionId.EffectsVolume, "options.volume.effects", "Effects volume", 0, 100, 90, 10),
        OptionSpec.Percent(OptionId.LookSensitivity, "options.look.sensitivity", "Look sensitivity", 20, 300, 100, 10),
        OptionSpec.Switch(OptionId.InvertLook, "options.look.invert", "Invert look", false),
        OptionSpec.Switch(OptionId.MouseLook, "options.look.mouse", "Mouse look", false),
        OptionSpec.Switch(OptionId.Fullscreen, "options.display.fullscreen", "Fullscreen", false),
        OptionSpec.Switch(OptionId.Captions, "options.captions", "Sound captions", false),
        OptionSpec.Switch(OptionId.ReducedFlashes, "options.reduced_flashes", "Reduced flashes", false),
        OptionSpec.Switch(OptionId.PracticeMode, "options.practice", "Practice mode", false),
        OptionSpec.Choice(OptionId.Quality, "options.display.quality", "Quality", OptionTexts.QualityLevels, 1),
        OptionSpec.Percent(OptionId.Brightness, "options.display.brightness", "Brightness", 50, 150, 100, 10),
    ];

    /// <summary>Every option, indexed by <see cref="OptionId"/>.</summary>
    public static IReadOnlyList<OptionSpec> All => Specs;

    public static OptionSpec Of(OptionId id) => Specs[(int)id];

    /// <summary>The options the settings panel shows; practice mode is chosen on the menu instead.</summary>
    public static readonly OptionId[] PanelRows =
    [
        OptionId.MasterVolume, OptionId.MusicVolume, OptionId.EffectsVolume, OptionId.LookSensitivity,
        OptionId.InvertLook, OptionId.MouseLook, OptionId.Fullscreen, OptionId.Quality, OptionId.Brightness,
        OptionId.Captions, OptionId.ReducedFlashes,
    ];
}
