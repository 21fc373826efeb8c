using System.Numerics;

namespace QuietHours.Engine.Audio;

/// <summary>
/// One sound being played: a source's own clip, a one-shot on a source, or a one-shot at a world point.
/// Pooled by the <see cref="AudioSystem"/>, so starting a sound every frame allocates nothing.
/// </summary>
internal sealed class Voice
{
    public AudioClip Clip = null!;
    /// <summary>The source it plays on, or null for a one-shot at a point (which outlives whoever asked for it).</summary>
    public AudioSource? Source;
    /// <summary>True for the source's own clip (<see cref="AudioSource.Play"/>), false for one-shots.</summary>
    public bool IsMain;
    /// <summary>Order of starting; lower is older.</summary>
    public long Serial;
    /// <summary>A one-shot's volume relative to its source.</summary>
    public float VolumeScale;

    // Settings: copied from the source at every update while it has one, fixed for a one-shot at a point.
    public float Volume;
    public float Pitch;
    public bool Loop;
    public float SpatialBlend;
    public float MinDistance;
    public float MaxDistance;
    public AudioGroup Group;
    public bool PlayWhilePaused;
    public Vector3 Position;

    /// <summary>Clip samples the voice has advanced by real time, unwrapped for loops.</summary>
    public double Clock;
    /// <summary>Clip samples actually mixed for the device, unwrapped; equals <see cref="Clock"/> without a device.</summary>
    public double Cursor;

    // Result of the latest spatial update, and the per-ear gains last mixed (the start of the next ramp).
    public float Gain;
    public float Pan;
    public float GainLeft, GainRight;
    public float MixedLeft, MixedRight;
    public bool HasMixed;
    public bool Paused;

    /// <summary>World sounds hold still while the game is paused; music and flat (UI) sounds play on.</summary>
    public bool HoldsWhenPaused => !PlayWhilePaused && Group == AudioGroup.Effects && SpatialBlend > 0f;

    /// <summary>Lower classes are stolen first: plain one-shots, then a source's own clip, then looping effects, then music.</summary>
    public int StealClass => Group == AudioGroup.Music ? 3 : Loop ? 2 : IsMain ? 1 : 0;

    public bool IsFinished
    {
        get
        {
            var n = Clip.Samples.Length;
            if (n == 0) return true;
            return !Loop && Clock >= n && Cursor >= n;
        }
    }

    /// <summary>Seconds into the clip (wrapped for a loop, held at the end for a finished one-shot).</summary>
    public float Time
    {
        get
        {
            var n = Clip.Samples.Length;
            if (n == 0) return 0;
            var s = Loop ? Clock % n : Math.Min(Clock, n);
            return (float)(s / Clip.SampleRate);
        }
    }

    public void Reset(AudioClip clip, long serial)
    {
        Clip = clip;
        Source = null;
        IsMain = false;
        Serial = serial;
        VolumeScale = 1f;
        Clock = Cursor = 0;
        Gain = Pan = GainLeft = GainRight = MixedLeft = MixedRight = 0;
        HasMixed = false;
        Paused = false;
    }

    public void CopySettingsFrom(AudioSource s)
    {
        Volume = AudioMath.NonNegative(s.Volume) * VolumeScale;
        Pitch = AudioMath.SafePitch(s.Pitch);
        var loop = IsMain && s.Loop;
        if (Loop && !loop) StayInThisCycle();
        Loop = loop;
        SpatialBlend = AudioMath.Clamp01(s.SpatialBlend);
        MinDistance = s.MinDistance;
        MaxDistance = s.MaxDistance;
        Group = s.Group;
        PlayWhilePaused = s.PlayWhilePaused;
        Position = s.Transform.Position;
    }

    /// <summary>A loop switched off plays out the pass it is in: count its clock from that pass's start.</summary>
    private void StayInThisCycle()
    {
        var n = Clip.Samples.Length;
        if (n == 0) return;
        var passes = Math.Floor(Clock / n) * n;
        Clock -= passes;
        Cursor -= passes;
    }

    public void SetPointSettings(Vector3 position, float volume)
    {
        Volume = AudioMath.NonNegative(volume);
        Pitch = 1f;
        Loop = false;
        SpatialBlend = 1f;
        MinDistance = AudioSystem.PointMinDistance;
        MaxDistance = AudioSystem.PointMaxDistance;
        Group = AudioGroup.Effects;
        PlayWhilePaused = false;
        Position = position;
    }
}
