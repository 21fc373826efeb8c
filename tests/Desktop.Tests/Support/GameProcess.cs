using System.Diagnostics;

namespace QuietHours.Desktop.Tests.Support;

/// <summary>What a run of the real executable printed and how it ended.</summary>
public sealed record GameExit(int Code, string Stdout, string Stderr)
{
    public string Output => Stdout + Stderr;

    /// <summary>The lines written to stderr.</summary>
    public string[] ErrorLines => Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>
/// Runs the built game as a player would, in its own process with its own home folder (so its settings and log
/// land there, and it starts in that folder). The display is passed on only when asked for; <paramref name="environment"/>
/// sets (or, with a null value, removes) further variables.
/// </summary>
public static class GameProcess
{
    public static GameExit Run(string home, IEnumerable<string> args, bool withDisplay = false,
        IReadOnlyDictionary<string, string?>? environment = null, string? shellRedirect = null)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "QuietHours.dll");
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        // A redirect of the game's own streams (to /dev/full, or closed) needs a shell between us and the game.
        var start = shellRedirect == null ? new ProcessStartInfo(dotnet) : new ProcessStartInfo("/bin/sh");
        if (shellRedirect != null)
        {
            start.ArgumentList.Add("-c");
            start.ArgumentList.Add($"exec \"$0\" \"$@\" {shellRedirect}");
            start.ArgumentList.Add(dotnet);
        }
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        start.WorkingDirectory = home;
        start.Environment["HOME"] = home;
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        if (!withDisplay) { start.Environment.Remove("DISPLAY"); start.Environment.Remove("WAYLAND_DISPLAY"); }
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value == null) start.Environment.Remove(name); else start.Environment[name] = value;

        using var game = Process.Start(start)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            game.Kill(entireProcessTree: true);
            return new GameExit(-1, stdout.Result, "timed out\n" + stderr.Result);
        }
        return new GameExit(game.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>The game's log file under that home.</summary>
    public static string LogFile(string home) => Path.Combine(home, "state", "quiet-hours", "game.log");

    /// <summary>The game's settings file under that home.</summary>
    public static string SettingsFile(string home) => Path.Combine(home, "config", "quiet-hours", "settings.json");
}
