namespace QuietHours.Engine.Audio;

/// <summary>The mixer's small pieces of arithmetic: distance attenuation, the pan law and value guards.</summary>
internal static class AudioMath
{
    public const float MinPitch = 0.01f, MaxPitch = 4f;

    /// <summary>
    /// Loudness at a distance: full inside <paramref name="min"/>, inverse-distance beyond it, faded linearly to
    /// silence at <paramref name="max"/> so that a sound really stops being heard at its range.
    /// </summary>
    public static float Attenuation(float distance, float min, float max)
    {
        min = MathF.Max(min, 0.01f);
        max = MathF.Max(max, min + 0.01f);
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        return min / distance * (max - distance) / (max - min);
    }

    /// <summary>
    /// Sine balance law: the near ear stays at full gain and the far ear falls off as the sound moves to the side,
    /// so a centred (or flat) sound plays at unity in both ears.
    /// </summary>
    public static void EarGains(float pan, out float left, out float right)
    {
        pan = Math.Clamp(pan, -1f, 1f);
        left = pan > 0 ? MathF.Cos(pan * MathF.PI * 0.5f) : 1f;
        right = pan < 0 ? MathF.Cos(-pan * MathF.PI * 0.5f) : 1f;
    }

    public static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
    public static float NonNegative(float v) => float.IsNaN(v) || v < 0 ? 0f : v;
    public static float SafePitch(float p) => float.IsNaN(p) ? 1f : Math.Clamp(p, MinPitch, MaxPitch);
}
