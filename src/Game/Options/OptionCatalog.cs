using QuietHours.Game.Localization;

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
        OptionSpec.Switch(OptionId.MouseLook, "options.look.mouse", "Mouse look", true),
        OptionSpec.Switch(OptionId.Fullscreen, "options.display.fullscreen", "Fullscreen", false),
        OptionSpec.Switch(OptionId.Captions, "options.captions", "Sound captions", false),
        OptionSpec.Switch(OptionId.ReducedFlashes, "options.reduced_flashes", "Reduced flashes", false),
        OptionSpec.Switch(OptionId.PracticeMode, "options.practice", "Practice mode", false),
        OptionSpec.Switch(OptionId.RunTimer, "options.run_timer", "On-screen run timer", false),
        OptionSpec.Switch(OptionId.StartAtLastPlace, "options.start_at_last_place", "Start at the last place reached", false),
        OptionSpec.Degrees(OptionId.FieldOfView, "options.view.fov", "Field of view", 60, 100, 64, 4),
        OptionSpec.Switch(OptionId.HeadBob, "options.view.head_bob", "Head bob", false),
        OptionSpec.Switch(OptionId.CameraShake, "options.view.shake", "Camera shake", true),
        OptionSpec.Switch(OptionId.ToggleRun, "options.move.toggle_run", "Shift toggles running", false),
        OptionSpec.Percent(OptionId.CaptionBackground, "options.captions.backing", "Caption background", 0, 100, 70, 10),
        OptionSpec.Switch(OptionId.HighContrastPrompts, "options.prompts.contrast", "High-contrast prompts", false),
        OptionSpec.Percent(OptionId.TextSize, "options.text.size", "Text size", 100, 150, 100, 25),
        OptionSpec.Percent(OptionId.CaptionSize, "options.captions.size", "Caption size", 100, 200, 100, 50),
        OptionSpec.Percent(OptionId.PadLookSensitivity, "options.pad.look", "Pad look speed", 20, 300, 100, 10),
        OptionSpec.Percent(OptionId.PadDeadZone, "options.pad.deadzone", "Pad stick dead zone", 0, 50, 20, 5),
        OptionSpec.Choice(OptionId.Quality, "options.display.quality", "Quality", OptionTexts.QualityLevels, 1),
        OptionSpec.Percent(OptionId.Brightness, "options.display.brightness", "Brightness", 50, 150, 100, 10),
        OptionSpec.Choice(OptionId.Language, LanguageChoice.Key, "Language", LanguageChoice.Names, (int)Language.English),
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
        OptionId.RunTimer, OptionId.StartAtLastPlace,
        OptionId.FieldOfView, OptionId.HeadBob, OptionId.CameraShake, OptionId.ToggleRun, OptionId.CaptionBackground,
        OptionId.HighContrastPrompts, OptionId.TextSize, OptionId.CaptionSize,
        OptionId.PadLookSensitivity, OptionId.PadDeadZone, OptionId.Language,
    ];
}
