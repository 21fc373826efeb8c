using System.Diagnostics;
using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Audio;

/// <summary>
/// Measures one audio update (spatial pass, mix of a 60 Hz frame's worth of 48 kHz stereo, voice bookkeeping)
/// with a full set of moving, looping, spatial voices feeding a device that takes every frame it is offered.
/// </summary>
public static class AudioMixBenchmark
{
    public const string Name = "audio mix 32 voices";
    public const string Unit = "us";

    /// <summary>Microseconds per audio update, one entry per measured frame, after a short warm-up.</summary>
    public static double[] Run(int frames = 2000, int voices = 32)
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        var device = new SinkDevice(48000, 800);
        runtime.Audio.Device = device;
        runtime.Audio.VoiceLimit = voices;
        runtime.CreateObject("Ear").AddComponent<AudioListener>();
        var rate = 44100;
        var sources = new AudioSource[voices];
        for (int i = 0; i < voices; i++)
        {
            var samples = new float[rate + i * 97];
            for (int s = 0; s < samples.Length; s++) samples[s] = MathF.Sin(s * (0.01f + i * 0.001f)) * 0.2f;
            var src = runtime.CreateObject($"Voice{i}").AddComponent<AudioSource>();
            src.Clip = new AudioClip($"bench{i}", samples, rate);
            src.Loop = true;
            src.Pitch = 0.8f + i * 0.01f;
            src.Play();
            sources[i] = src;
        }

        const int warmUp = 60;
        var times = new double[frames];
        var ticksToMicros = 1e6 / Stopwatch.Frequency;
        for (int f = -warmUp; f < frames; f++)
        {
            for (int i = 0; i < voices; i++)
            {
                var angle = (f + i * 11) * 0.02f;
                sources[i].Transform.Position = new Vector3(MathF.Cos(angle) * (2 + i % 8), 1f, MathF.Sin(angle) * (2 + i % 8));
            }
            var start = Stopwatch.GetTimestamp();
            runtime.Audio.Update(1f / 60f);
            var elapsed = Stopwatch.GetTimestamp() - start;
            if (f >= 0) times[f] = elapsed * ticksToMicros;
        }
        return times;
    }

    /// <summary>A device that always wants a frame's worth and throws the samples away.</summary>
    private sealed class SinkDevice(int sampleRate, int framesPerUpdate) : IAudioDevice
    {
        public bool IsOpen => true;
        public int SampleRate => sampleRate;
        public int FramesWanted => framesPerUpdate;
        public void Write(ReadOnlySpan<float> interleaved) { }
        public void Dispose() { }
    }
}
