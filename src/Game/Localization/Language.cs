namespace QuietHours.Game.Localization;

/// <summary>The languages the game's texts are shown in, in the order the settings page steps through them.</summary>
public enum Language
{
    English,
    German,
}
