using System.Diagnostics;

namespace QuietHours.Desktop.Bench;

/// <summary>One named benchmark: what it measures, in which unit, and how.</summary>
public sealed record Measurement(string Name, string Unit, Func<BenchResult> Run);

/// <summary>
/// A measurement's samples summarised, or why it was skipped. The mean and the maximum ride along so a median
/// of zero cannot hide a frame that allocates, nor a p99 the one frame a player sees freeze.
/// </summary>
public readonly record struct BenchResult(double Median, double P99, string? SkippedBecause, double Mean = double.NaN, double Max = double.NaN)
{
    public static BenchResult Skipped(string reason) => new(double.NaN, double.NaN, reason);

    /// <summary>A single figure (a ratio, a count, one timed event): median, p99, mean and maximum are all it.</summary>
    public static BenchResult Single(double value) => new(value, value, null, value, value);

    public static BenchResult Of(double[] samples)
    {
        if (samples.Length == 0) throw new ArgumentException("A measurement needs at least one sample.", nameof(samples));
        var sorted = (double[])samples.Clone();
        Array.Sort(sorted);
        return new BenchResult(Percentile(sorted, 0.5), Percentile(sorted, 0.99), null, samples.Average(), sorted[^1]);
    }

    /// <summary>One result divided by another, figure by figure (a frame over its floor).</summary>
    public BenchResult Over(BenchResult floor) => SkippedBecause != null ? this : floor.SkippedBecause != null ? floor
        : new BenchResult(Median / floor.Median, P99 / floor.P99, null, Mean / floor.Mean, Max / floor.Max);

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
