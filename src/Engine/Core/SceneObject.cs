namespace QuietHours.Engine.Core;

/// <summary>
/// An object in a scene: name, tag, layer, an active flag, a transform and components.
/// Created through <see cref="Runtime.CreateObject"/>; removed with <see cref="Runtime.Destroy"/>, after which
/// <see cref="IsGone"/> answers true.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    /// <summary>Layer index 0..31.</summary>
    public int Layer { get; set; }
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Marked to survive scene loads (only root objects keep their children with them).</summary>
    public bool SurvivesSceneLoad { get; internal set; }

    /// <summary>True once the object has been destroyed (at the end of the frame in which Destroy was asked).</summary>
    public bool IsGone { get; internal set; }
    internal bool DestroyPending;

    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsGone) return;
        _activeSelf = active;
        RecomputeActive();
    }

    internal void OnParentChanged() => RecomputeActive();

    private void RecomputeActive()
    {
        var parent = Transform.Parent;
        var now = _activeSelf && (parent == null || parent.Object.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        foreach (var c in _components.ToArray()) Runtime.Lifecycle.Refresh(c);
        foreach (var child in Transform.Children.ToArray()) child.Object.RecomputeActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds an already constructed component (used for components with constructor arguments).</summary>
    public Component AddComponent(Component component)
    {
        if (component.Object != null) throw new InvalidOperationException($"{component.GetType().Name} already belongs to '{component.Object.Name}'.");
        component.Object = this;
        _components.Add(component);
        Runtime.Lifecycle.Added(component);
        return component;
    }

    internal void AddClonedComponent(Component component) => _components.Add(component);
    internal void RemoveComponentInternal(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components) if (c is T t && !c.Destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        var c = GetComponent<T>();
        component = c!;
        return c != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components) if (c is T t && !c.Destroyed) list.Add(t);
        return list;
    }

    /// <summary>This object's component first, then its descendants' depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Object.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components) if (c is T t && !c.Destroyed) list.Add(t);
        foreach (var child in Transform.Children) child.Object.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.Object.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Calls the public operation <paramref name="method"/> on every component of this object that has one.</summary>
    public void SendMessage(string method, object? argument = null, bool requireReceiver = true) =>
        MessageDispatch.Send(this, method, argument, requireReceiver);

    public override string ToString() => Name;
}
