using System.Diagnostics;
using QuietHours.Desktop.Tests.Support;

namespace QuietHours.Desktop.Tests.Window;

/// <summary>
/// The game's own files replaced by things that are not files, or damaged: the start never hangs, says what it
/// found in one warning, and the log file receives the settings' recovery lines.
/// </summary>
public class HostileFilesTests
{
    private static readonly string[] ShortRun = ["--headless", "--frames", "30", "--scene", "TestRoom"];

    public static TheoryData<string, Action<string>, string> Cases => new()
    {
        { "settings linked to a pipe", home => LinkTo(GameProcess.SettingsFile(home), MakeFifo(Path.Combine(home, "pipe"))), "it is a named pipe" },
        { "settings linked to an endless device", home => LinkTo(GameProcess.SettingsFile(home), "/dev/zero"), "it is a character device" },
        { "settings with bytes that are not UTF-8", home => Write(GameProcess.SettingsFile(home), [.. "{\"texts\":{\"k\":\""u8, 0xFF, .. "\"}}"u8]), "not valid UTF-8" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_settings_file_is_refused_once_and_the_refusal_reaches_the_log_file(string what, Action<string> arrange, string said)
    {
        using var home = new TempHome();
        arrange(home.Path);

        var exit = GameProcess.Run(home.Path, ShortRun);

        Assert.True(exit.Code == 0, $"{what}: {exit.Output}");
        Assert.Contains(said, Assert.Single(exit.Stdout.Split('\n'), l => l.StartsWith("WARNING:", StringComparison.Ordinal)));
        Assert.Contains(said, File.ReadAllText(GameProcess.LogFile(home.Path)));
    }

    [Fact]
    public void A_pipe_in_the_log_files_place_is_refused_and_the_log_goes_to_the_console()
    {
        using var home = new TempHome();
        MakeFifo(GameProcess.LogFile(home.Path));

        var exit = GameProcess.Run(home.Path, ShortRun);

        Assert.True(exit.Code == 0, exit.Output);
        var warning = Assert.Single(exit.Stdout.Split('\n'), l => l.StartsWith("WARNING:", StringComparison.Ordinal));
        Assert.Contains("it is a named pipe", warning);
        Assert.Contains("the console only", warning);
    }

    [Fact]
    public void A_relative_state_folder_is_ignored_so_the_log_stays_out_of_the_working_folder()
    {
        using var home = new TempHome();

        var exit = GameProcess.Run(home.Path, ShortRun, environment: new Dictionary<string, string?> { ["XDG_STATE_HOME"] = "relative-state" });

        Assert.True(exit.Code == 0, exit.Output);
        Assert.False(Directory.Exists(Path.Combine(home.Path, "relative-state")), "the log went under the working folder");
        Assert.True(File.Exists(Path.Combine(home.Path, ".local", "state", "quiet-hours", "game.log")));
    }

    private static void LinkTo(string link, string target)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(link)!);
        File.CreateSymbolicLink(link, target);
    }

    private static void Write(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private static string MakeFifo(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using var mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
        return path;
    }
}
