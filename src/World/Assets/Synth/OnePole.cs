using System.Runtime.CompilerServices;

namespace QuietHours.World.Assets.Synth;

/// <summary>The cheapest smoothing filter: a 6 dB/octave low-pass, and the high-pass that is its remainder.</summary>
public struct OnePole(float cutoffHz)
{
    private float _a = Coefficient(cutoffHz);
    private float _z;

    public void SetCutoff(float hz) => _a = Coefficient(hz);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float x) => _z += _a * (x - _z);
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float x) => x - LowPass(x);

    private static float Coefficient(float hz) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(hz, 1f, Pcm.Rate * 0.45f) * Pcm.Dt);
}
