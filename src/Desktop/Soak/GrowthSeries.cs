namespace QuietHours.Desktop.Soak;

/// <summary>
/// Samples of one count over a run, judged for a trend rather than for any rise. The samples are cut into up to
/// <see cref="Segments"/> runs in order and each run is represented by its lowest value (its floor), so a spike
/// that falls back leaves no mark. The trend is the median rise from one floor to the next: a count made once
/// (a cache filling, a survivor made on first use, wherever in the run it appears) rises between two floors
/// only and its median rise is zero, while a count that keeps climbing rises between nearly every pair. The
/// series grew when that median rise, carried over the whole run, passes the slack, and it stepped up to a new
/// lasting level more often than the one-off steps allowed (objects made once on first use, each a single step).
/// </summary>
public sealed class GrowthSeries(string name, double slack, int oneOffSteps = 0)
{
    /// <summary>Fewer samples than this say too little about a trend, and are not judged.</summary>
    public const int MinimumSamples = 4;

    /// <summary>How many floors the samples are cut into (fewer when there are fewer samples).</summary>
    public const int Segments = 8;

    private readonly List<double> _samples = new();

    public string Name { get; } = name;
    public double Slack { get; } = slack;
    public int OneOffSteps { get; } = oneOffSteps;
    public int Count => _samples.Count;

    public void Add(double value) => _samples.Add(value);

    /// <summary>The median rise between successive floors, carried over the run: what the trend adds from start to end.</summary>
    public double TrendRise()
    {
        var floors = Floors();
        var rises = new double[floors.Length - 1];
        for (int i = 0; i < rises.Length; i++) rises[i] = floors[i + 1] - floors[i];
        Array.Sort(rises);
        // The lower middle on an even count: a one-off rise never tips the median by being one of two.
        return rises[(rises.Length - 1) / 2] * rises.Length;
    }

    /// <summary>Why the series grew, or null when its trend stayed within the slack (or it has too few samples).</summary>
    public string? Growth()
    {
        if (_samples.Count < MinimumSamples) return null;
        var (rise, steps) = (TrendRise(), LastingRises());
        return rise > Slack && steps > OneOffSteps
            ? $"{Name} grew: its trend adds {rise:0.##} over the run (slack {Slack:0.##}) in {steps} lasting steps up (one-offs allowed {OneOffSteps}); highest {_samples.Max():0.#}"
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
            lowestFromHere = Math.Min(lowestFromHere, _samples[i]);
            if (lowestFromHere > Math.Min(lowestFromHere, _samples[i - 1])) rises++;
        }
        return rises;
    }

    private double[] Floors()
    {
        var segments = Math.Min(Segments, _samples.Count);
        var floors = new double[segments];
        for (int s = 0; s < segments; s++)
        {
            int from = s * _samples.Count / segments, to = (s + 1) * _samples.Count / segments;
            var floor = double.MaxValue;
            for (int i = from; i < to; i++) floor = Math.Min(floor, _samples[i]);
            floors[s] = floor;
        }
        return floors;
    }
}
