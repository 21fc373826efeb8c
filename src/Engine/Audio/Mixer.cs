namespace QuietHours.Engine.Audio;

/// <summary>
/// Renders the live voices into one reused interleaved stereo buffer: linear-interpolated resampling to the
/// device rate, per-ear gains ramped across the block (no zipper noise when a sound moves), a hard limit at ±1.
/// Cost is fixed per voice and frame; silent voices only advance.
/// </summary>
internal sealed class Mixer
{
    private float[] _buffer = new float[2 * 2048];

    public ReadOnlySpan<float> Render(List<Voice> voices, int frames, int deviceRate, bool muted)
    {
        if (_buffer.Length < frames * 2) _buffer = new float[Math.Max(frames * 2, _buffer.Length * 2)];
        var output = _buffer.AsSpan(0, frames * 2);
        output.Clear();
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.Paused || v.Clip.Samples.Length == 0) continue;
            var step = v.Clip.SampleRate * (double)v.Pitch / deviceRate;
            var left = muted ? 0f : v.GainLeft;
            var right = muted ? 0f : v.GainRight;
            var fromLeft = v.HasMixed ? v.MixedLeft : left;
            var fromRight = v.HasMixed ? v.MixedRight : right;
            if (left > 0f || right > 0f || fromLeft > 0f || fromRight > 0f)
                MixVoice(output, frames, v, step, fromLeft, fromRight, left, right);
            v.Cursor += frames * step;
            v.MixedLeft = left;
            v.MixedRight = right;
            v.HasMixed = true;
        }
        for (int i = 0; i < output.Length; i++) output[i] = Math.Clamp(output[i], -1f, 1f);
        return output;
    }

    /// <summary>Adds one voice into the block; past the clip's last sample a loop heads for its start, a one-shot for silence.</summary>
    private static void MixVoice(Span<float> output, int frames, Voice v, double step, float l0, float r0, float l1, float r1)
    {
        var samples = v.Clip.Samples;
        var n = samples.Length;
        var loop = v.Loop;
        var p = loop ? v.Cursor % n : v.Cursor;
        var dl = (l1 - l0) / frames;
        var dr = (r1 - r0) / frames;
        float gl = l0, gr = r0;
        // Position as a whole index and a fraction: cheaper per frame than a double, and exact enough for hours.
        var index = (int)p;
        var frac = (float)(p - index);
        var stepWhole = (int)step;
        var stepFrac = (float)(step - stepWhole);
        for (int f = 0; f < frames; f++)
        {
            if (index >= n)
            {
                if (!loop) return;
                index %= n;
            }
            var a = samples[index];
            var b = index + 1 < n ? samples[index + 1] : loop ? samples[0] : 0f;
            var x = a + (b - a) * frac;
            gl += dl;
            gr += dr;
            output[2 * f] += x * gl;
            output[2 * f + 1] += x * gr;
            frac += stepFrac;
            index += stepWhole;
            if (frac >= 1f) { frac -= 1f; index++; }
        }
    }
}
