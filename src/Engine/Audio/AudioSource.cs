using QuietHours.Engine.Core;

namespace QuietHours.Engine.Audio;

/// <summary>
/// Plays clips from its object's position: its own <see cref="Clip"/> with <see cref="Play"/>, and any number of
/// one-shots with <see cref="PlayOneShot"/>. Settings changed while playing take effect at the next update.
/// Switching the source off (or destroying it) stops everything it plays; use
/// <see cref="AudioSystem.PlayClipAtPoint"/> for a sound that must outlive its object.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    /// <summary>Playback speed and pitch together (1 = as recorded), kept within 0.01..4.</summary>
    public float Pitch = 1f;
    /// <summary>Loops the source's own clip; one-shots never loop.</summary>
    public bool Loop;
    /// <summary>Plays <see cref="Clip"/> when the source first runs and whenever it is switched on again.</summary>
    public bool PlayOnAwake;
    /// <summary>0 = flat (music, UI), 1 = placed in the world with attenuation and pan.</summary>
    public float SpatialBlend = 1f;
    public float MinDistance = 1f;
    public float MaxDistance = 25f;
    public AudioGroup Group = AudioGroup.Effects;
    /// <summary>Keeps a world sound playing while the game is paused (time scale 0), which world sounds otherwise do not.</summary>
    public bool PlayWhilePaused;

    internal Voice? MainVoice;
    private bool _started;

    /// <summary>True while the source's own clip plays (also while held by a pause); one-shots do not count.</summary>
    public bool IsPlaying => MainVoice != null;
    /// <summary>The clip its own voice is playing, which stays the clip it was started with until the next <see cref="Play"/>.</summary>
    public AudioClip? PlayingClip => MainVoice?.Clip;
    /// <summary>Seconds into the clip being played, or 0.</summary>
    public float PlaybackTime => MainVoice?.Time ?? 0f;

    /// <summary>Plays <see cref="Clip"/> from its start, replacing what the source's own voice was playing.</summary>
    public void Play()
    {
        if (Clip == null) { Log.Warning($"{Object.Name}: the audio source has no clip to play."); return; }
        if (!CanPlay()) return;
        Runtime.Audio.PlayOnSource(this, Clip, main: true, 1f);
    }

    /// <summary>Plays a clip once on this source, over whatever it already plays.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!CanPlay()) return;
        Runtime.Audio.PlayOnSource(this, clip, main: false, volumeScale);
    }

    /// <summary>Stops the source's own clip and its one-shots.</summary>
    public void Stop() => Runtime.Audio.StopSource(this);

    protected internal override void Start()
    {
        _started = true;
        if (PlayOnAwake) Play();
    }

    protected internal override void OnEnable()
    {
        if (_started && PlayOnAwake) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnCloned()
    {
        MainVoice = null;
        _started = false;
    }

    private bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warning($"{Object.Name}: an audio source that is switched off cannot play.");
        return false;
    }
}
