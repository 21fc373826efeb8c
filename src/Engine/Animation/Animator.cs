using QuietHours.Engine.Core;

namespace QuietHours.Engine.Animation;

/// <summary>
/// State-machine animator: named states each playing a clip, bool parameters, transitions on them, and
/// play-by-name. It starts in <see cref="DefaultState"/> (the first state when unset). Transitions are checked
/// once per frame before the clip advances, and at most one is taken per frame.
/// </summary>
public sealed class Animator : Component, IAnimationStep
{
    public List<AnimatorState> States = new();
    public List<AnimatorTransition> Transitions = new();
    public string? DefaultState;
    /// <summary>Seconds over which a change of state blends from the pose it left (0 switches at once).</summary>
    public float CrossFade;

    private Dictionary<string, bool> _bools = new();
    private ClipCursor _cursor = new();
    private PoseFade _fade = new();
    private Dictionary<AnimationClip, ClipBinding> _bindings = new();
    private HashSet<string> _reported = new();
    private AnimatorState? _current;
    private AnimatorTransition[] _compiledFrom = [];
    private Rule[] _rules = [];

    /// <summary>A transition with its target state looked up and its conditions laid out as arrays, so checking allocates nothing.</summary>
    private readonly record struct Rule(string From, AnimatorState To, string[] Names, bool[] Values);

    public string? CurrentState => (_current ?? Default())?.Name;
    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _cursor.Time;

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;

    /// <summary>Plays the state from its start, even when it is the current one. An unknown name is logged (once) and ignored.</summary>
    public void Play(string stateName)
    {
        var state = Find(stateName);
        if (state == null)
        {
            if (_reported.Add(stateName)) Log.Error($"Animator on '{Object.Name}' has no state named '{stateName}'.");
            return;
        }
        Enter(state);
    }

    protected internal override void OnEnable() => Runtime.Animation.Add(this);
    protected internal override void OnDisable() => Runtime.Animation.Remove(this);

    protected internal override void Start()
    {
        // Binding every state's clip now reports set-up mistakes when the scene starts.
        foreach (var s in States) BindingFor(s.Clip);
        Compile();
    }

    protected internal override void OnCloned()
    {
        _bools = new Dictionary<string, bool>(_bools);
        _cursor = new ClipCursor();
        _fade = new PoseFade();
        _bindings = new Dictionary<AnimationClip, ClipBinding>();
        _reported = new HashSet<string>();
        _current = null;
        _compiledFrom = [];
        _rules = [];
    }

    void IAnimationStep.Advance(float dt)
    {
        if (_current == null)
        {
            if (Default() is not { } first) return;
            Enter(first);
        }
        TakeTransition();
        _cursor.Advance(dt, this);
        _fade.Blend(dt);
    }

    private void TakeTransition()
    {
        if (!IsCompiled()) Compile();
        var current = _current!;
        foreach (var rule in _rules)
        {
            var fromAny = rule.From == AnimatorTransition.AnyState;
            if (fromAny ? rule.To == current : rule.From != current.Name) continue;
            if (rule.Names.Length == 0 ? _cursor.PassesCompleted == 0 : !Holds(rule)) continue;
            Enter(rule.To);
            return;
        }
    }

    private bool Holds(Rule rule)
    {
        for (int i = 0; i < rule.Names.Length; i++)
            if (GetBool(rule.Names[i]) != rule.Values[i]) return false;
        return true;
    }

    private void Enter(AnimatorState state)
    {
        var binding = BindingFor(state.Clip);
        // Re-entering the state playing now (a grab replayed every frame) keeps any fade under way.
        if (CrossFade > 0 && _current != null && _current != state) _fade.Begin(binding.Targets, CrossFade);
        else if (_current != state) _fade.Stop();
        _current = state;
        _cursor.Start(binding, state.Loop);
    }

    private AnimatorState? Default()
    {
        if (States.Count == 0) return null;
        return (DefaultState != null ? Find(DefaultState) : null) ?? States[0];
    }

    private AnimatorState? Find(string name)
    {
        foreach (var s in States) if (s.Name == name) return s;
        return null;
    }

    private bool IsCompiled()
    {
        if (_compiledFrom.Length != Transitions.Count) return false;
        for (int i = 0; i < _compiledFrom.Length; i++) if (!ReferenceEquals(_compiledFrom[i], Transitions[i])) return false;
        return true;
    }

    private void Compile()
    {
        _compiledFrom = Transitions.ToArray();
        var rules = new List<Rule>();
        foreach (var t in _compiledFrom)
        {
            var to = Find(t.To);
            if (to == null || (t.From != AnimatorTransition.AnyState && Find(t.From) == null))
            {
                Log.Error($"Animator on '{Object.Name}': transition '{t.From}' -> '{t.To}' names a state it does not have.");
                continue;
            }
            var names = new string[t.When.Count];
            var values = new bool[t.When.Count];
            var i = 0;
            foreach (var (name, value) in t.When) { names[i] = name; values[i] = value; i++; }
            rules.Add(new Rule(t.From, to, names, values));
        }
        _rules = rules.ToArray();
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var b)) _bindings[clip] = b = ClipBinding.Bind(clip, Object);
        return b;
    }
}
