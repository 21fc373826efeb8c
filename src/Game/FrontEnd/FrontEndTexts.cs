namespace QuietHours.Game.FrontEnd;

/// <summary>Build indices the front end opens.</summary>
public static class BuildIndices
{
    /// <summary>Where the menu's play button goes: the loading screen.</summary>
    public const int Play = 5;
    /// <summary>What the loading screen loads: the game scene.</summary>
    public const int Game = 1;
}

/// <summary>Texts of the loading screen's label.</summary>
public static class LoadingTexts
{
    public const string Suffix = "%";
    /// <summary>
    /// The label at a load truly complete; only then does the screen hold for <see cref="CompletionHoldSeconds"/>.
    /// </summary>
    public const string Complete = "100" + Suffix;
    public const float CompletionHoldSeconds = 2f;
}
