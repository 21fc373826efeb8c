using QuietHours.Desktop.Running;
using QuietHours.Desktop.Tests.Support;

namespace QuietHours.Desktop.Tests.Window;

/// <summary>Whatever a run cannot do ends in one line on stderr and a non-zero exit, never a stack trace.</summary>
public class TopLevelTests
{
    private const string TraceMark = "   at ";

    [Theory]
    [InlineData("cannot make the folder '/dev/null/x'", "", "--tour", "/dev/null/x")]
    [InlineData("No space left on device", "> /dev/full", "--help")]
    [InlineData("error:", ">&-", "--help")]
    [InlineData("error:", "> /dev/full", "--soak", "60")]
    public void What_a_mode_cannot_do_is_one_line_and_a_non_zero_exit(string said, string redirect, params string[] args)
    {
        using var home = new TempHome();
        var exit = GameProcess.Run(home.Path, args, shellRedirect: redirect);

        Assert.NotEqual(0, exit.Code);
        var line = Assert.Single(exit.ErrorLines);
        Assert.Contains(said, line);
        Assert.DoesNotContain(TraceMark, exit.Output);
    }

    [Fact]
    public void A_headless_game_with_its_output_on_a_full_disk_plays_on()
    {
        using var home = new TempHome();
        var exit = GameProcess.Run(home.Path, ["--headless", "--frames", "30", "--scene", "TestRoom"], shellRedirect: "> /dev/full");
        Assert.True(exit.Code == 0, exit.Output);
        Assert.DoesNotContain(TraceMark, exit.Output);
    }

    [Fact]
    public void A_fault_of_the_game_goes_to_the_log_in_full_and_to_the_player_in_one_line()
    {
        using var home = new TempHome();
        var log = GameProcess.LogFile(home.Path);
        var errors = new StringWriter();

        var code = TopLevel.Guard(() => throw new InvalidOperationException("the scheduler lost its clock"), log, errors);

        Assert.Equal(TopLevel.FailureExit, code);
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("unexpected InvalidOperationException", line);
        Assert.Contains(log, line);
        var written = File.ReadAllText(log);
        Assert.Contains("the scheduler lost its clock", written);
        Assert.Contains(nameof(A_fault_of_the_game_goes_to_the_log_in_full_and_to_the_player_in_one_line), written);
    }
}
