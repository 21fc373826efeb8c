namespace QuietHours.Engine.Core;

/// <summary>
/// Where the game keeps its files for this user. An XDG folder variable counts only when it holds an absolute
/// path; an empty or relative one is ignored, as the XDG rules say, and the folder under the home is used.
/// </summary>
public static class UserFolders
{
    public const string GameFolder = "quiet-hours";

    /// <summary>$XDG_CONFIG_HOME or ~/.config, then the game's folder: the stored settings.</summary>
    public static string Config => Resolve("XDG_CONFIG_HOME", ".config");

    /// <summary>$XDG_STATE_HOME or ~/.local/state, then the game's folder: the log.</summary>
    public static string State => Resolve("XDG_STATE_HOME", Path.Combine(".local", "state"));

    private static string Resolve(string variable, string underHome)
    {
        var folder = Environment.GetEnvironmentVariable(variable);
        if (string.IsNullOrEmpty(folder) || !Path.IsPathRooted(folder))
            folder = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), underHome);
        return Path.Combine(folder, GameFolder);
    }
}
