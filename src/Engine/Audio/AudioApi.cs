// API surface of audio; placeholder bodies until the mixer and the device layer land.
using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Audio;

/// <summary>Mono PCM samples in -1..1.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate) { Name = name; Samples = samples; SampleRate = sampleRate; }
    public string Name { get; }
    public float[] Samples { get; }
    public int SampleRate { get; }
    public float Length => Samples.Length / (float)SampleRate;
}

public enum AudioGroup { Effects, Music }

/// <summary>The sound device the mixer writes to; a null device keeps the same observable state.</summary>
public interface IAudioDevice : IDisposable
{
    bool IsOpen { get; }
    int SampleRate { get; }
    /// <summary>How many stereo frames the device can take now.</summary>
    int FramesWanted { get; }
    /// <summary>Interleaved stereo samples.</summary>
    void Write(ReadOnlySpan<float> interleaved);
}

/// <summary>Mixes every playing voice, applies volumes and the voice limit, feeds the device.</summary>
public sealed class AudioSystem
{
    private readonly Runtime _runtime;
    internal AudioSystem(Runtime runtime) => _runtime = runtime;
    public IAudioDevice? Device { get; set; }
    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    public bool Muted { get; set; }
    public int VoiceLimit { get; set; } = 32;
    /// <summary>Plays a clip once at a world point; it keeps playing whatever happens to whoever asked.</summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f) => throw new NotImplementedException();
    internal void Update(float unscaledDelta) { }
}

/// <summary>Plays clips from its object's position.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? Clip;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;
    public bool PlayOnAwake;
    /// <summary>0 = flat (music, UI), 1 = placed in the world with attenuation and pan.</summary>
    public float SpatialBlend = 1f;
    public float MinDistance = 1f;
    public float MaxDistance = 25f;
    public AudioGroup Group = AudioGroup.Effects;
    public bool IsPlaying => throw new NotImplementedException();
    public void Play() => throw new NotImplementedException();
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => throw new NotImplementedException();
    public void Stop() => throw new NotImplementedException();
}

/// <summary>Marks the ear of the scene; the active one on the rendering camera is used.</summary>
public sealed class AudioListener : Component { }
