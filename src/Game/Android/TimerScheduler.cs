using QuietHours.Engine.Core;

namespace QuietHours.Game.Android;

/// <summary>
/// Runs callbacks after a delay of game time, once, a number of times or for ever. Periods are counted from
/// the previous due time, so a repeating task keeps its rhythm without drift and catches up one firing per
/// frame after a long frame. Survives scene loads; the latest one created is published in <see cref="instance"/>.
/// </summary>
public sealed class TimerScheduler : Component
{
    public const string UnknownUnitError = "Timer scheduler: unknown time unit; the delay counts as milliseconds.";

    /// <summary>The most recently created scheduler.</summary>
    public static TimerScheduler? instance;

    // Made with the component rather than just before its first frame, so a task added before then is kept.
    private readonly List<TimerTask> tasks = new();
    private int nextId;

    protected override void Awake()
    {
        instance = this;
        Runtime.KeepAcrossLoads(Object);
    }

    /// <summary>Schedules <paramref name="callback"/> after <paramref name="delay"/> units, then every such period; see <see cref="TimerTask.repeat"/>.</summary>
    public void AddTask(float delay, int repeat, Action? callback, TimeUnit unit)
    {
        delay *= MillisecondsPer(unit);
        tasks.Add(new TimerTask(delay + NowMs(), nextId, callback, repeat, delay));
        nextId = nextId == int.MaxValue - 1 ? 0 : nextId + 1;
    }

    protected override void Update() => ProcessTasks();

    /// <summary>
    /// Fires every due task once. The count is read afresh each step so tasks added by a callback are visited in
    /// the same pass; a failing callback ends the pass and its task is tried again next frame.
    /// </summary>
    private void ProcessTasks()
    {
        var now = NowMs();
        for (int i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            if (now < task.dueTimeMs || task.callback == null) continue;
            task.callback();
            if (task.repeat is 1 or -1)
            {
                tasks.RemoveAt(i);
                i--;
                continue;
            }
            // Through long: the absolute value of int.MinValue does not fit in an int.
            if (task.repeat != 0) task.repeat = (int)(Math.Abs((long)task.repeat) - 1);
            task.dueTimeMs += task.intervalMs;
        }
    }

    private float NowMs() => (float)(Time.TimeD * 1000.0);

    private float MillisecondsPer(TimeUnit unit)
    {
        switch (unit)
        {
            case TimeUnit.Millisecond: return 1f;
            case TimeUnit.Second: return 1000f;
            case TimeUnit.Minute: return 60000f;
            case TimeUnit.Hour: return 3600000f;
            case TimeUnit.Day: return 86400000f;
            default:
                Log.Error(UnknownUnitError);
                return 1f;
        }
    }
}
