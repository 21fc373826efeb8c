using QuietHours.Engine.Settings;

namespace QuietHours.Game.Localization;

/// <summary>
/// Where the language setting is kept and how it is first chosen: on the first start (no language stored yet) the
/// system's locale decides and the choice is stored, so later it changes only when the player changes it.
/// </summary>
public static class LanguageChoice
{
    public const string Key = "options.language";

    /// <summary>Each language's name as the settings page shows it, in that language, indexed by <see cref="Language"/>.</summary>
    public static readonly IReadOnlyList<string> Names = ["English", "Deutsch"];

    /// <summary>
    /// The language of the locale the environment names: the first of LC_ALL, LC_MESSAGES and LANG that is set
    /// (the order the system itself reads them in) decides; a German locale ("de", "de_AT.UTF-8") gives German,
    /// anything else, or none, English.
    /// </summary>
    public static Language FromLocale(Func<string, string?> environment)
    {
        foreach (var variable in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
            if (environment(variable) is { Length: > 0 } locale)
                return IsGerman(locale) ? Language.German : Language.English;
        return Language.English;
    }

    /// <summary>Stores the locale's language unless a language is stored already.</summary>
    public static void OnFirstStart(SettingsStore settings, Func<string, string?> environment)
    {
        if (!settings.HasKey(Key)) settings.SetInt(Key, (int)FromLocale(environment));
    }

    private static bool IsGerman(string locale) =>
        locale.StartsWith("de", StringComparison.OrdinalIgnoreCase) && (locale.Length == 2 || locale[2] is '_' or '-' or '.' or '@');
}
