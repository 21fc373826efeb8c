using System.Runtime.CompilerServices;

namespace QuietHours.World.Assets.Synth;

/// <summary>Finishing steps shared by every clip: DC removal, edge fades, loop seams and level.</summary>
public static class Signal
{
    /// <summary>A one-shot ready to play: no DC, no click at either end, peak at <paramref name="peak"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] FinishOneShot(float[] x, float peak)
    {
        BlockDc(x);
        var fadeIn = Math.Min(x.Length, Pcm.Samples(0.001f));
        for (int i = 0; i < fadeIn; i++) x[i] *= i / (float)fadeIn;
        var fadeOut = Math.Min(x.Length, Pcm.Samples(0.015f));
        for (int i = 0; i < fadeOut; i++) x[x.Length - 1 - i] *= i / (float)fadeOut;
        return Normalize(x, peak);
    }

    /// <summary>
    /// A continuous texture made into a seamless loop of <paramref name="length"/> samples: the part rendered past
    /// the end is cross-faded (equal power) into the start, so the last sample runs straight on into the first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LoopByCrossfade(float[] x, int length, int fade, float peak)
    {
        if (x.Length < length + fade) throw new ArgumentException("Render the fade's length past the loop's end.");
        BlockDc(x);
        var y = x.AsSpan(0, length).ToArray();
        for (int i = 0; i < fade; i++)
        {
            var t = i / (float)fade * MathF.PI * 0.5f;
            y[i] = x[i] * MathF.Sin(t) + x[length + i] * MathF.Cos(t);
        }
        return Normalize(y, peak);
    }

    /// <summary>
    /// A pattern of events made into a seamless loop: whatever rings on past the end is added onto the start, as it
    /// would be when the pattern repeats. Events should begin a little after 0 so the seam falls in a quiet spot.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LoopByFolding(float[] x, int length, float peak)
    {
        BlockDc(x);
        var y = x.AsSpan(0, length).ToArray();
        for (int i = length; i < x.Length; i++) y[i % length] += x[i];
        return Normalize(y, peak);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Normalize(float[] x, float peak)
    {
        var max = 0f;
        foreach (var s in x) max = MathF.Max(max, MathF.Abs(s));
        if (max < 1e-9f) return x;
        var k = peak / max;
        for (int i = 0; i < x.Length; i++) x[i] *= k;
        return x;
    }

    /// <summary>Gentle saturation: loud peaks round off instead of clipping.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saturate(float x, float drive) => MathF.Tanh(x * drive) / MathF.Tanh(drive);

    /// <summary>Removes any offset with a high-pass far below hearing.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void BlockDc(float[] x)
    {
        const float r = 0.9985f; // about 10 Hz at 44.1 kHz
        float prevIn = 0f, prevOut = 0f;
        for (int i = 0; i < x.Length; i++)
        {
            var y = x[i] - prevIn + r * prevOut;
            prevIn = x[i];
            prevOut = y;
            x[i] = y;
        }
    }
}
