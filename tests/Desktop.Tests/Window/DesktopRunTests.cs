using System.Diagnostics;
using QuietHours.Desktop.Tests.Support;
using Raylib_cs;

namespace QuietHours.Desktop.Tests.Window;

/// <summary>Runs the real executable as a player would, in its own process with its own home folder.</summary>
[Collection(RealWindows.Name)]
public class DesktopRunTests
{
    [WindowFact]
    public void The_test_room_shows_lit_and_varied_and_its_sound_reaches_the_device()
    {
        using var card = new FileSoundCard();
        var shot = Path.Combine(card.Home, "shot.png");

        var (code, output) = RunGame(card.Home, ["--scene", "TestRoom", "--frames", "60", "--no-ads", "--screenshot", shot], withDisplay: true);

        Assert.True(code == 0, output);
        Assert.Contains("audio: device open", output);
        Assert.True(card.HeardSomething(TimeSpan.Zero), "the room's sound never reached the device file");
        var (brightest, spread, litShare) = Measure(shot);
        Assert.True(brightest > 120, $"brightest pixel only {brightest}: the lights are not showing");
        Assert.True(spread > 6, $"luminance spread only {spread:F1}: the image is flat");
        Assert.True(litShare > 0.2, $"only {litShare:P0} of the image is lit above black");
    }

    [Fact]
    public void A_headless_run_of_the_test_room_needs_no_display_and_exits_cleanly()
    {
        using var card = new FileSoundCard();
        var (code, output) = RunGame(card.Home, ["--headless", "--frames", "600", "--scene", "TestRoom"], withDisplay: false);
        Assert.True(code == 0, output);
        Assert.DoesNotContain("ERROR", output);
    }

    private static (int Code, string Output) RunGame(string home, string[] args, bool withDisplay)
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
        if (!withDisplay) { start.Environment.Remove("DISPLAY"); start.Environment.Remove("WAYLAND_DISPLAY"); }

        using var game = Process.Start(start)!;
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromMinutes(2))) { game.Kill(entireProcessTree: true); return (-1, "timed out"); }
        return (game.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Brightest luminance (0..255), its standard deviation, and the share of pixels above near-black.</summary>
    private static unsafe (double Brightest, double Spread, double LitShare) Measure(string png)
    {
        var image = Raylib.LoadImage(png);
        Assert.True(image.Width > 0, $"could not read {png}");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var n = image.Width * image.Height;
            double sum = 0, sumSq = 0, brightest = 0;
            int lit = 0;
            for (int i = 0; i < n; i++)
            {
                var c = colors[i];
                var y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
                sum += y; sumSq += y * y;
                brightest = Math.Max(brightest, y);
                if (y > 12) lit++;
            }
            Raylib.UnloadImageColors(colors);
            var mean = sum / n;
            return (brightest, Math.Sqrt(sumSq / n - mean * mean), lit / (double)n);
        }
        finally { Raylib.UnloadImage(image); }
    }
}
