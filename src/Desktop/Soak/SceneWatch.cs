namespace QuietHours.Desktop.Soak;

/// <summary>
/// The growth series of one scene: its live counts right after each build, and its live counts and heap at
/// checkpoints while it runs. Scenes differ in size, so each is held only to its own earlier samples.
/// </summary>
public sealed class SceneWatch
{
    /// <summary>A fresh build of a scene must count the same each time: no trend at all is allowed.</summary>
    public const double AtLoadSlack = 0;
    /// <summary>
    /// Lasting steps up that are still no trend: survivors made once on first use (the bridge, the scheduler) each
    /// add one to every later build, and play that ends further on than before may leave one during play; on the
    /// heap, a cache that fills once the first time a page or panel is shown is such a step too.
    /// </summary>
    public const int OneOffSteps = 3;
    /// <summary>While a scene runs its counts come and go (enemies, effects, sounds); a trend this small is play.</summary>
    public const double DuringPlaySlack = 8;
    /// <summary>
    /// The heap after a full collection still wanders by about half a megabyte between checkpoints of the same play
    /// when the machine is busy; a leak of 100 bytes a frame adds twice this over a 10,000-frame run.
    /// </summary>
    public const double MemorySlackMegabytes = 0.75;

    private readonly GrowthSeries[] _atLoad;
    private readonly GrowthSeries[] _duringPlay;
    private readonly GrowthSeries _memory;

    /// <param name="voiceLimit">Sounds of the scene before may still ring out when a scene is built, up to this many.</param>
    public SceneWatch(string scene, int voiceLimit)
    {
        _atLoad = Series($"{scene} at load", AtLoadSlack, OneOffSteps);
        _atLoad[LiveCounts.VoicesIndex] = new GrowthSeries(_atLoad[LiveCounts.VoicesIndex].Name, voiceLimit, OneOffSteps);
        _duringPlay = Series($"{scene} during play", DuringPlaySlack, OneOffSteps);
        _memory = new GrowthSeries($"managed memory in MB ({scene} during play)", MemorySlackMegabytes, OneOffSteps);
    }

    public int Loads => _atLoad[0].Count;

    /// <summary>Frames run while this scene was the active one.</summary>
    public long Frames { get; set; }

    public void Loaded(long frame, LiveCounts counts) => Record(_atLoad, frame, counts);

    public void Checkpoint(long frame, LiveCounts counts)
    {
        Record(_duringPlay, frame, counts);
        _memory.Add(frame, counts.ManagedBytes / (1024.0 * 1024.0));
    }

    public IEnumerable<string> Growth()
    {
        foreach (var s in All)
            if (s.Growth() is { } why) yield return why;
    }

    private IEnumerable<GrowthSeries> All => _atLoad.Concat(_duringPlay).Append(_memory);

    /// <summary>The allowances every scene is judged by, as the report states them.</summary>
    public static string Allowances(int voiceLimit) =>
        $"trend slack at load {AtLoadSlack} (voices {voiceLimit}), during play {DuringPlaySlack}, {OneOffSteps} one-off steps, " +
        $"managed memory {MemorySlackMegabytes} MB; trend = median rate between the floors of up to {GrowthSeries.Segments} stretches, carried over the series";

    private static GrowthSeries[] Series(string where, double slack, int oneOffSteps) =>
        LiveCounts.CountNames.Select(name => new GrowthSeries($"{name} ({where})", slack, oneOffSteps)).ToArray();

    private static void Record(GrowthSeries[] series, long frame, LiveCounts counts)
    {
        for (int i = 0; i < series.Length; i++) series[i].Add(frame, counts[i]);
    }
}
