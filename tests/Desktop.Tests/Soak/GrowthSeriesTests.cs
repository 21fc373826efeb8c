using QuietHours.Desktop.Soak;

namespace QuietHours.Desktop.Tests.Soak;

public class GrowthSeriesTests
{
    private static double[] Repeat(double value, int count) => Enumerable.Repeat(value, count).ToArray();
    private static double[] Climb(double from, double step, int count) => Enumerable.Range(0, count).Select(i => from + i * step).ToArray();

    public static TheoryData<string, double[], double, int, bool> Cases => new()
    {
        { "flat", Repeat(10, 24), 0, 0, false },
        { "settles after warming up", [3, 8, 10, 10, 9, 10, 10, 10, 10, 10, 10, 10], 0, 0, false },
        { "one object made on first use after the halfway point", [.. Repeat(10, 14), .. Repeat(11, 10)], 0, 0, false },
        { "two first-use objects, late, in a short series", [20, 20, 21, 22], 0, 3, false },
        { "the heap filling once", [0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 0.2, 26, 26.5, 26.6, 26.6, 26.4, 26.6, 26.5, 26.6, 26.6], 0.5, 0, false },
        { "a spike of routines that falls back", [0, 0, 0, 0, 0, 0, 0, 0, 40, 35, 0, 0, 0, 0, 0, 0, 0, 0], 0, 0, false },
        { "a trend within the slack", Climb(100, 0.2, 32), 8, 0, false },
        { "one more every sample", Climb(10, 1, 24), 0, 0, true },
        { "one more at every load, past the one-off allowance", Climb(20, 1, 8), 0, 3, true },
        { "a slow climb under spikes", Climb(0, 0.1, 64).Select((v, i) => i % 5 == 0 ? v + 30 : v).ToArray(), 0.5, 0, true },
        { "a leak on top of the heap filling once", [.. Climb(0.2, 0.05, 8), .. Climb(26.6, 0.05, 56)], 0.5, 0, true },
        { "too few samples to judge", [5, 6, 99], 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Tells_a_trend_from_one_off_steps_and_spikes(string what, double[] samples, double slack, int oneOffSteps, bool grew)
    {
        var series = new GrowthSeries("objects", slack, oneOffSteps);
        for (int i = 0; i < samples.Length; i++) series.Add(i * 100L, samples[i]);
        var why = series.Growth();
        Assert.True(grew == (why != null), $"{what}: {why ?? "judged flat"}");
        if (grew) Assert.Contains($"slack {slack:0.##}", why);
    }
}
