namespace QuietHours.Game.Localization;

/// <summary>Texts that read the same in every language: the game's title, names of people, places and
/// libraries, the staff cards' codes, and each language's own name on the settings page.</summary>
internal static class SameInEveryLanguage
{
    public static readonly string[] Texts =
    [
        "The Quiet Hours", "Larkspur Park", "The Ember Cup", "OK",
        "English", "Deutsch",
        "Ines Varga", "Tomasz Reyes", "Ada Whitcombe", "Kofi Brandt", "Lena Morrow", "Priya Halvorsen", "Jun Castellano",
        "Tomas Reyes", "Ines Vahl", "Priya Sen", "Oren Lask", "Mia Holt",
        "EC-0112", "EC-0147", "EC-0163", "EC-0190", "EC-0204",
        "Raylib-cs 7.0.2", "raylib", "Jitter2 2.13.0", ".NET 10", "xunit 2.9.3", "Microsoft.NET.Test.Sdk",
    ];
}
