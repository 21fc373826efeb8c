namespace QuietHours.Game.Options;

/// <summary>Every choice the player can make in the settings, plus the practice mode chosen on the menu.</summary>
public enum OptionId
{
    MasterVolume,
    MusicVolume,
    EffectsVolume,
    LookSensitivity,
    InvertLook,
    MouseLook,
    Fullscreen,
    Captions,
    ReducedFlashes,
    PracticeMode,
    RunTimer,
    StartAtLastPlace,
    FieldOfView,
    HeadBob,
    CameraShake,
    ToggleRun,
    CaptionBackground,
    HighContrastPrompts,
    TextSize,
    CaptionSize,
    PadLookSensitivity,
    PadDeadZone,
    Quality,
    Brightness,
    Language,
}
