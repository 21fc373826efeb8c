namespace QuietHours.Game.Options;

/// <summary>Texts the options show.</summary>
public static class OptionTexts
{
    public const string On = "On";
    public const string Off = "Off";
    public const string PracticeOn = "Practice mode: on";
    public const string PracticeOff = "Practice mode: off";
}

/// <summary>Scenes the options open by name.</summary>
public static class OptionScenes
{
    public const string Settings = "Settings";
    public const string Credits = "Credits";
}
