using System.Runtime.CompilerServices;

namespace QuietHours.World.Assets.Synth;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes to smear them (the classic
/// recipe). Mono, in place; <paramref name="size"/> 0..1 sets the decay, <paramref name="damping"/> 0..1 darkens it.
/// </summary>
public static class Reverb
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] x, float size, float damping, float wet, float spread = 1f)
    {
        var feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        var damp = Math.Clamp(damping, 0f, 1f) * 0.6f;
        Comb c1 = new(1116, spread), c2 = new(1188, spread), c3 = new(1277, spread), c4 = new(1356, spread);
        AllPass a1 = new(556, spread), a2 = new(441, spread);
        for (int n = 0; n < x.Length; n++)
        {
            var input = x[n] * 0.15f;
            var sum = c1.Run(input, feedback, damp) + c2.Run(input, feedback, damp) + c3.Run(input, feedback, damp) + c4.Run(input, feedback, damp);
            x[n] += a2.Run(a1.Run(sum)) * wet;
        }
    }

    private struct Comb(int length, float spread)
    {
        private readonly float[] _line = new float[Math.Max(1, (int)(length * spread))];
        private int _i;
        private float _filtered;

        public float Run(float input, float feedback, float damp)
        {
            var y = _line[_i];
            _filtered = y * (1f - damp) + _filtered * damp;
            _line[_i] = input + _filtered * feedback;
            if (++_i == _line.Length) _i = 0;
            return y;
        }
    }

    private struct AllPass(int length, float spread)
    {
        private readonly float[] _line = new float[Math.Max(1, (int)(length * spread))];
        private int _i;

        public float Run(float input)
        {
            var delayed = _line[_i];
            _line[_i] = input + delayed * 0.5f;
            if (++_i == _line.Length) _i = 0;
            return delayed - input;
        }
    }
}
