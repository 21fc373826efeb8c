using System.Diagnostics;

namespace QuietHours.Desktop.Bench;

/// <summary>One named benchmark: what it measures, in which unit, and how.</summary>
public sealed record Measurement(string Name, string Unit, Func<BenchResult> Run);

/// <summary>A measurement's samples summarised, or why it was skipped.</summary>
public readonly record struct BenchResult(double Median, double P99, string? SkippedBecause)
{
    public static BenchResult Skipped(string reason) => new(double.NaN, double.NaN, reason);

    public static BenchResult Of(double[] samples)
    {
        if (samples.Length == 0) throw new ArgumentException("A measurement needs at least one sample.", nameof(samples));
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return new BenchResult(Percentile(sorted, 0.5), Percentile(sorted, 0.99), null);
    }

    /// <summary>Nearest-rank percentile of sorted samples.</summary>
    private static double Percentile(double[] sorted, double p) =>
        sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Length) - 1, 0, sorted.Length - 1)];
}

/// <summary>What a frame-by-frame benchmark reads around each frame: a reading before, and the sample after.</summary>
public sealed record FrameProbe(Func<long> Before, Func<long, double> After)
{
    public static FrameProbe Milliseconds { get; } = new(Stopwatch.GetTimestamp, t0 => Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
    public static FrameProbe AllocatedBytes { get; } = new(GC.GetAllocatedBytesForCurrentThread, before => GC.GetAllocatedBytesForCurrentThread() - before);
}
