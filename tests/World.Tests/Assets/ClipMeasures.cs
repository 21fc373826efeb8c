using System.Numerics;
using QuietHours.Engine.Audio;

namespace QuietHours.World.Tests.Assets;

/// <summary>Listening by numbers: loudness, peaks, offset, loop seams and where a clip's energy sits in frequency.</summary>
internal static class ClipMeasures
{
    public static float Rms(AudioClip c)
    {
        double sum = 0;
        foreach (var s in c.Samples) sum += s * (double)s;
        return (float)Math.Sqrt(sum / c.Samples.Length);
    }

    public static float Peak(AudioClip c) => c.Samples.Max(MathF.Abs);

    public static float Mean(AudioClip c) => (float)c.Samples.Average(s => (double)s);

    /// <summary>The jump from the last sample back to the first, against the clip's typical step between neighbours.</summary>
    public static (float Seam, float TypicalStep) Seam(AudioClip c)
    {
        var s = c.Samples;
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = MathF.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        return (MathF.Abs(s[0] - s[^1]), steps[(int)(steps.Length * 0.99)]);
    }

    /// <summary>Power-weighted mean frequency over the whole clip, from windowed 4096-point spectra of consecutive blocks (the last zero-padded).</summary>
    public static float SpectralCentroid(AudioClip c)
    {
        const int n = 4096;
        double weighted = 0, total = 0;
        var block = new Complex[n];
        for (int start = 0; start < c.Samples.Length; start += n)
        {
            for (int i = 0; i < n; i++)
                block[i] = start + i < c.Samples.Length ? c.Samples[start + i] * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (n - 1))) : 0;
            Fft(block);
            for (int k = 1; k < n / 2; k++)
            {
                var power = block[k].Magnitude * block[k].Magnitude;
                weighted += power * k * c.SampleRate / (double)n;
                total += power;
            }
        }
        return (float)(weighted / total);
    }

    private static void Fft(Complex[] a)
    {
        var n = a.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (a[i], a[j]) = (a[j], a[i]);
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            var w = Complex.FromPolarCoordinates(1, -2 * Math.PI / len);
            for (int i = 0; i < n; i += len)
            {
                var wk = Complex.One;
                for (int k = 0; k < len / 2; k++)
                {
                    var u = a[i + k];
                    var v = a[i + k + len / 2] * wk;
                    a[i + k] = u + v;
                    a[i + k + len / 2] = u - v;
                    wk *= w;
                }
            }
        }
    }
}
