using QuietHours.Engine.Settings;

namespace QuietHours.Game.Timing;

/// <summary>
/// The best time at each split, kept in the stored settings as whole milliseconds (so it is written atomically
/// with them). A stored value that is not a positive number of milliseconds is ignored with one log line, as the
/// settings store does for any value out of range, and the split counts as never run.
/// </summary>
public sealed class BestTimes(SettingsStore store)
{
    /// <summary>About three weeks; a longer stored time can only be a damaged or hand-edited value.</summary>
    private const int MaxMilliseconds = int.MaxValue - 1;

    public static string Key(RunCheckpoint checkpoint) => "times.best." + checkpoint.ToString().ToLowerInvariant();

    /// <summary>The best time at the split in seconds, or null when none is stored.</summary>
    public double? Of(RunCheckpoint checkpoint)
    {
        var ms = store.GetIntInRange(Key(checkpoint), 1, MaxMilliseconds, 0);
        return ms == 0 ? null : ms / 1000.0;
    }

    /// <summary>All of them at once, indexed by <see cref="RunCheckpoint"/>.</summary>
    public double?[] Snapshot() => RunCheckpoints.All.Select(Of).ToArray();

    /// <summary>Stores <paramref name="seconds"/> as the split's best when it beats the stored one (or there is none).</summary>
    public void Offer(RunCheckpoint checkpoint, double seconds)
    {
        var ms = (int)Math.Clamp(Math.Round(seconds * 1000.0), 1, MaxMilliseconds);
        if (Of(checkpoint) is { } best && best * 1000.0 <= ms) return;
        store.SetInt(Key(checkpoint), ms);
    }
}
