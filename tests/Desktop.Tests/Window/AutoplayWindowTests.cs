using System.Diagnostics;
using QuietHours.Desktop.Tests.Support;
using QuietHours.World.Bot;
using Raylib_cs;

namespace QuietHours.Desktop.Tests.Window;

/// <summary>
/// The bot plays the real executable in its window on a screen of its own, acting only through key presses and
/// pointer events sent to the X server: what it meets there is what a person meets.
/// </summary>
[Collection(RealWindows.Name)]
public class AutoplayWindowTests
{
    private static readonly TimeSpan OpeningTime = TimeSpan.FromMinutes(6);
    private static readonly TimeSpan GameTime = TimeSpan.FromMinutes(14);

    /// <summary>From the menu through the window, the rope, the climb and the attic to the map, with each profile's devices.</summary>
    [PrivateScreenTheory]
    [InlineData("keyboard")]
    public void Plays_the_opening_of_the_house_in_the_window(string profile)
    {
        using var screen = new PrivateScreen(1280, 720);
        using var home = new FileSoundCard();

        var (lines, _) = Play(home.Home, ["--autoplay", "--input", profile, "--mute", "--width", "960", "--height", "540"],
            AutoplayBot.Prefix + "took the map", OpeningTime);

        Assert.True(lines.Contains(AutoplayBot.Prefix + "took the map"), string.Join("\n", lines));
    }

    /// <summary>The whole game, menu to win panel, ending with a screenshot of the win panel.</summary>
    [PrivateScreenTheory]
    [InlineData("mixed")]
    public void Plays_the_whole_game_in_the_window_to_the_win(string profile)
    {
        using var screen = new PrivateScreen(1280, 720);
        using var home = new FileSoundCard();
        var shot = Path.Combine(home.Home, "win.png");

        var (lines, code) = Play(home.Home, ["--autoplay", "--input", profile, "--mute", "--width", "960", "--height", "540", "--screenshot", shot],
            null, GameTime);

        Assert.True(code == 0 && lines.Contains(AutoplayBot.Prefix + "won"), $"exit {code}\n" + string.Join("\n", lines));
        Assert.True(File.Exists(shot), "no screenshot of the last frame");
        var image = Raylib.LoadImage(shot);
        try { Assert.Equal(960, image.Width); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Runs the game until it prints <paramref name="until"/> (then ends it) or exits; its output lines and exit code (-1 when ended).</summary>
    private static (List<string> Lines, int Code) Play(string home, string[] args, string? until, TimeSpan limit)
    {
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "QuietHours.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["HOME"] = home;
        start.Environment["XDG_STATE_HOME"] = Path.Combine(home, "state");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");

        var lines = new List<string>();
        var reached = new ManualResetEventSlim();
        using var game = new Process { StartInfo = start };
        game.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) lines.Add(e.Data);
            if (e.Data == until) reached.Set();
        };
        game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (lines) lines.Add(e.Data); };
        game.Start();
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        while (!game.HasExited && !reached.IsSet && clock.Elapsed < limit) reached.Wait(TimeSpan.FromMilliseconds(200));
        var code = -1;
        if (game.HasExited) { game.WaitForExit(); code = game.ExitCode; }
        else game.Kill(entireProcessTree: true);
        lock (lines) return (lines.Where(l => !l.StartsWith("Desktop host:", StringComparison.Ordinal)).ToList(), code);
    }
}
