using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.Audio;

/// <summary>
/// Mixes every playing voice, applies the volumes and the voice limit, and feeds the device.
/// <para>
/// Time: voices advance by real (unscaled) frame time, so a paused game keeps its music. While the time scale
/// is 0, world sounds (effects placed in the world, <see cref="AudioSource.SpatialBlend"/> above 0) hold their
/// place and resume with the game: a paused horror game should not let the thing in the hall keep walking in
/// your ears. Music and flat sounds (menus, UI clicks) play on; a source may opt out with
/// <see cref="AudioSource.PlayWhilePaused"/>.
/// </para>
/// <para>
/// Voice limit: at most <see cref="VoiceLimit"/> voices play. A voice that would exceed it takes the place of
/// a victim chosen among plain one-shots first (the quietest, then the oldest), then sources' own clips, then
/// looping effects, and music only last. A new sound always starts, so a one-shot asked for every frame keeps sounding without
/// piling up.
/// </para>
/// <para>
/// Device: when one is open the mixer renders exactly the frames it asks for into a reused buffer. What each
/// voice has mixed may run ahead of its clock (a device that takes audio faster than real time) or lag it by
/// up to a quarter second (a late device), beyond which it skips ahead; a voice ends once its clock and its
/// mix both reach the end. Without a device the observable state is the same, it is just not written.
/// </para>
/// </summary>
public sealed class AudioSystem
{
    public const int DefaultVoiceLimit = 32;
    /// <summary>Range of a one-shot at a point.</summary>
    public const float PointMinDistance = 1f, PointMaxDistance = 25f;
    private const double MaxMixLagSeconds = 0.25;
    private const float SameLoudness = 1e-3f;

    private readonly Runtime _runtime;
    private readonly List<Voice> _voices = new();
    private readonly Stack<Voice> _pool = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly Mixer _mixer = new();
    private readonly ActiveVoiceList _view;
    private long _serial;
    private float _master = 1f, _music = 1f, _effects = 1f;
    private int _voiceLimit = DefaultVoiceLimit;
    private Vector3 _earPosition, _earRight = Vector3.UnitX;

    internal AudioSystem(Runtime runtime)
    {
        _runtime = runtime;
        _view = new ActiveVoiceList(_voices);
    }

    /// <summary>Where the mix goes; null (or a closed device) plays silently with the same state.</summary>
    public IAudioDevice? Device { get; set; }
    public float MasterVolume { get => _master; set => _master = AudioMath.Clamp01(value); }
    public float MusicVolume { get => _music; set => _music = AudioMath.Clamp01(value); }
    public float EffectsVolume { get => _effects; set => _effects = AudioMath.Clamp01(value); }
    /// <summary>Silences the output; voices keep playing underneath.</summary>
    public bool Muted { get; set; }

    public int VoiceLimit
    {
        get => _voiceLimit;
        set => _voiceLimit = value >= 1 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The voice limit must be at least 1.");
    }

    /// <summary>Every voice now playing, oldest first.</summary>
    public IReadOnlyList<ActiveVoice> Voices => _view;
    /// <summary>The ear used in the latest update, or null (the world origin, facing +Z).</summary>
    public AudioListener? Listener { get; private set; }
    /// <summary>How many voices the limit has cut short since start-up.</summary>
    public long StolenCount { get; private set; }

