using System.Runtime.CompilerServices;

namespace QuietHours.World.Assets.Synth;

/// <summary>A phase accumulator with the usual wave shapes; the saw and square are band-limited (polyBLEP) so high notes do not alias.</summary>
public struct Oscillator(float phase = 0f)
{
    private float _phase = phase;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Sine(float hz) => MathF.Sin(2f * MathF.PI * Advance(hz));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Triangle(float hz)
    {
        var p = Advance(hz);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Saw(float hz)
    {
        var dt = hz * Pcm.Dt;
        var p = Advance(hz);
        return 2f * p - 1f - Blep(p, dt);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Square(float hz, float width = 0.5f)
    {
        var dt = hz * Pcm.Dt;
        var p = Advance(hz);
        var q = p + 1f - width;
        if (q >= 1f) q -= 1f;
        return (p < width ? 1f : -1f) + Blep(p, dt) - Blep(q, dt);
    }

    /// <summary>Returns the phase before stepping, in 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private float Advance(float hz)
    {
        var p = _phase;
        _phase += hz * Pcm.Dt;
        if (_phase >= 1f) _phase -= 1f;
        return p;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Blep(float p, float dt)
    {
        if (dt <= 0f) return 0f;
        if (p < dt) { var t = p / dt; return t + t - t * t - 1f; }
        if (p > 1f - dt) { var t = (p - 1f) / dt; return t * t + t + t + 1f; }
        return 0f;
    }
}
