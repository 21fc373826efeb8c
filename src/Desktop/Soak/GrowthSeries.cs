namespace QuietHours.Desktop.Soak;

/// <summary>
/// Samples of one count over a run, judged for growth without bound: the highest value of the second half
/// may not pass the highest of the first half by more than the allowance. A count that settles (caches filling,
/// a survivor made on first use) passes; one that keeps climbing, however slowly, does not.
/// </summary>
public sealed class GrowthSeries(string name, double ratio = 1.0, double slack = 0)
{
    /// <summary>Fewer samples than this say too little about a trend, and are not judged.</summary>
    public const int MinimumSamples = 4;

    private readonly List<double> _samples = new();

    public string Name { get; } = name;
    public int Count => _samples.Count;

    public void Add(double value) => _samples.Add(value);

    /// <summary>Why the series grew, or null when it stayed within its allowance (or has too few samples).</summary>
    public string? Growth()
    {
        if (_samples.Count < MinimumSamples) return null;
        var half = _samples.Count / 2;
        double early = double.MinValue, late = double.MinValue;
        for (int i = 0; i < _samples.Count; i++)
            if (i < half) early = Math.Max(early, _samples[i]); else late = Math.Max(late, _samples[i]);
        var limit = early * ratio + slack;
        return late > limit ? $"{Name} grew: highest {early:0.#} in the first half, {late:0.#} in the second (allowed up to {limit:0.#})" : null;
    }
}