    /// <summary>Plays a clip once at a world point; it keeps playing whatever happens to whoever asked.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var v = StartVoice(clip);
        v.SetPointSettings(position, volume);
        Spatialize(v);
    }

    internal void PlayOnSource(AudioSource source, AudioClip clip, bool main, float volumeScale)
    {
        if (main && source.MainVoice != null) Release(source.MainVoice);
        var v = StartVoice(clip);
        v.Source = source;
        v.IsMain = main;
        v.VolumeScale = AudioMath.NonNegative(volumeScale);
        v.CopySettingsFrom(source);
        if (main) source.MainVoice = v;
        Spatialize(v);
    }

    /// <summary>Stops the source's own clip and its one-shots.</summary>
    internal void StopSource(AudioSource source)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (_voices[i].Source == source) Release(_voices[i]);
    }

    internal void AddListener(AudioListener listener) { if (!_listeners.Contains(listener)) _listeners.Add(listener); }
    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal void Update(float unscaledDelta)
    {
        ResolveListener();
        var paused = _runtime.Time.Stopped;
        foreach (var v in _voices)
        {
            if (v.Source != null) v.CopySettingsFrom(v.Source);
            v.Paused = paused && v.HoldsWhenPaused;
            Spatialize(v);
        }
        while (_voices.Count > _voiceLimit) Steal();
        var mixing = MixToDevice();
        Advance(unscaledDelta, mixing);
    }

    private Voice StartVoice(AudioClip clip)
    {
        while (_voices.Count >= _voiceLimit) Steal();
        var v = _pool.Count > 0 ? _pool.Pop() : new Voice();
        v.Reset(clip, ++_serial);
        _voices.Add(v);
        return v;
    }

    private void Steal()
    {
        Voice victim = _voices[0];
        for (int i = 1; i < _voices.Count; i++)
            if (IsBetterVictim(_voices[i], victim)) victim = _voices[i];
        StolenCount++;
        Release(victim);
    }

    private static bool IsBetterVictim(Voice a, Voice b)
    {
        if (a.StealClass != b.StealClass) return a.StealClass < b.StealClass;
        if (MathF.Abs(a.Gain - b.Gain) > SameLoudness) return a.Gain < b.Gain;
        return a.Serial < b.Serial;
    }

    private void Release(Voice v)
    {
        _voices.Remove(v);
        if (v.IsMain && v.Source is { } s && s.MainVoice == v) s.MainVoice = null;
        v.Source = null;
        _pool.Push(v);
    }

    /// <summary>
    /// The ear is the listener on the camera that renders (the highest depth among enabled cameras, as
    /// <see cref="Camera.Current"/> chooses), else the latest enabled listener. Worked out over the few
    /// listeners alone, so it costs nothing per frame.
    /// </summary>
    private void ResolveListener()
    {
        AudioListener? best = null;
        Camera? bestCamera = null;
        foreach (var l in _listeners)
        {
            var cam = l.Object.GetComponent<Camera>();
            if (cam is { IsActiveAndEnabled: false }) cam = null;
            if (bestCamera != null && (cam == null || cam.Depth < bestCamera.Depth)) continue;
            best = l;
            bestCamera = cam;
        }
        Listener = best;
        _earPosition = best?.Transform.Position ?? Vector3.Zero;
        _earRight = best?.Transform.Right ?? Vector3.UnitX;
    }

    private void Spatialize(Voice v)
    {
        float attenuation = 1f, pan = 0f;
        if (v.SpatialBlend > 0f)
        {
            var to = v.Position - _earPosition;
            var distance = to.Length();
            attenuation = 1f + (AudioMath.Attenuation(distance, v.MinDistance, v.MaxDistance) - 1f) * v.SpatialBlend;
            if (distance > 1e-4f) pan = Vector3.Dot(to / distance, _earRight) * v.SpatialBlend;
        }
        v.Gain = v.Volume * (v.Group == AudioGroup.Music ? _music : _effects) * _master * attenuation;
        v.Pan = pan;
        AudioMath.EarGains(pan, out var left, out var right);
        v.GainLeft = v.Gain * left;
        v.GainRight = v.Gain * right;
    }

    /// <summary>Mixes and writes what the device wants. False when there is no open device.</summary>
    private bool MixToDevice()
    {
        var device = Device;
        if (device is not { IsOpen: true }) return false;
        try
        {
            var frames = device.FramesWanted;
            if (frames > 0) device.Write(_mixer.Render(_voices, frames, device.SampleRate, Muted));
            return true;
        }
        catch (Exception e)
        {
            _runtime.Log.Error($"Audio device failed ({e.GetType().Name}: {e.Message}); carrying on without sound.");
            Device = null;
            return false;
        }
    }

    private void Advance(float delta, bool mixing)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (!v.Paused) v.Clock += delta * (double)v.Clip.SampleRate * v.Pitch;
            if (!mixing || v.Clock - v.Cursor > MaxMixLagSeconds * v.Clip.SampleRate) v.Cursor = Math.Max(v.Cursor, v.Clock);
            if (v.IsFinished) Release(v);
        }
    }
}
