using System.Runtime.CompilerServices;
using QuietHours.World.Assets.Synth;

namespace QuietHours.World.Assets.Sounds;

/// <summary>Signals and scares: pickup, scream, the freeze and chase stings, the heartbeat, the code and card tones, the UI click.</summary>
public static class CueSounds
{
    public const float HeartbeatBpm = 66f;
    private const int HeartbeatBeats = 4;

    /// <summary>Cloth, then a muted, slightly sour chime: found something, but nothing here is good news.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Pickup(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.9f);
        SoundParts.Burst(buf, rng, 0f, 2500f, 0.7f, 0.02f, 0.06f, 0.3f);
        Oscillator a = new(), b = new();
        var tone = new OnePole(2200f);
        var (start, end, origin) = SoundParts.Span(buf, 0.05f, 0.85f);
        for (int i = start; i < end; i++)
            buf[i] += tone.LowPass(a.Sine(660f) * 0.4f + b.Sine(792f) * 0.22f) * Envelope.Strike((i - origin) * Pcm.Dt, 0.004f, 0.22f);
        return Signal.FinishOneShot(buf, 0.7f);
    }

    /// <summary>A human scream: a strained, gliding buzz through open-vowel formants, roughened and saturated.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Scream(SynthRandom rng)
    {
        const float duration = 1.8f;
        var buf = Pcm.Buffer(duration + 0.6f);
        Oscillator saw = new(), pulse = new(), vibrato = new(), rough = new();
        var jitter = new OnePole(8f);
        Biquad f1 = Biquad.BandPass(950f, 5f), f2 = Biquad.BandPass(1450f, 6f), f3 = Biquad.BandPass(2900f, 8f);
        var peakHz = rng.Range(720f, 860f);
        var (start, end, origin) = SoundParts.Span(buf, 0f, duration);
        for (int i = start; i < end; i++)
        {
            var t = (i - origin) * Pcm.Dt;
            var glide = t < 0.25f ? 480f + (peakHz - 480f) * Envelope.Smooth(t / 0.25f) : peakHz - (peakHz - 560f) * ((t - 0.25f) / (duration - 0.25f));
            var hz = glide * (1f + 0.03f * (0.4f + t) * vibrato.Sine(5.6f) + 0.03f * jitter.LowPass(rng.Signed()));
            var source = saw.Saw(hz) * 0.7f + pulse.Square(hz * 1.004f, 0.3f) * 0.3f + rng.Signed() * 0.25f;
            var voiced = f1.Process(source) + 0.6f * f2.Process(source) + 0.35f * f3.Process(source);
            var level = Envelope.Swell(t, 0.06f, duration - 0.5f, 0.44f) * (1f + 0.2f * rough.Sine(13f));
            buf[i] += Signal.Saturate(voiced * level * 2f, 2.5f);
        }
        Reverb.Apply(buf, 0.7f, 0.4f, 0.3f);
        return Signal.FinishOneShot(buf, 0.95f);
    }

    /// <summary>An in-rushing whoosh that breaks into a low boom and a cold, dissonant high cluster.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FreezeSting(SynthRandom rng)
    {
        const float hit = 0.6f;
        var buf = Pcm.Buffer(3.2f);
        var sweep = Biquad.BandPass(400f, 1.5f);
        for (int i = 0, end = Pcm.Samples(hit); i < end; i++)
        {
            var u = i * Pcm.Dt / hit;
            if (i % 32 == 0) sweep.SetBandPass(400f * MathF.Pow(15f, u), 1.5f);
            buf[i] += sweep.Process(rng.Signed()) * u * u * 0.8f;
        }
        SoundParts.Thump(buf, hit, 62f, 30f, 0.4f, 1f);
        float[] cluster = [1244.5f, 1318.5f, 1396.9f, 1480f];
        foreach (var hz in cluster)
        {
            Oscillator o = new(rng.Next()), lfo = new(rng.Next());
            var rate = rng.Range(4.5f, 6.5f);
            var (start, end, origin) = SoundParts.Span(buf, hit, 2.4f);
            for (int i = start; i < end; i++)
                buf[i] += o.Sine(hz * (1f + 0.004f * lfo.Sine(rate))) * Envelope.Strike((i - origin) * Pcm.Dt, 0.01f, 0.9f) * 0.18f;
        }
        SoundParts.Ping(buf, hit, 2630f, 0.5f, 0.2f);
        Reverb.Apply(buf, 0.9f, 0.3f, 0.45f);
        return Signal.FinishOneShot(buf, 0.9f);
    }

    /// <summary>The enemy has seen you: a brass-like dissonant stab, then a driving low pulse under a trembling high string.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ChaseSting(SynthRandom rng)
    {
        const float length = 5.5f, beat = 60f / 140f;
        var buf = Pcm.Buffer(length + 0.5f);
        SoundParts.Thump(buf, 0f, 58f, 28f, 0.5f, 1f);
        SoundParts.Burst(buf, rng, 0f, 1500f, 0.5f, 0.002f, 0.3f, 0.35f);
        float[] stab = [110f, 116.54f, 155.56f];
        foreach (var hz in stab)
        {
            var o = new Oscillator(rng.Next());
            var lp = Biquad.LowPass(2500f, 0.9f);
            for (int i = 0, end = Pcm.Samples(1.6f); i < end; i++)
            {
                var t = i * Pcm.Dt;
                if (i % 32 == 0) lp.SetLowPass(400f + 2100f * MathF.Exp(-t / 0.25f), 0.9f);
                buf[i] += lp.Process(o.Saw(hz)) * Envelope.Strike(t, 0.005f, 0.6f) * 0.3f;
            }
        }
        for (var t = 0.7f; t < length - 0.3f; t += beat)
            SoundParts.Thump(buf, t, 72f, 40f, 0.08f, 0.6f);
        Oscillator str = new(), trem = new();
        var bp = Biquad.BandPass(880f, 3f);
        var (start, stop, origin) = SoundParts.Span(buf, 0.7f, length - 0.7f);
        for (int i = start; i < stop; i++)
        {
            var t = (i - origin) * Pcm.Dt;
            var hz = (int)(t / beat) % 2 == 0 ? 880f : 932.3f;
            var swell = Envelope.Swell(t, 3f, length - 4.2f, 0.5f);
            buf[i] += bp.Process(str.Saw(hz)) * (0.6f + 0.4f * trem.Sine(16f)) * swell * 0.35f;
        }
        Reverb.Apply(buf, 0.6f, 0.5f, 0.25f);
        return Signal.FinishOneShot(buf, 0.92f);
    }

    /// <summary>A slow, heavy heartbeat (lub-dub), seamless when looped.</summary>
    public static float[] Heartbeat(SynthRandom rng)
    {
        var interval = 60f / HeartbeatBpm;
        var length = Pcm.Samples(interval * HeartbeatBeats);
        var buf = new float[length + Pcm.Samples(0.6f)];
        for (int k = 0; k < HeartbeatBeats; k++)
        {
            var at = 0.03f + k * interval + rng.Range(-0.005f, 0.005f);
            SoundParts.Thump(buf, at, 80f, 48f, 0.05f, 1f);
            SoundParts.Burst(buf, rng, at, 180f, 1f, 0.002f, 0.03f, 0.5f);
            SoundParts.Thump(buf, at + 0.28f, 72f, 45f, 0.06f, 0.7f);
        }
        var lp = new OnePole(450f);
        for (int i = 0; i < buf.Length; i++) buf[i] = lp.LowPass(buf[i]);
        return Signal.LoopByFolding(buf, length, 0.9f);
    }

    /// <summary>The lock refuses: two short, beating, harsh buzzes.</summary>
    public static float[] WrongCode(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.5f);
        foreach (var at in new[] { 0.01f, 0.25f })
        {
            Oscillator a = new(), b = new(rng.Next());
            var lp = new OnePole(1800f);
            var (start, end, origin) = SoundParts.Span(buf, at, 0.18f);
            for (int i = start; i < end; i++)
                buf[i] += Signal.Saturate(lp.LowPass(a.Square(110f) + b.Square(116.5f)) * 0.5f, 1.8f) * Envelope.Swell((i - origin) * Pcm.Dt, 0.005f, 0.16f, 0.015f);
        }
        return Signal.FinishOneShot(buf, 0.75f);
    }

    /// <summary>A card reader's two-tone chirp.</summary>
    public static float[] CardBeep(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.3f);
        SoundParts.Burst(buf, rng, 0f, 3000f, 2f, 0.0003f, 0.003f, 0.4f);
        foreach (var (at, hz) in new[] { (0.01f, 1760f), (0.12f, 2093f) })
        {
            Oscillator o = new(), edge = new();
            var (start, end, origin) = SoundParts.Span(buf, at, 0.09f);
            for (int i = start; i < end; i++)
                buf[i] += (o.Sine(hz) * 0.8f + edge.Square(hz, 0.5f) * 0.08f) * Envelope.Swell((i - origin) * Pcm.Dt, 0.004f, 0.075f, 0.011f);
        }
        return Signal.FinishOneShot(buf, 0.6f);
    }

    public static float[] UiClick(SynthRandom rng)
    {
        var buf = Pcm.Buffer(0.08f);
        SoundParts.Burst(buf, rng, 0f, 2500f, 2f, 0.0003f, 0.003f, 1f);
        SoundParts.Ping(buf, 0f, 1800f, 0.008f, 0.3f);
        return Signal.FinishOneShot(buf, 0.5f);
    }
}
