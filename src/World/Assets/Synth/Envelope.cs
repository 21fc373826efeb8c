using System.Runtime.CompilerServices;

namespace QuietHours.World.Assets.Synth;

/// <summary>Loudness shapes over time (seconds).</summary>
public static class Envelope
{
    /// <summary>A strike: linear rise over <paramref name="attack"/>, then exponential fall with time constant <paramref name="tau"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Strike(float t, float attack, float tau)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>A swell: smooth rise, hold, smooth fall; zero outside 0..(rise + hold + fall).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Swell(float t, float rise, float hold, float fall)
    {
        if (t <= 0f) return 0f;
        if (t < rise) return Smooth(t / rise);
        t -= rise;
        if (t < hold) return 1f;
        t -= hold;
        return t < fall ? 1f - Smooth(t / fall) : 0f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Smooth(float x) { x = Math.Clamp(x, 0f, 1f); return x * x * (3f - 2f * x); }
}
