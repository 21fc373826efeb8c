using QuietHours.Engine.Core;

namespace QuietHours.Engine.Scenes;

/// <summary>A scene in the build list: a name and the code that builds its objects.</summary>
public sealed record SceneDefinition(string Name, Action<Runtime> Build)
{
    /// <summary>Optional work done ahead of activation during a background load (asset warm-up, baking).</summary>
    public Action<Runtime>? Prepare { get; init; }
}

/// <summary>A background load: progress runs 0 to 0.9 while loading and reaches 1 once the scene is active.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int index) => BuildIndex = index;
    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    /// <summary>While false the load stops at 0.9 and the new scene waits to replace the current one.</summary>
    public bool AllowSceneActivation { get; set; } = true;
    internal bool Prepared;
}

/// <summary>The build list and scene loading. Loads happen at the end of the frame that asked for them.</summary>
public sealed class SceneManager
{
    private readonly Runtime _runtime;
    private readonly List<SceneDefinition> _build = new();
    private int? _pendingIndex;
    private SceneLoad? _background;

    internal SceneManager(Runtime runtime) => _runtime = runtime;

    public IReadOnlyList<SceneDefinition> BuildList => _build;
    public int ActiveIndex { get; private set; } = -1;
    public string ActiveName => ActiveIndex >= 0 ? _build[ActiveIndex].Name : "";
    /// <summary>Counts completed scene loads (for soak runs and tests).</summary>
    public int LoadCount { get; private set; }
    /// <summary>Raised after a scene has been built and woken.</summary>
    public event Action<SceneDefinition>? Loaded;

    /// <summary>Places a scene at the given build index (gaps are not allowed).</summary>
    public void SetBuildList(IEnumerable<SceneDefinition> scenes)
    {
        _build.Clear();
        _build.AddRange(scenes);
    }

    public int IndexOf(string name) => _build.FindIndex(s => s.Name == name);

    public void LoadScene(string name)
    {
        var i = IndexOf(name);
        if (i < 0) throw new ArgumentException($"No scene named '{name}' in the build list.", nameof(name));
        LoadScene(i);
    }

    public void LoadScene(int index)
    {
        CheckIndex(index);
        _pendingIndex = index;
    }

    /// <summary>Starts loading in the background; the returned handle reports progress frame by frame.</summary>
    public SceneLoad LoadSceneAsync(int index)
    {
        CheckIndex(index);
        _background = new SceneLoad(index);
        return _background;
    }

    /// <summary>Builds a scene at once (start-up and tests).</summary>
    public void LoadNow(int index)
    {
        CheckIndex(index);
        Swap(index);
    }

    public void LoadNow(string name) => LoadNow(IndexOf(name) is var i and >= 0 ? i : throw new ArgumentException($"No scene named '{name}'."));

    private void CheckIndex(int index)
    {
        if (index < 0 || index >= _build.Count) throw new ArgumentOutOfRangeException(nameof(index), $"Build index {index} is not in the build list (0..{_build.Count - 1}).");
    }

    internal void ProcessPending()
    {
        if (_background is { } bg)
        {
            if (!bg.Prepared)
            {
                _build[bg.BuildIndex].Prepare?.Invoke(_runtime);
                bg.Prepared = true;
                bg.Progress = 0.9f;
            }
            else if (bg.AllowSceneActivation)
            {
                _background = null;
                Swap(bg.BuildIndex);
                bg.Progress = 1f;
                bg.IsDone = true;
                return;
            }
        }
        if (_pendingIndex is { } index)
        {
            _pendingIndex = null;
            _background = null;
            Swap(index);
        }
    }

    private void Swap(int index)
    {
        _runtime.ClearScene();
        ActiveIndex = index;
        var def = _build[index];
        _runtime.Lifecycle.BeginBuild();
        try { def.Build(_runtime); }
        finally { _runtime.Lifecycle.EndBuild(); }
        LoadCount++;
        Loaded?.Invoke(def);
    }
}
