namespace QuietHours.Desktop.Soak;

/// <summary>
/// Samples of one count over a run, each at the frame it was taken, judged for a trend rather than for any rise.
/// The samples are cut into up to <see cref="Segments"/> stretches in order and each stretch is represented by
/// its lowest value (its floor), so a spike that falls back leaves no mark. The trend is the median rate from one
/// floor to the next, per frame: a count made once (a cache filling, a survivor made on first use, wherever in
/// the run it appears) rises between two floors only and its median rate is zero, while a count that keeps
/// climbing rises between nearly every pair. The series grew when that rate, carried from its first sample to its
/// last, passes the slack, and it stepped up to a new lasting level more often than the one-off steps allowed.
/// </summary>
public sealed class GrowthSeries(string name, double slack, int oneOffSteps = 0)
{
    /// <summary>Fewer samples than this say too little about a trend, and are not judged.</summary>
    public const int MinimumSamples = 4;

    /// <summary>How many floors the samples are cut into (fewer when there are fewer samples).</summary>
    public const int Segments = 8;

    private readonly List<(long Frame, double Value)> _samples = new();

    public string Name { get; } = name;
    public double Slack { get; } = slack;
    public int OneOffSteps { get; } = oneOffSteps;
    public int Count => _samples.Count;

    public void Add(long frame, double value) => _samples.Add((frame, value));

    /// <summary>The median rate between successive floors, carried from the first sample to the last: what the trend adds.</summary>
    public double TrendRise()
    {
        var floors = Floors();
        var rates = new double[floors.Length - 1];
        for (int i = 0; i < rates.Length; i++)
            rates[i] = (floors[i + 1].Value - floors[i].Value) / Math.Max(1, floors[i + 1].Frame - floors[i].Frame);
        Array.Sort(rates);
        // The lower middle on an even count: a one-off rise never tips the median by being one of two.
        return rates[(rates.Length - 1) / 2] * (_samples[^1].Frame - _samples[0].Frame);
    }

    /// <summary>Why the series grew, or null when its trend stayed within the slack (or it has too few samples).</summary>
    public string? Growth()
    {
        if (_samples.Count < MinimumSamples) return null;
        var (rise, steps) = (TrendRise(), LastingRises());
        return rise > Slack && steps > OneOffSteps
            ? $"{Name} grew: its trend adds {rise:0.##} over the run (slack {Slack:0.##}) in {steps} lasting steps up (one-offs allowed {OneOffSteps}); highest {_samples.Max(s => s.Value):0.#}"
            : null;
    }

    /// <summary>
    /// How many times the series stepped up to a level it never fell below again. A spike that falls back is not
    /// one; a count made once is one step; a count that keeps climbing steps up again and again.
    /// </summary>
    public int LastingRises()
    {
        int rises = 0;
        var lowestFromHere = double.MaxValue;
        for (int i = _samples.Count - 1; i > 0; i--)
        {
            lowestFromHere = Math.Min(lowestFromHere, _samples[i].Value);
            if (lowestFromHere > Math.Min(lowestFromHere, _samples[i - 1].Value)) rises++;
        }
        return rises;
    }

    /// <summary>Each stretch's lowest value, placed at the middle frame of the stretch.</summary>
    private (double Frame, double Value)[] Floors()
    {
        var segments = Math.Min(Segments, _samples.Count);
        var floors = new (double, double)[segments];
        for (int s = 0; s < segments; s++)
        {
            int from = s * _samples.Count / segments, to = (s + 1) * _samples.Count / segments;
            var floor = double.MaxValue;
            for (int i = from; i < to; i++) floor = Math.Min(floor, _samples[i].Value);
            floors[s] = ((_samples[from].Frame + _samples[to - 1].Frame) / 2.0, floor);
        }
        return floors;
    }
}
