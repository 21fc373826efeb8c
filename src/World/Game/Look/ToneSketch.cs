using QuietHours.Engine.Audio;

namespace QuietHours.World.Level.Look;

/// <summary>Quick synthesised stand-ins for the scene's sounds: drones, knocks, sweeps and noise bursts.</summary>
internal sealed class ToneSketch
{
    private const int Rate = 22050;
    private readonly Random _random = new(7);

    public AudioClip Drone(string name, float root, float seconds) => Make(name, seconds, t =>
        0.25f * MathF.Sin(2 * MathF.PI * root * t) + 0.12f * MathF.Sin(2 * MathF.PI * root * 1.498f * t));

    public AudioClip Knock(string name, float pitch) => Make(name, 0.25f, t =>
        MathF.Sin(2 * MathF.PI * pitch * t) * MathF.Exp(-t * 25f) * 0.8f);

    public AudioClip Sweep(string name, float from, float to, float seconds) => Make(name, seconds, t =>
    {
        var f = from + (to - from) * t / seconds;
        return 0.4f * MathF.Sin(2 * MathF.PI * f * t) * (1f - t / seconds);
    });

    public AudioClip Noise(string name, float seconds, float level) => Make(name, seconds, t =>
        level * ((float)_random.NextDouble() * 2f - 1f) * MathF.Sin(MathF.PI * t / seconds));

    private static AudioClip Make(string name, float seconds, Func<float, float> wave)
    {
        var samples = new float[(int)(Rate * seconds)];
        for (int i = 0; i < samples.Length; i++) samples[i] = wave(i / (float)Rate);
        return new AudioClip(name, samples, Rate);
    }
}
