using System.Text.RegularExpressions;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("qh-log-").FullName;
    private int _frame;

    private string FilePath => Path.Combine(_dir, "game.log");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private Log NewLog() => new(() => _frame) { ToConsole = false };

    [Fact]
    public void Each_line_carries_the_wall_clock_time_and_the_frame_and_a_trace_stays_under_its_line()
    {
        var log = NewLog();
        log.OpenFile(FilePath);
        _frame = 42;
        log.Warning("the door stuck");
        log.Error("step failed\n   at Somewhere()");
        log.CloseFile();

        var lines = File.ReadAllLines(FilePath);
        Assert.Equal(3, lines.Length);
        const string stamp = @"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}[+-]\d\d:\d\d frame 42 ";
        Assert.Matches(stamp + "WARNING: the door stuck$", lines[0]);
        Assert.Matches(stamp + "ERROR: step failed$", lines[1]);
        Assert.Equal("       at Somewhere()", lines[2]);
        var written = DateTimeOffset.Parse(lines[0][..29], System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(Math.Abs((DateTimeOffset.Now - written).TotalMinutes) < 5, $"the time {written} is not now");
    }

    [Fact]
    public void The_file_rotates_at_its_size_limit_keeping_one_older_file()
    {
        var line = new string('x', 1000);
        var log = NewLog();
        log.OpenFile(FilePath);
        for (int i = 0; i < 3 * LogFile.MaxBytes / line.Length; i++) log.Info($"{i} {line}");
        log.CloseFile();

        Assert.Equal(["game.log", "game.log.1"], Directory.GetFiles(_dir).Select(Path.GetFileName).Order());
        Assert.InRange(new FileInfo(FilePath + ".1").Length, LogFile.MaxBytes - 2 * line.Length, LogFile.MaxBytes);
        Assert.InRange(new FileInfo(FilePath).Length, 1, LogFile.MaxBytes);
        var newest = File.ReadAllLines(FilePath);
        var older = File.ReadAllLines(FilePath + ".1");
        Assert.Equal(LineNumber(older[^1]) + 1, LineNumber(newest[0]));
    }

    [Fact]
    public void A_full_file_from_an_earlier_run_is_rotated_before_the_new_run_writes()
    {
        File.WriteAllText(FilePath, new string('o', (int)LogFile.MaxBytes));
        var log = NewLog();
        log.OpenFile(FilePath);
        log.Info("new run");
        log.CloseFile();

        Assert.Equal(LogFile.MaxBytes, new FileInfo(FilePath + ".1").Length);
        Assert.EndsWith("new run", Assert.Single(File.ReadAllLines(FilePath)));
    }

    [Fact]
    public async Task A_pipe_in_the_files_place_is_refused_with_one_warning_without_waiting_for_a_reader()
    {
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [FilePath])) await mkfifo.WaitForExitAsync();
        var log = NewLog();

        await Task.Run(() => log.OpenFile(FilePath)).WaitAsync(TimeSpan.FromSeconds(20));
        log.Info("still logging");

        var warning = Assert.Single(log.Tail, e => e.Level == LogLevel.Warning);
        Assert.Contains("not a regular file", warning.Message);
        Assert.True(log.Contains("still logging"));
    }

    private static int LineNumber(string line) => int.Parse(Regex.Match(line, @"frame \d+ (\d+) ").Groups[1].Value);
}
