using System.Runtime.CompilerServices;

namespace QuietHours.World.Assets.Synth;

/// <summary>A feedback delay whose repeats grow darker, for distant tones. Mono, in place.</summary>
public static class Echo
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Apply(float[] x, float seconds, float feedback, float wet, float toneHz = 2500f)
    {
        var line = new float[Math.Max(1, Pcm.Samples(seconds))];
        var tone = new OnePole(toneHz);
        var i = 0;
        for (int n = 0; n < x.Length; n++)
        {
            var delayed = line[i];
            line[i] = x[n] + tone.LowPass(delayed) * feedback;
            if (++i == line.Length) i = 0;
            x[n] += delayed * wet;
        }
    }
}
