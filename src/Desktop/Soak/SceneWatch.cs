namespace QuietHours.Desktop.Soak;

/// <summary>
/// The growth series of one scene: its live counts right after each build, and its live counts and heap at
/// checkpoints while it runs. Scenes differ in size, so each is held only to its own earlier samples.
/// </summary>
public sealed class SceneWatch
{
    private readonly GrowthSeries[] _atLoad;
    private readonly GrowthSeries[] _duringPlay;
    private readonly GrowthSeries _memory;

    /// <param name="voiceLimit">Sounds of the scene before may still ring out when a scene is built, up to this many.</param>
    public SceneWatch(string scene, int voiceLimit)
    {
        _atLoad = Series($"{scene} at load", ratio: 1, slack: 0);
        _atLoad[LiveCounts.VoicesIndex] = new GrowthSeries(_atLoad[LiveCounts.VoicesIndex].Name, slack: voiceLimit);
        _duringPlay = Series($"{scene} during play", ratio: 1.25, slack: 8);
        _memory = new GrowthSeries($"managed memory in MB ({scene} during play)", ratio: 1.25, slack: 16);
    }

    public int Loads => _atLoad[0].Count;

    /// <summary>Frames run while this scene was the active one.</summary>
    public long Frames { get; set; }

    public void Loaded(LiveCounts counts) => Record(_atLoad, counts);

    public void Checkpoint(LiveCounts counts)
    {
        Record(_duringPlay, counts);
        _memory.Add(counts.ManagedBytes / (1024.0 * 1024.0));
    }

    public IEnumerable<string> Growth()
    {
        foreach (var s in _atLoad.Concat(_duringPlay).Append(_memory))
            if (s.Growth() is { } why) yield return why;
    }

    private static GrowthSeries[] Series(string where, double ratio, double slack) =>
        LiveCounts.CountNames.Select(name => new GrowthSeries($"{name} ({where})", ratio, slack)).ToArray();

    private static void Record(GrowthSeries[] series, LiveCounts counts)
    {
        for (int i = 0; i < series.Length; i++) series[i].Add(counts[i]);
    }
}
