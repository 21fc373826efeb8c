using System.Collections;
using System.Numerics;

namespace QuietHours.Engine.Core;

/// <summary>
/// Base of every behaviour placed on a <see cref="SceneObject"/>. Override only the steps a component needs:
/// the runtime detects which steps a type overrides and calls just those, so idle components cost nothing per frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component sits on. Set by <see cref="SceneObject.AddComponent{T}"/>.</summary>
    public SceneObject Object { get; internal set; } = null!;

    public Transform Transform => Object.Transform;
    public Runtime Runtime => Object.Runtime;
    public GameTime Time => Object.Runtime.Time;
    public Log Log => Object.Runtime.Log;

    internal bool Awoken;
    internal bool Started;
    internal bool EnabledCalled;
    internal bool Destroyed;
    // Membership flags for the lifecycle's pending lists, so enabling a component never scans them.
    internal bool StartQueued;
    internal bool WakeDeferred;
    internal List<Routine> Routines = new();

    /// <summary>The component's own switch; it runs only while enabled and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Runtime.Lifecycle.Refresh(this);
        }
    }

    public bool IsActiveAndEnabled => _enabled && !Destroyed && Object.ActiveInHierarchy;

    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => Object.GetComponentInChildren<T>(includeInactive);

    // Lifecycle steps. The runtime calls them in this order: Awake once, OnEnable, Start before the first
    // frame, then per-frame steps; OnDisable when switched off; OnDestroy once at the end.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Another collider entered a trigger on this object (or this object's collider entered a trigger).</summary>
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    /// <summary>The character controller on this object touched a collider while moving.</summary>
    protected internal virtual void OnControllerHit(Physics.ControllerHit hit) { }

    /// <summary>Called on a fresh copy made by <see cref="Runtime.Instantiate"/>; drop private engine handles here.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>Starts a timed routine hosted on this component. Its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator body) => Runtime.Routines.Start(this, body);
    public void StopRoutine(Routine routine) => Runtime.Routines.Stop(routine);
    public void StopAllRoutines() => Runtime.Routines.StopAll(this);

    /// <summary>Shallow copy for instantiation; engine bookkeeping starts afresh.</summary>
    internal Component CloneFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.Object = owner;
        copy.Awoken = false;
        copy.Started = false;
        copy.EnabledCalled = false;
        copy.Destroyed = false;
        copy.StartQueued = false;
        copy.WakeDeferred = false;
        copy.Routines = new List<Routine>();
        copy.OnCloned();
        return copy;
    }

    public override string ToString() => $"{Object?.Name}/{GetType().Name}";
}
