using System.Reflection;

namespace QuietHours.Engine.Core;

/// <summary>
/// Drives the components' steps: first-run, enable/disable, start, and the per-frame, physics and late steps.
/// Only components whose type overrides a step are listed for it. Every call is guarded: a failing step is
/// logged with its object and component and the rest of the frame goes on.
/// </summary>
public sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly StepList _update = new(), _fixed = new(), _late = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _deferred = new();
    private static readonly Dictionary<Type, Steps> StepCache = new();
    private int _buildDepth;

    [Flags]
    private enum Steps { None = 0, Update = 1, Fixed = 2, Late = 4 }

    internal Lifecycle(Runtime runtime) => _runtime = runtime;

    /// <summary>While a scene is being built, first-run steps wait until the build ends, so that every field
    /// the scene set-up assigns is in place before any component wakes.</summary>
    public bool IsBuilding => _buildDepth > 0;

    public int LiveComponentCount { get; private set; }

    public void BeginBuild() => _buildDepth++;

    public void EndBuild()
    {
        if (_buildDepth == 0) throw new InvalidOperationException("EndBuild without BeginBuild.");
        if (--_buildDepth > 0) return;
        var list = _deferred.ToArray();
        _deferred.Clear();
        foreach (var c in list) c.WakeDeferred = false;
        foreach (var c in list) if (!c.Destroyed && !c.Object.IsGone) WakeIfActive(c);
        foreach (var c in list) if (!c.Destroyed && !c.Object.IsGone) Refresh(c);
    }

    internal void Added(Component c)
    {
        LiveComponentCount++;
        if (IsBuilding) { c.WakeDeferred = true; _deferred.Add(c); return; }
        WakeIfActive(c);
        Refresh(c);
    }

    private void WakeIfActive(Component c)
    {
        if (c.Awoken || !c.Object.ActiveInHierarchy) return;
        c.Awoken = true;
        Guard(c, "Awake", static x => x.Awake());
    }

    /// <summary>Brings a component's enabled state in line with its switch and its object's activity.</summary>
    internal void Refresh(Component c)
    {
        if (c.WakeDeferred) return;
        var want = c.IsActiveAndEnabled;
        if (want && !c.EnabledCalled)
        {
            WakeIfActive(c);
            if (c.Destroyed || !c.IsActiveAndEnabled) return;
            c.EnabledCalled = true;
            Register(c);
            Guard(c, "OnEnable", static x => x.OnEnable());
            if (!c.Started && !c.StartQueued) { c.StartQueued = true; _pendingStart.Add(c); }
        }
        else if (!want && c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Unregister(c);
            Guard(c, "OnDisable", static x => x.OnDisable());
        }
        if (!c.Object.ActiveInHierarchy || c.Destroyed) _runtime.Routines.StopAll(c);
        if (!want && c.Object.ActiveInHierarchy && !c.Awoken) WakeIfActive(c);
    }

    internal void Destroyed(Component c)
    {
        if (c.Destroyed) return;
        if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Unregister(c);
            Guard(c, "OnDisable", static x => x.OnDisable());
        }
        c.Destroyed = true;
        _runtime.Routines.StopAll(c);
        if (c.StartQueued) _pendingStart.Remove(c);
        if (c.WakeDeferred) _deferred.Remove(c);
        if (c.Awoken) Guard(c, "OnDestroy", static x => x.OnDestroy());
        LiveComponentCount--;
    }

    internal void RunStarts()
    {
        // Index loop: a Start may add components whose Start then runs in the same pass.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Guard(c, "Start", static x => x.Start());
        }
        _pendingStart.RemoveAll(static c =>
        {
            if (!c.Started && !c.Destroyed) return false;
            c.StartQueued = false;
            return true;
        });
    }

    internal void RunUpdate() => Run(_update, "Update", static x => x.Update());
    internal void RunFixed() => Run(_fixed, "FixedUpdate", static x => x.FixedUpdate());
    internal void RunLate() => Run(_late, "LateUpdate", static x => x.LateUpdate());

    private void Run(StepList list, string step, Action<Component> call)
    {
        list.Iterating++;
        var count = list.Items.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list.Items[i];
            if (c == null || !c.Started || !c.IsActiveAndEnabled) continue;
            Guard(c, step, call);
        }
        list.Iterating--;
        list.CompactIfIdle();
    }

    /// <summary>Runs one step of a component, logging instead of propagating a failure.</summary>
    public void Guard(Component c, string step, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { _runtime.Log.Error($"{c.Object.Name}/{c.GetType().Name}.{step} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }

    private void Register(Component c)
    {
        var s = StepsOf(c.GetType());
        if ((s & Steps.Update) != 0) _update.Add(c);
        if ((s & Steps.Fixed) != 0) _fixed.Add(c);
        if ((s & Steps.Late) != 0) _late.Add(c);
    }

    private void Unregister(Component c)
    {
        var s = StepsOf(c.GetType());
        if ((s & Steps.Update) != 0) _update.Remove(c);
        if ((s & Steps.Fixed) != 0) _fixed.Remove(c);
        if ((s & Steps.Late) != 0) _late.Remove(c);
    }

    private static Steps StepsOf(Type t)
    {
        lock (StepCache)
        {
            if (StepCache.TryGetValue(t, out var s)) return s;
            s = Steps.None;
            if (Overrides(t, nameof(Component.Update))) s |= Steps.Update;
            if (Overrides(t, nameof(Component.FixedUpdate))) s |= Steps.Fixed;
            if (Overrides(t, nameof(Component.LateUpdate))) s |= Steps.Late;
            StepCache[t] = s;
            return s;
        }
    }

    private static bool Overrides(Type t, string name) =>
        t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!.DeclaringType != typeof(Component);

    /// <summary>A list that tolerates removal while it is being walked: removed slots become null until compaction.</summary>
    private sealed class StepList
    {
        public readonly List<Component?> Items = new();
        public int Iterating;
        private bool _holes;

        public void Add(Component c) => Items.Add(c);

        public void Remove(Component c)
        {
            var i = Items.IndexOf(c);
            if (i < 0) return;
            if (Iterating > 0) { Items[i] = null; _holes = true; }
            else Items.RemoveAt(i);
        }

        public void CompactIfIdle()
        {
            if (Iterating > 0 || !_holes) return;
            Items.RemoveAll(static c => c == null);
            _holes = false;
        }
    }
}
