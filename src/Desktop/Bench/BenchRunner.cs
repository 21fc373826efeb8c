using System.Globalization;

namespace QuietHours.Desktop.Bench;

/// <summary>Runs measurements in order and prints one <c>name: median p99 unit</c> line each, with the mean
/// and maximum after it where the samples give them (scripts read the first four fields).</summary>
public static class BenchRunner
{
    public static int Run(IReadOnlyList<Measurement> measurements, TextWriter output)
    {
        foreach (var m in measurements)
        {
            var r = m.Run();
            output.WriteLine(Format(m, r));
            output.Flush();
        }
        return 0;
    }

    public static string Format(Measurement m, BenchResult r) => r.SkippedBecause is { } why
        ? $"{m.Name}: skipped ({why})"
        : $"{m.Name}: {Number(r.Median)} {Number(r.P99)} {m.Unit}" + (double.IsNaN(r.Mean) ? "" : $" mean {Number(r.Mean)} max {Number(r.Max)}");

    private static string Number(double v) => v.ToString(v >= 100 ? "0" : "0.####", CultureInfo.InvariantCulture);
}
