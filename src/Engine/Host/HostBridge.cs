using QuietHours.Engine.Core;

namespace QuietHours.Engine.Host;

/// <summary>
/// The bridge between the game and its platform host. Hosts register classes by name; the game takes a class
/// handle by name, reads an object from a static field and calls void methods on it by name with an argument
/// array. The host talks back with messages addressed to a scene object by name, which call the operations its
/// components mark as host entries, and no other. Unknown class, field or method names are errors to the caller.
/// </summary>
public sealed class HostBridge
{
    private readonly Runtime _runtime;
    private readonly Dictionary<string, HostClass> _classes = new(StringComparer.Ordinal);
    private readonly Queue<HostMessage> _posted = new();
    private readonly List<HostMessage> _delivering = new();

    internal HostBridge(Runtime runtime) => _runtime = runtime;

    /// <summary>Registers (or replaces) the object that a host class holds in one of its static fields.</summary>
    public void Register(string className, string staticField, IHostObject value)
    {
        if (!_classes.TryGetValue(className, out var cls)) _classes[className] = cls = new HostClass(className);
        cls.SetStaticField(staticField, value);
    }

    /// <summary>The handle of a registered host class; an unknown name is an error.</summary>
    public HostClass GetClass(string className) =>
        _classes.TryGetValue(className, out var cls)
            ? cls
            : throw new HostMemberNotFoundException($"No host class named '{className}'.");

    /// <summary>Calls a void method on a host object; a method the object does not have is an error.</summary>
    public void CallVoid(IHostObject target, string method, params object?[] args)
    {
        if (!target.TryInvoke(method, args))
            throw new HostMemberNotFoundException($"Host object {target} has no method '{method}'.");
    }

    /// <summary>
    /// Delivers a host message at once: finds the active object of that name and calls the operation on those of
    /// its components that mark it as a host entry (<see cref="HostEntryAttribute"/>). A missing object, or an
    /// operation no component offers to the host, is an error to the caller.
    /// </summary>
    public void SendMessage(string objectName, string method, string argument)
    {
        var target = _runtime.Find(objectName)
            ?? throw new InvalidOperationException($"Host message {LogText.Quote(method)} has no active object named {LogText.Quote(objectName)}.");
        var entries = target.Components
            .Select(c => (Component: c, Entry: MessageDispatch.Find(c.GetType(), method)))
            .Where(x => x.Entry?.IsDefined(typeof(HostEntryAttribute), inherit: false) == true)
            .ToArray();
        if (entries.Length == 0)
            throw new InvalidOperationException($"No component on {LogText.Quote(objectName)} takes the host message {LogText.Quote(method)}.");
        foreach (var (component, entry) in entries)
            if (!component.Destroyed) MessageDispatch.Invoke(component, entry!, argument);
    }

    /// <summary>
    /// Queues a host message for the start of the next frame, the way a host on its own thread hands results
    /// back to the main thread. Safe to call from any thread.
    /// </summary>
    public void PostMessage(string objectName, string method, string argument)
    {
        lock (_posted) _posted.Enqueue(new HostMessage(objectName, method, argument));
    }

    /// <summary>Messages posted and not yet delivered.</summary>
    public int PendingMessageCount { get { lock (_posted) return _posted.Count; } }

    /// <summary>
    /// Delivers every message posted before this call, in order. A message that cannot be delivered, or whose
    /// receiver fails, is logged as an error and the rest still go out: nothing from the host stops the frame.
    /// </summary>
    internal void DeliverPosted()
    {
        lock (_posted)
        {
            if (_posted.Count == 0) return;
            while (_posted.Count > 0) _delivering.Add(_posted.Dequeue());
        }
        foreach (var m in _delivering)
        {
            try { SendMessage(m.ObjectName, m.Method, m.Argument); }
            catch (Exception e)
            {
                _runtime.Log.Error($"Host message {LogText.Quote(m.Method)}({LogText.Quote(m.Argument)}) to {LogText.Quote(m.ObjectName)} failed: {e.GetType().Name}: {LogText.Quote(e.Message)}");
            }
        }
        _delivering.Clear();
    }

    private readonly record struct HostMessage(string ObjectName, string Method, string Argument);
}
