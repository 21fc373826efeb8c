using System.Runtime.CompilerServices;

namespace QuietHours.World.Assets.Synth;

/// <summary>
/// The physical gestures most sounds are built from, each added into a buffer at a time in seconds:
/// a body thump, a filtered noise burst, a metal ping, a friction creak, a scrape and a crunch.
/// </summary>
/// <remarks>
/// Sample loops here and in the recipes run once, at start-up, over millions of samples: they are marked for
/// full optimisation straight away instead of starting in the quick first-pass compiler.
/// </remarks>
public static class SoundParts
{
    /// <summary>A soft body hitting something: a sine whose pitch falls quickly from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Thump(float[] buf, float at, float fromHz, float toHz, float tau, float amp)
    {
        var osc = new Oscillator();
        var (start, end, origin) = Span(buf, at, tau * 8f);
        for (int i = start; i < end; i++)
        {
            var t = (i - origin) * Pcm.Dt;
            buf[i] += osc.Sine(toHz + (fromHz - toHz) * MathF.Exp(-t / (tau * 0.4f))) * Envelope.Strike(t, 0.002f, tau) * amp;
        }
    }

    /// <summary>Band-passed noise with a strike envelope: scuffs, taps, impacts, air.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Burst(float[] buf, SynthRandom rng, float at, float hz, float q, float attack, float tau, float amp)
    {
        var f = Biquad.BandPass(hz, q);
        var (start, end, origin) = Span(buf, at, attack + tau * 8f);
        for (int i = start; i < end; i++)
            buf[i] += f.Process(rng.Signed()) * Envelope.Strike((i - origin) * Pcm.Dt, attack, tau) * amp;
    }

    /// <summary>Struck metal: three inharmonic partials, the upper ones dying sooner.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Ping(float[] buf, float at, float hz, float tau, float amp)
    {
        Oscillator a = new(), b = new(0.3f), c = new(0.7f);
        var (start, end, origin) = Span(buf, at, tau * 8f);
        for (int i = start; i < end; i++)
        {
            var t = (i - origin) * Pcm.Dt;
            buf[i] += (a.Sine(hz) * Envelope.Strike(t, 0.0005f, tau)
                     + b.Sine(hz * 2.76f) * 0.5f * Envelope.Strike(t, 0.0005f, tau * 0.6f)
                     + c.Sine(hz * 5.40f) * 0.25f * Envelope.Strike(t, 0.0005f, tau * 0.35f)) * amp;
        }
    }

    /// <summary>
    /// Stick-slip friction, as in a hinge or a floorboard: a train of pulses whose rate wanders from
    /// <paramref name="fromRate"/> to <paramref name="toRate"/> per second, ringing three wooden resonances.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Creak(float[] buf, SynthRandom rng, float at, float duration, float fromRate, float toRate, float amp, float body = 1f)
    {
        var r1 = Biquad.BandPass(rng.Range(550f, 750f) * body, 9f);
        var r2 = Biquad.BandPass(rng.Range(1050f, 1350f) * body, 11f);
        var r3 = Biquad.BandPass(rng.Range(2100f, 2600f) * body, 14f);
        var wander = new OnePole(3f);
        var phase = 0f;
        var fade = MathF.Min(0.08f, duration * 0.25f);
        var (start, end, origin) = Span(buf, at, duration + 0.1f);
        for (int i = start; i < end; i++)
        {
            var t = (i - origin) * Pcm.Dt;
            var u = Math.Clamp(t / duration, 0f, 1f);
            var rate = (fromRate + (toRate - fromRate) * Envelope.Smooth(u)) * (1f + 0.6f * wander.LowPass(rng.Signed()));
            phase += rate * Pcm.Dt;
            var pulse = 0f;
            if (phase >= 1f) { phase -= 1f; pulse = 0.6f + 0.4f * rng.Next(); }
            var ring = r1.Process(pulse) + 0.7f * r2.Process(pulse) + 0.4f * r3.Process(pulse);
            buf[i] += ring * Envelope.Swell(t, fade, duration - 2f * fade, fade) * amp * 6f;
        }
    }

    /// <summary>Something rough sliding: noise shaped by a slow roughness, band-passed around <paramref name="hz"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scrape(float[] buf, SynthRandom rng, float at, float duration, float hz, float amp)
    {
        var f = Biquad.BandPass(hz, 1.3f);
        var rough = new OnePole(35f);
        var fade = MathF.Min(0.06f, duration * 0.3f);
        var (start, end, origin) = Span(buf, at, duration);
        for (int i = start; i < end; i++)
        {
            var grain = 0.4f + 2.5f * MathF.Abs(rough.LowPass(rng.Signed()));
            buf[i] += f.Process(rng.Signed()) * grain * Envelope.Swell((i - origin) * Pcm.Dt, fade, duration - 2f * fade, fade) * amp;
        }
    }

    /// <summary>Many tiny snaps (grass, gravel, leaves): sparse random clicks at <paramref name="density"/> per second, band-passed.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Crunch(float[] buf, SynthRandom rng, float at, float duration, float hz, float density, float amp)
    {
        var f = Biquad.BandPass(hz, 1.1f);
        var chance = density * Pcm.Dt;
        var (start, end, origin) = Span(buf, at, duration + 0.02f);
        for (int i = start; i < end; i++)
        {
            var click = rng.Next() < chance ? rng.Signed() * 4f : 0f;
            buf[i] += f.Process(click) * Envelope.Swell((i - origin) * Pcm.Dt, duration * 0.15f, duration * 0.25f, duration * 0.6f) * amp;
        }
    }

    /// <summary>
    /// The samples of <paramref name="buf"/> a gesture at <paramref name="at"/> lasting <paramref name="duration"/>
    /// covers (clipped to the buffer), and the sample where its own time is 0.
    /// </summary>
    public static (int Start, int End, int Origin) Span(float[] buf, float at, float duration)
    {
        var origin = Pcm.Samples(at);
        return (Math.Max(0, origin), Math.Min(buf.Length, Pcm.Samples(at + duration)), origin);
    }
}
