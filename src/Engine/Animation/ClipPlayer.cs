using QuietHours.Engine.Core;

namespace QuietHours.Engine.Animation;

/// <summary>
/// Plays named clips on its object, one at a time; the default clip plays on start when set to. A clip loops
/// when its <see cref="AnimationClip.Loop"/> says so; otherwise it stops on its last pose.
/// </summary>
public sealed class ClipPlayer : Component, IAnimationStep
{
    public List<AnimationClip> Clips = new();
    public AnimationClip? DefaultClip;
    public bool PlayOnStart;

    private ClipCursor _cursor = new();
    private Dictionary<AnimationClip, ClipBinding> _bindings = new();

    public bool IsPlaying => _cursor.Playing;
    /// <summary>The clip playing now, or the one that played last.</summary>
    public AnimationClip? CurrentClip => _cursor.Binding?.Clip;
    /// <summary>Seconds into <see cref="CurrentClip"/>.</summary>
    public float ClipTime => _cursor.Time;

    /// <summary>Plays the default clip from its start.</summary>
    public void Play()
    {
        if (DefaultClip == null) { Log.Warning($"ClipPlayer on '{Object.Name}' has no default clip to play."); return; }
        Begin(DefaultClip);
    }

    /// <summary>Plays the named clip from its start; false (and an error in the log) when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        var clip = Find(clipName);
        if (clip == null) { Log.Error($"ClipPlayer on '{Object.Name}' has no clip named '{clipName}'."); return false; }
        Begin(clip);
        return true;
    }

    public void Stop() => _cursor.Stop();

    protected internal override void OnEnable() => Runtime.Animation.Add(this);
    protected internal override void OnDisable() => Runtime.Animation.Remove(this);

    protected internal override void Start()
    {
        // Binding every clip now reports set-up mistakes when the scene starts, not when a clip first plays.
        foreach (var clip in Clips) BindingFor(clip);
        if (DefaultClip != null) BindingFor(DefaultClip);
        if (PlayOnStart) Play();
    }

    protected internal override void OnCloned()
    {
        _cursor = new ClipCursor();
        _bindings = new Dictionary<AnimationClip, ClipBinding>();
    }

    void IAnimationStep.Advance(float dt) => _cursor.Advance(dt, this);

    private void Begin(AnimationClip clip) => _cursor.Start(BindingFor(clip), clip.Loop);

    private AnimationClip? Find(string name)
    {
        foreach (var c in Clips) if (c.Name == name) return c;
        return DefaultClip?.Name == name ? DefaultClip : null;
    }

    private ClipBinding BindingFor(AnimationClip clip)
    {
        if (!_bindings.TryGetValue(clip, out var b)) _bindings[clip] = b = ClipBinding.Bind(clip, Object);
        return b;
    }
}
