using QuietHours.Engine.Core;
using QuietHours.Engine.Settings;
using QuietHours.Game.Timing;

namespace QuietHours.Game.Tests.Timing;

public class BestTimesTests
{
    private static Log NewLog() => new(() => 0) { ToConsole = false };

    private static void InFolder(Action<string> body)
    {
        var folder = Directory.CreateTempSubdirectory("times-");
        try { body(Path.Combine(folder.FullName, "settings.json")); }
        finally { folder.Delete(recursive: true); }
    }

    [Fact]
    public void Only_a_faster_time_replaces_a_best_and_the_bests_survive_a_restart_through_the_settings_file()
    {
        InFolder(path =>
        {
            var best = new BestTimes(SettingsStore.Open(path, NewLog()));
            best.Offer(RunCheckpoint.Park, 95.25);
            best.Offer(RunCheckpoint.Park, 120.0);
            best.Offer(RunCheckpoint.Escape, 610.5);
            best.Offer(RunCheckpoint.Escape, 600.125);

            var again = new BestTimes(SettingsStore.Open(path, NewLog()));
            Assert.Equal([95.25, null, 600.125], again.Snapshot());
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(path)!, "*.tmp"));
        });
    }

    [Theory]
    [InlineData("{\"ints\":{\"times.best.park\":-40},\"texts\":{}}", 1)]   // a negative time
    [InlineData("{\"ints\":{\"times.best.park\":0},\"texts\":{}}", 1)]     // no time at all
    [InlineData("{\"ints\":{\"times.best.park\":", 1)]                     // a file cut short: moved aside
    [InlineData("{\"ints\":{},\"texts\":{}}", 0)]
    public void A_stored_best_that_makes_no_sense_counts_as_none_with_one_warning_and_a_new_run_stores_its_time(string file, int warnings)
    {
        InFolder(path =>
        {
            File.WriteAllText(path, file);
            var log = NewLog();
            var best = new BestTimes(SettingsStore.Open(path, log));

            Assert.Null(best.Of(RunCheckpoint.Park));
            Assert.Null(best.Of(RunCheckpoint.Park));
            Assert.Equal(warnings, log.WarningCount);

            best.Offer(RunCheckpoint.Park, 80.0);
            Assert.Equal(80.0, new BestTimes(SettingsStore.Open(path, NewLog())).Of(RunCheckpoint.Park));
        });
    }

    [Theory]
    [InlineData(0.04, "0:00.0")]
    [InlineData(61.99, "1:01.9")]
    [InlineData(3599.95, "59:59.9")]
    [InlineData(3725.5, "1:02:05.5")]
    public void Times_read_as_minutes_seconds_and_tenths(double seconds, string shown) => Assert.Equal(shown, TimeText.Clock(seconds));

    [Theory]
    [InlineData(70.0, 72.5, "\u22120:02.5")]
    [InlineData(75.04, 72.5, "+0:02.5")]
    [InlineData(72.52, 72.5, "±0:00.0")]
    [InlineData(200.0, 130.0, "+1:10.0")]
    public void The_difference_says_ahead_or_behind(double run, double best, string shown) => Assert.Equal(shown, TimeText.Difference(run, best));
}
