using QuietHours.Desktop.Soak;

namespace QuietHours.Desktop.Tests.Soak;

public class GrowthSeriesTests
{
    [Theory]
    [InlineData(new double[] { 10, 10, 10, 10, 10, 10 }, 1, 0, false)]
    [InlineData(new double[] { 3, 8, 10, 10, 9, 10 }, 1, 0, false)]      // settles after warming up
    [InlineData(new double[] { 10, 11, 12, 13, 14, 15 }, 1, 0, true)]    // one more every sample
    [InlineData(new double[] { 10, 10, 10, 10, 10, 11 }, 1, 0, true)]    // a single step past the first half is growth
    [InlineData(new double[] { 100, 90, 120, 110 }, 1.25, 0, false)]     // within the ratio
    [InlineData(new double[] { 100, 90, 120, 130 }, 1.25, 0, true)]
    [InlineData(new double[] { 1, 1, 8, 8 }, 1, 8, false)]               // within the slack
    [InlineData(new double[] { 5, 6, 99 }, 1, 0, false)]                 // too few samples to judge
    public void Judges_the_second_half_against_the_first(double[] samples, double ratio, double slack, bool grew)
    {
        var series = new GrowthSeries("objects", ratio, slack);
        foreach (var s in samples) series.Add(s);
        var why = series.Growth();
        Assert.Equal(grew, why != null);
        if (grew) Assert.StartsWith("objects grew", why);
    }
}
