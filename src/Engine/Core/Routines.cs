using System.Collections;

namespace QuietHours.Engine.Core;

/// <summary>Yield this from a routine to resume after the given seconds of scaled game time.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this from a routine to resume after the given seconds of real (unscaled) time.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Yield this from a routine to resume at the end of the current frame, after rendering.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}

/// <summary>Yield this to resume on the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running timed routine. Yielding another routine (or an iterator) waits for it to finish.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal Component Host = null!;
    internal int ResumeFrame;
    internal double ResumeTime = double.NegativeInfinity;
    internal double ResumeRealTime = double.NegativeInfinity;
    internal bool AtEndOfFrame;
    internal Func<bool>? Until;
    internal Routine? WaitFor;

    public bool IsDone { get; internal set; }
}

/// <summary>Hosts and advances every component's timed routines.</summary>
public sealed class RoutineRunner
{
    private readonly Runtime _runtime;
    private readonly List<Routine> _all = new();
    private bool _running;

    internal RoutineRunner(Runtime runtime) => _runtime = runtime;

    public int LiveCount => _all.Count;

    internal Routine Start(Component host, IEnumerator body)
    {
        if (!host.Object.ActiveInHierarchy || host.Destroyed)
            throw new InvalidOperationException($"Cannot start a routine on inactive '{host.Object.Name}'.");
        var r = new Routine { Host = host };
        r.Stack.Push(body);
        host.Routines.Add(r);
        _all.Add(r);
        Advance(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        if (r.IsDone) return;
        r.IsDone = true;
        r.Host.Routines.Remove(r);
        if (!_running) _all.Remove(r);
    }

    internal void StopAll(Component host)
    {
        if (host.Routines.Count == 0) return;
        foreach (var r in host.Routines.ToArray()) Stop(r);
    }

    /// <summary>Resumes routines waiting on a frame, game time, real time, a condition or another routine.</summary>
    internal void RunFrame() => Run(endOfFrame: false);

    internal void RunEndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        _running = true;
        var t = _runtime.Time;
        var count = _all.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _all[i];
            if (r.IsDone || r.AtEndOfFrame != endOfFrame) continue;
            if (!endOfFrame)
            {
                if (t.FrameCount < r.ResumeFrame || t.TimeD < r.ResumeTime || t.UnscaledTimeD < r.ResumeRealTime) continue;
                if (r.WaitFor is { IsDone: false }) continue;
                if (r.Until != null && !SafeCondition(r)) continue;
            }
            Advance(r);
        }
        _running = false;
        _all.RemoveAll(static r => r.IsDone);
    }

    private bool SafeCondition(Routine r)
    {
        try { return r.Until!(); }
        catch (Exception e) { Fail(r, e); return false; }
    }

    private void Advance(Routine r)
    {
        r.AtEndOfFrame = false; r.Until = null; r.WaitFor = null;
        r.ResumeTime = r.ResumeRealTime = double.NegativeInfinity;
        var t = _runtime.Time;
        r.ResumeFrame = t.FrameCount + 1;
        while (!r.IsDone)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e) { Fail(r, e); return; }
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0) { Finish(r); return; }
                continue;
            }
            switch (top.Current)
            {
                case null: return;
                case WaitSeconds w: r.ResumeTime = t.TimeD + w.Seconds; return;
                case WaitRealSeconds w: r.ResumeRealTime = t.UnscaledTimeD + w.Seconds; return;
                case WaitEndOfFrame: r.AtEndOfFrame = true; return;
                case WaitUntil u: r.Until = u.Condition; r.ResumeFrame = t.FrameCount; if (!SafeCondition(r)) return; r.Until = null; continue;
                case Routine other: if (other.IsDone) continue; r.WaitFor = other; r.ResumeFrame = t.FrameCount; return;
                case IEnumerator nested: r.Stack.Push(nested); continue;
                default: return; // any other value waits one frame
            }
        }
    }

    private void Finish(Routine r)
    {
        r.IsDone = true;
        r.Host.Routines.Remove(r);
    }

    private void Fail(Routine r, Exception e)
    {
        _runtime.Log.Error($"{r.Host.Object.Name}/{r.Host.GetType().Name} routine failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
        Finish(r);
    }
}
