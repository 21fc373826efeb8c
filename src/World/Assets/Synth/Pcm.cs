namespace QuietHours.World.Assets.Synth;

/// <summary>The rate every generated clip is made at, and conversions to it.</summary>
public static class Pcm
{
    public const int Rate = 44100;
    public const float Dt = 1f / Rate;

    public static int Samples(float seconds) => (int)MathF.Round(seconds * Rate);
    public static float[] Buffer(float seconds) => new float[Samples(seconds)];
}
