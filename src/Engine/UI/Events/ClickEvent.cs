using System.Buffers;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// What a button does when clicked: first its bindings by name (made by the scene set-up), then the listeners
/// code adds at run time. Removing listeners never touches the bindings. A failing call is logged and the
/// others still run.
/// </summary>
public sealed class ClickEvent
{
    private readonly List<Action> _listeners = new();
    private readonly List<PersistentCall> _bindings = new();

    public int ListenerCount => _listeners.Count;
    public IReadOnlyList<PersistentCall> Bindings => _bindings;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    /// <summary>Removes every copy of the listener (same method on the same object); false when there was none.</summary>
    public bool RemoveListener(Action listener) => _listeners.RemoveAll(l => l.Equals(listener)) > 0;

    public bool ContainsListener(Action listener) => _listeners.Contains(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public PersistentCall BindByName(Component target, string method) => Keep(PersistentCall.Bind(target, method));
    public PersistentCall BindByName(Component target, string method, int argument) => Keep(PersistentCall.Bind(target, method, argument));
    public PersistentCall BindByName(Component target, string method, string argument) => Keep(PersistentCall.Bind(target, method, argument));

    /// <summary>
    /// Runs every binding and listener present when the click began; listeners that add or remove listeners
    /// (an action clearing its own button, say) change only later clicks.
    /// </summary>
    internal void Invoke(Log log, string source)
    {
        foreach (var b in _bindings)
        {
            if (b.Target.Object.IsGone) { log.Warning($"{source}: click binding {b} skipped, its object is gone."); continue; }
            Run(log, source, b.ToString(), b.Invoke);
        }
        var count = _listeners.Count;
        if (count == 0) return;
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        _listeners.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++) Run(log, source, snapshot[i].Method.Name, snapshot[i]);
        }
        finally { ArrayPool<Action>.Shared.Return(snapshot, clearArray: true); }
    }

    /// <summary>A copy with the same bindings and listeners (for cloned buttons).</summary>
    internal ClickEvent Copy()
    {
        var copy = new ClickEvent();
        copy._listeners.AddRange(_listeners);
        copy._bindings.AddRange(_bindings);
        return copy;
    }

    private PersistentCall Keep(PersistentCall call)
    {
        _bindings.Add(call);
        return call;
    }

    private static void Run(Log log, string source, string what, Action call)
    {
        try { call(); }
        catch (Exception e) { log.Error($"{source}: click on {what} failed: {e.GetType().Name}: {e.Message}\n{e.StackTrace}"); }
    }
}
