using QuietHours.Engine.Core;

namespace QuietHours.Engine.Animation;

/// <summary>
/// Plays one bound clip: advances its time, poses its targets and fires the events it passes. An event fires
/// once per pass through the clip, however long the frame: the events in [previous time, new time) fire, and
/// those at the clip's end fire when a pass reaches it. An event that restarts the playback, or switches its
/// host off, ends the step there.
/// </summary>
internal sealed class ClipCursor
{
    /// <summary>A looping clip much shorter than a frame still plays its events, up to this many passes per frame.</summary>
    private const int MaxPassesPerStep = 100;

    private int _generation;

    public ClipBinding? Binding { get; private set; }
    public float Time { get; private set; }
    public bool Playing { get; private set; }
    public bool Loop { get; private set; }
    /// <summary>Passes through the clip since it started (a non-looping clip completes one, at its end).</summary>
    public int PassesCompleted { get; private set; }

    /// <summary>Starts the clip from time 0 and poses its first frame at once.</summary>
    public void Start(ClipBinding binding, bool loop)
    {
        Binding = binding;
        Loop = loop && binding.Clip.Length > 0;
        Time = 0;
        PassesCompleted = 0;
        Playing = true;
        _generation++;
        binding.Apply(0);
    }

    /// <summary>Halts where it is; the pose stays.</summary>
    public void Stop()
    {
        Playing = false;
        _generation++;
    }

    public void Advance(float dt, Component host)
    {
        if (!Playing || !(dt > 0) || Binding is not { } binding) return;
        var generation = _generation;
        var length = binding.Clip.Length;
        var t = Time;
        if (!Loop)
        {
            var to = MathF.Min(t + dt, length);
            var end = to >= length;
            Time = to;
            if (end) { Playing = false; PassesCompleted++; }
            if (Fire(binding, t, to, end, host, generation)) binding.Apply(to);
            return;
        }
        var left = dt;
        for (int pass = 0; left > 0 && pass < MaxPassesPerStep; pass++)
        {
            var untilEnd = length - t;
            var wrapped = left >= untilEnd;
            var to = wrapped ? length : t + left;
            left -= wrapped ? untilEnd : left;
            Time = wrapped ? 0 : to;
            if (wrapped) PassesCompleted++;
            if (!Fire(binding, t, to, wrapped, host, generation)) return;
            t = Time;
            if (!wrapped) break;
        }
        binding.Apply(Time);
    }

    /// <summary>Fires the events in [from, to), and at <paramref name="to"/> itself when the pass ends there. False when an event cut the step short.</summary>
    private bool Fire(ClipBinding binding, float from, float to, bool includeEnd, Component host, int generation)
    {
        foreach (var e in binding.Events)
        {
            if (e.Time < from) continue;
            if (e.Time > to || (e.Time == to && !includeEnd)) break;
            try { host.Object.SendMessage(e.Function, e.Argument, requireReceiver: false); }
            catch (Exception ex)
            {
                host.Log.Error($"Event '{e.Function}' at {e.Time} s of clip '{binding.Clip.Name}' on '{host.Object.Name}' failed: {ex.GetType().Name}: {ex.Message}");
            }
            if (generation != _generation || !host.IsActiveAndEnabled) return false;
        }
        return true;
    }
}
