using QuietHours.Desktop.Tests.Support;

namespace QuietHours.Desktop.Tests.Window;

/// <summary>A display that is named but cannot be reached ends the start with one clear line, before the window library runs.</summary>
public class DisplayCheckTests
{
    [Theory]
    [InlineData(":77", null, "display ':77' does not answer")]
    [InlineData("garbage", null, "display 'garbage' does not answer")]
    [InlineData(null, "wayland-0", "only the Wayland display 'wayland-0' is set")]
    [InlineData(null, null, "no display is set")]
    public void An_unreachable_display_is_one_line_and_exit_1(string? display, string? wayland, string reason)
    {
        using var home = new TempHome();
        var exit = GameProcess.Run(home.Path, ["--frames", "3"], environment: new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = wayland,
        });

        Assert.Equal(1, exit.Code);
        var line = Assert.Single(exit.ErrorLines);
        Assert.Contains($"cannot open a window: {reason}", line);
        Assert.EndsWith("use --headless to run without one", line);
    }
}
