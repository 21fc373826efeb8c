using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Host;
using QuietHours.Engine.Input;
using QuietHours.Engine.Navigation;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.Settings;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.Core;

/// <summary>Draws a frame; the window backend implements it, headless runs have none.</summary>
public interface IRenderBackend
{
    void Render(Runtime runtime);
}

/// <summary>
/// One running game: its objects, subsystems and the frame loop. Nothing here is static, so tests may run
/// several runtimes side by side.
/// </summary>
public sealed class Runtime
{
    private readonly List<SceneObject> _objects = new();
    private readonly List<SceneObject> _pendingDestroy = new();

    public Runtime(SettingsStore? settings = null)
    {
        Time = new GameTime();
        Log = new Log(() => Time.FrameCount);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Layers = new Layers();
        Scenes = new SceneManager(this);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationSystem(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioSystem(this);
        UI = new UiSystem(this);
        Render = new RenderSettings();
        Settings = settings ?? SettingsStore.InMemory(Log);
        Host = new HostBridge(this);
    }

    /// <summary>A runtime whose settings store is opened with the runtime's own log, so its recovery lines land there.</summary>
    public Runtime(Func<Log, SettingsStore> openSettings) : this((SettingsStore?)null) => Settings = openSettings(Log);

    public GameTime Time { get; }
    public Log Log { get; }
    public Lifecycle Lifecycle { get; }
    public RoutineRunner Routines { get; }
    public Layers Layers { get; }
    public SceneManager Scenes { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public NavigationSystem Navigation { get; }
    public AnimationSystem Animation { get; }
    public AudioSystem Audio { get; }
    public UiSystem UI { get; }
    public RenderSettings Render { get; }
    public SettingsStore Settings { get; }
    public HostBridge Host { get; }
    public IRenderBackend? Renderer { get; set; }

    /// <summary>Every live object, active or not, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var o = new SceneObject(this, name);
        _objects.Add(o);
        if (parent != null) o.Transform.SetParent(parent, keepWorld: false);
        return o;
    }

    /// <summary>Asks for the object (and its children) to be destroyed at the end of this frame.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsGone || obj.DestroyPending) return;
        obj.DestroyPending = true;
        _pendingDestroy.Add(obj);
    }

    /// <summary>Asks for one component to be removed at the end of this frame.</summary>
    public void Destroy(Component component)
    {
        if (component.Destroyed) return;
        _pendingComponentDestroy.Add(component);
    }
    private readonly List<Component> _pendingComponentDestroy = new();

    /// <summary>Keeps a root object (and its children) alive across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null);
        obj.SurvivesSceneLoad = true;
    }

    /// <summary>Active object with this name (survivors included), or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in _objects) if (!o.DestroyPending && o.ActiveInHierarchy && o.Name == name) return o;
        return null;
    }

    /// <summary>First active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in _objects) if (!o.DestroyPending && o.ActiveInHierarchy && o.Tag == tag) return o;
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var o in _objects) if (!o.DestroyPending && o.ActiveInHierarchy && o.Tag == tag) list.Add(o);
        return list;
    }

    /// <summary>First active component of this type anywhere, or null.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var o in _objects)
            if (o.ActiveInHierarchy && !o.DestroyPending && o.GetComponent<T>() is { } c) return c;
        return null;
    }

    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var o in _objects)
            if ((includeInactive || o.ActiveInHierarchy) && !o.DestroyPending)
                foreach (var c in o.Components) if (c is T t && !c.Destroyed) list.Add(t);
        return list;
    }

    /// <summary>Copies a template object tree under a parent, keeping the template's local placement.</summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => Cloner.Clone(this, template, parent);

    internal void RegisterClone(SceneObject o) => _objects.Add(o);

    /// <summary>
    /// Runs one frame: input and pointers, messages posted by the host, fixed physics steps from scaled time,
    /// per-frame steps, routines, animation, late steps, audio, render, end-of-frame routines, deferred destroys,
    /// then a pending scene load.
    /// </summary>
    public void Step(float realDelta)
    {
        Time.BeginFrame(realDelta);
        Input.BeginRuntimeFrame();
        Lifecycle.RunStarts();
        UI.DispatchPointers();
        UI.NavigateFocus();
        Host.DeliverPosted();

        Physics.Accumulate(Time.FrameDelta);
        while (Physics.TakeStep())
        {
            Time.InFixedStep = true;
            Lifecycle.RunFixed();
            Physics.Simulate(Time.FixedDelta);
            Time.InFixedStep = false;
        }

        Lifecycle.RunStarts();
        Lifecycle.RunUpdate();
        Routines.RunFrame();
        Animation.Step(Time.FrameDelta);
        Lifecycle.RunLate();
        Audio.Update(Time.UnscaledDelta);
        Renderer?.Render(this);
        Routines.RunEndOfFrame();
        FlushDestroys();
        Scenes.ProcessPending();
    }

    /// <summary>Carries out every pending destroy now (end of frame, or before a scene swap).</summary>
    internal void FlushDestroys()
    {
        foreach (var c in _pendingComponentDestroy)
        {
            if (c.Destroyed) continue;
            Lifecycle.Destroyed(c);
            c.Object.RemoveComponentInternal(c);
        }
        _pendingComponentDestroy.Clear();
        // Index loop: OnDestroy may ask for more destroys.
        for (int i = 0; i < _pendingDestroy.Count; i++) DestroyNow(_pendingDestroy[i]);
        _pendingDestroy.Clear();
        if (_goneSinceCompact > 0) { _objects.RemoveAll(static o => o.IsGone); _goneSinceCompact = 0; }
    }
    private int _goneSinceCompact;

    internal void DestroyNow(SceneObject obj)
    {
        if (obj.IsGone) return;
        foreach (var child in obj.Transform.Children.ToArray()) DestroyNow(child.Object);
        foreach (var c in obj.Components.ToArray()) Lifecycle.Destroyed(c);
        obj.IsGone = true;
        obj.Transform.SetParent(null, keepWorld: false);
        _goneSinceCompact++;
    }

    /// <summary>Destroys every object not marked to survive (used by scene loads).</summary>
    internal void ClearScene()
    {
        foreach (var o in _objects.ToArray())
            if (!o.IsGone && o.Transform.Parent == null && !o.SurvivesSceneLoad) DestroyNow(o);
        FlushDestroys();
    }
}
