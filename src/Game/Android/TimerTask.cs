namespace QuietHours.Game.Android;

/// <summary>One scheduled callback, owned by the scheduler's list.</summary>
public sealed class TimerTask(float dueTimeMs, int id, Action? callback, int repeat, float intervalMs)
{
    /// <summary>Game time, in milliseconds, at which the task fires next.</summary>
    public float dueTimeMs = dueTimeMs;
    public int id = id;
    public Action? callback = callback;
    /// <summary>0: for ever; 1 or -1: once more; otherwise |repeat| firings still to come.</summary>
    public int repeat = repeat;
    /// <summary>The first delay and the period, in milliseconds.</summary>
    public float intervalMs = intervalMs;
}
