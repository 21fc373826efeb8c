using QuietHours.Desktop.Bench;

namespace QuietHours.Desktop.Tests.Bench;

public class BenchResultTests
{
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5)]
    [InlineData(new double[] { 3, 1, 2 }, 2, 3)]
    [InlineData(new double[] { 1, 2, 3, 4 }, 2, 4)]
    public void Median_and_p99_are_nearest_rank(double[] samples, double median, double p99)
    {
        var r = BenchResult.Of(samples);
        Assert.Equal(median, r.Median);
        Assert.Equal(p99, r.P99);
    }

    [Fact]
    public void P99_of_a_hundred_samples_ignores_only_the_worst_one()
    {
        var samples = Enumerable.Range(1, 100).Select(i => (double)i).ToArray();
        Assert.Equal(99, BenchResult.Of(samples).P99);
    }

    [Fact]
    public void Lines_read_name_median_p99_unit_or_say_why_they_were_skipped()
    {
        var m = new Measurement("headless_frame", "ms", () => default);
        Assert.Equal("headless_frame: 0.01 0.5 ms mean 0.255 max 0.5", BenchRunner.Format(m, BenchResult.Of([0.01, 0.5])));
        Assert.Equal("headless_frame: skipped (no display)", BenchRunner.Format(m, BenchResult.Skipped("no display")));
    }

    [Fact]
    public void The_mean_and_maximum_show_what_a_median_of_zero_hides()
    {
        var samples = new double[1000];
        samples[10] = 31_000; // one frame in a thousand allocates
        var r = BenchResult.Of(samples);
        Assert.Equal(0, r.Median);
        Assert.Equal(0, r.P99);
        Assert.Equal(31, r.Mean, 9);
        Assert.Equal(31_000, r.Max);
    }

    [Fact]
    public void A_ratio_divides_figure_by_figure_and_keeps_a_skip()
    {
        var ratio = BenchResult.Of([2, 4, 6]).Over(BenchResult.Of([1, 1, 2]));
        Assert.Equal((4.0, 3.0, 3.0, 3.0), (ratio.Median, ratio.P99, ratio.Mean, ratio.Max));
        Assert.Equal("no display", BenchResult.Of([1.0]).Over(BenchResult.Skipped("no display")).SkippedBecause);
    }
}
