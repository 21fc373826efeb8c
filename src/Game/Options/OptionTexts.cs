namespace QuietHours.Game.Options;

/// <summary>Texts the options show.</summary>
public static class OptionTexts
{
    public const string On = "On";
    public const string Off = "Off";
    public const string PracticeOn = "Practice mode: on";
    public const string PracticeOff = "Practice mode: off";
    /// <summary>The quality choices, cheapest first, in the order of the engine's quality levels.</summary>
    public static readonly string[] QualityLevels = ["Low", "Medium", "High"];
}

/// <summary>Scenes the options open by name.</summary>
public static class OptionScenes
{
    public const string Settings = "Settings";
    public const string Credits = "Credits";
}
