using System.Runtime.CompilerServices;
using QuietHours.World.Assets.Synth;

namespace QuietHours.World.Assets.Sounds;

/// <summary>
/// The music of the three areas, each a seamless loop: the house (low drones and creaking wood), the park
/// (wind and distant tones) and the coffee shop (fluorescent hum under uneasy pads). Slow movements are
/// periodic in the loop's length; events sit clear of the seam; the seam itself is a cross-fade.
/// </summary>
public static class AreaThemes
{
    public const float Seconds = 30f;
    private const float FadeSeconds = 3f;
    private const int Retune = 32; // filters sweep in steps of this many samples

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] House(SynthRandom rng)
    {
        var (buf, length, fade) = Canvas();
        Oscillator lowA = new(), lowB = new(0.37f), fifth = new(0.61f), sub = new(), whine = new(), midA = new(0.13f), midB = new(0.83f);
        var lp = Biquad.LowPass(220f, 1.1f);
        var mid = Biquad.LowPass(450f, 0.9f);
        var breathBand = Biquad.BandPass(320f, 0.7f);
        var whinePhase = rng.Next() * 2f * MathF.PI;
        float breath = 0f, fifthHz = 0f, whineHz = 0f, whineLevel = 0f, midLevel = 0f, air = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            if (i % Retune == 0)
            {
                var t = i * Pcm.Dt;
                lp.SetLowPass(220f + 160f * Cycle(t, 2, 0f), 1.1f);
                mid.SetLowPass(380f + 150f * Wave(t, 3, 2f), 0.9f);
                breath = 0.8f + 0.2f * Wave(t, 3, 0.5f);
                fifthHz = 55f * (1f + 0.002f * Wave(t, 5, 1f));
                whineHz = 1760f * (1f + 0.001f * Wave(t, 7, 0f));
                whineLevel = 0.015f * MathF.Pow(Cycle(t, 1, whinePhase), 4f);
                midLevel = 0.1f + 0.15f * Cycle(t, 2, 1.3f);
                air = 0.1f + 0.3f * MathF.Pow(Cycle(t, 5, whinePhase), 3f);
            }
            var drone = lowA.Saw(36.71f) + lowB.Saw(36.93f) + 0.6f * fifth.Saw(fifthHz);
            var upper = mid.Process(midA.Saw(110f) + midB.Saw(146.83f * 1.003f)) * midLevel;
            buf[i] = (lp.Process(drone) * 0.35f + sub.Sine(36.71f) * 0.1f + upper) * breath
                   + breathBand.Process(rng.Signed()) * air + whine.Sine(whineHz) * whineLevel;
        }

        var wood = new float[buf.Length];
        for (int k = 0; k < 7; k++)
            SoundParts.Creak(wood, rng, EventTime(rng, 1.6f), rng.Range(0.6f, 1.5f), rng.Range(8f, 20f), rng.Range(20f, 45f), rng.Range(0.25f, 0.4f), rng.Range(0.7f, 1f));
        for (int k = 0; k < 3; k++)
        {
            var at = EventTime(rng, 1f);
            foreach (var dt in new[] { 0f, 0.23f })
            {
                SoundParts.Thump(wood, at + dt, 120f, 80f, 0.03f, 0.35f);
                SoundParts.Burst(wood, rng, at + dt, 300f, 1f, 0.001f, 0.03f, 0.25f);
            }
        }
        AddFiltered(buf, wood, 1600f, 0.9f);
        Reverb.Apply(buf, 0.85f, 0.7f, 0.4f);
        return Signal.LoopByCrossfade(buf, length, fade, 0.7f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Park(SynthRandom rng)
    {
        var (buf, length, fade) = Canvas();
        var air = Biquad.BandPass(350f, 0.8f);
        var whistle = Biquad.BandPass(2200f, 12f);
        var rumble = new OnePole(70f);
        float p1 = rng.Next() * 6.28f, p2 = rng.Next() * 6.28f, p3 = rng.Next() * 6.28f;
        float gust = 0f;
        for (int i = 0; i < buf.Length; i++)
        {
            if (i % Retune == 0)
            {
                var t = i * Pcm.Dt;
                air.SetBandPass(340f + 200f * Wave(t, 1, p1) + 90f * Wave(t, 5, p2), 0.8f);
                whistle.SetBandPass(2200f + 350f * Wave(t, 3, p3), 12f);
                gust = 0.55f + 0.45f * Cycle(t, 3, p1) * (0.6f + 0.4f * Wave(t, 7, p2));
            }
            var noise = rng.Signed();
            buf[i] = (air.Process(noise) * 0.9f + whistle.Process(noise) * gust * gust * 0.6f) * gust + rumble.LowPass(noise) * 0.8f;
        }

        var tones = new float[buf.Length];
        float[] scale = [220f, 233.08f, 261.63f, 311.13f, 329.63f, 349.23f, 110f, 164.81f];
        for (var at = FadeSeconds + rng.Range(0f, 1f); at < Seconds - 5f; at += rng.Range(3.5f, 6f))
        {
            var hz = scale[rng.Below(scale.Length)];
            Oscillator a = new(), b = new(rng.Next());
            var level = rng.Range(0.12f, 0.2f);
            var (start, end, origin) = SoundParts.Span(tones, at, 4.2f);
            for (int i = start; i < end; i++)
                tones[i] += (a.Triangle(hz) * 0.6f + b.Sine(hz * 1.003f) * 0.4f) * Envelope.Swell((i - origin) * Pcm.Dt, 0.8f, 0.6f, 2.6f) * level;
        }
        Echo.Apply(tones, 0.55f, 0.45f, 0.5f, 1800f);
        AddFiltered(buf, tones, 2000f, 1f);
        Reverb.Apply(buf, 0.9f, 0.5f, 0.45f);
        return Signal.LoopByCrossfade(buf, length, fade, 0.7f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] CoffeeShop(SynthRandom rng)
    {
        var (buf, length, fade) = Canvas();
        // Mains hum, the tube's buzz at twice its rate with the sizzle of its discharge, and a faint ballast
        // whine; all of it repeats exactly every 735 samples (one 60 Hz cycle), so one period is made and laid
        // end to end (twice over, to settle the sizzle's filter first).
        const int period = Pcm.Rate / 60;
        var hum = new float[period];
        Oscillator mains = new(), tube = new(0.2f), whine = new(), spark = new();
        var sizzle = Biquad.BandPass(2600f, 1.5f);
        for (int i = 0; i < 2 * period; i++)
            hum[i % period] = mains.Sine(60f) * 0.08f + Signal.Saturate(tube.Sine(120f), 8f) * 0.16f
                            + sizzle.Process(spark.Square(120f, 0.04f)) * 0.09f + whine.Sine(7200f) * 0.008f;
        for (int i = 0; i < buf.Length; i++) buf[i] = hum[i % period];
        for (int k = 0; k < 5; k++) Flicker(buf, rng, EventTime(rng, 0.6f), rng.Range(0.15f, 0.5f));

        // Four chords, each with a tritone or a minor second in it, swelling one into the next; the first comes
        // again at the end so the seam falls inside a swell.
        float[][] chords =
        [
            [130.81f, 155.56f, 185.00f],
            [123.47f, 146.83f, 174.61f],
            [103.83f, 130.81f, 146.83f],
            [98.00f, 138.59f, 174.61f],
        ];
        var step = Seconds / chords.Length;
        for (int c = 0; c <= chords.Length; c++) Pad(buf, c * step - 1f, step + 2f, chords[c % chords.Length], rng);
        Reverb.Apply(buf, 0.5f, 0.5f, 0.25f);
        return Signal.LoopByCrossfade(buf, length, fade, 0.7f);
    }

    /// <summary>A tube stuttering: its hum chopped at a flicker rate, with crackles.</summary>
    private static void Flicker(float[] buf, SynthRandom rng, float at, float duration)
    {
        var rate = rng.Range(8f, 15f);
        var start = Pcm.Samples(at);
        var end = Math.Min(buf.Length, Pcm.Samples(at + duration));
        for (int i = start; i < end; i++)
            if ((int)((i - start) * Pcm.Dt * rate * 2f) % 2 == 1) buf[i] *= 0.25f;
        for (int k = 0; k < 6; k++) SoundParts.Burst(buf, rng, at + rng.Next() * duration, 5000f, 1.5f, 0.0003f, 0.004f, 0.3f);
    }

    /// <summary>A chord of soft, detuned saw pairs under one low-pass, swelling in and out over its span.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Pad(float[] buf, float at, float span, float[] chord, SynthRandom rng)
    {
        var saws = new Oscillator[chord.Length * 2];
        var pitches = new float[saws.Length];
        for (int k = 0; k < saws.Length; k++)
        {
            saws[k] = new Oscillator(rng.Next());
            pitches[k] = chord[k / 2] * (k % 2 == 0 ? 0.996f : 1.004f);
        }
        var lp = Biquad.LowPass(1000f, 0.8f);
        var (start, end, origin) = SoundParts.Span(buf, at, span);
        for (int i = start; i < end; i++)
        {
            if ((i - start) % Retune == 0) lp.SetLowPass(800f + 400f * Wave(i * Pcm.Dt, 4, 0f), 0.8f);
            var sum = 0f;
            for (int k = 0; k < saws.Length; k++) sum += saws[k].Saw(pitches[k]);
            buf[i] += lp.Process(sum) * Envelope.Swell((i - origin) * Pcm.Dt, 2.5f, span - 5.5f, 3f) * 0.09f;
        }
    }

    private static (float[] Buffer, int Length, int Fade) Canvas()
    {
        var length = Pcm.Samples(Seconds);
        var fade = Pcm.Samples(FadeSeconds);
        return (new float[length + fade], length, fade);
    }

    /// <summary>A time for an event well inside the loop: after the seam's fade, and with room for its tail before the end.</summary>
    private static float EventTime(SynthRandom rng, float tail) => rng.Range(FadeSeconds, Seconds - tail - 1f);

    /// <summary>Sine with a whole number of cycles per loop, so slow movements repeat exactly.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Wave(float t, int cyclesPerLoop, float phase) => MathF.Sin(2f * MathF.PI * cyclesPerLoop * t / Seconds + phase);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Cycle(float t, int cyclesPerLoop, float phase) => 0.5f + 0.5f * Wave(t, cyclesPerLoop, phase);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddFiltered(float[] into, float[] layer, float cutoff, float level)
    {
        var lp = new OnePole(cutoff);
        for (int i = 0; i < into.Length; i++) into[i] += lp.LowPass(layer[i]) * level;
    }
}
