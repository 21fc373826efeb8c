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
    public const string Name = "audio_mix_32_voices";
    public const string Unit = "ms";

    /// <summary>Milliseconds per audio update, one entry per measured frame, after a warm-up.</summary>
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

        // Warm up for long enough that the runtime has finished optimising the mixer before anything is timed.
        var warmUp = Stopwatch.StartNew();
        var frame = 0;
        while (warmUp.Elapsed < WarmUp)
        {
            Move(sources, frame++);
            runtime.Audio.Update(FrameTime);
        }
        var times = new double[frames];
        var ticksToMs = 1e3 / Stopwatch.Frequency;
        for (int f = 0; f < frames; f++)
        {
            Move(sources, frame++);
            var start = Stopwatch.GetTimestamp();
            runtime.Audio.Update(FrameTime);
            times[f] = (Stopwatch.GetTimestamp() - start) * ticksToMs;
        }
        return times;
    }

    private const float FrameTime = 1f / 60f;
    private static readonly TimeSpan WarmUp = TimeSpan.FromSeconds(0.5);

    /// <summary>Moves every source a little, so the spatial pass has work.</summary>
    private static void Move(AudioSource[] sources, int frame)
    {
        for (int i = 0; i < sources.Length; i++)
        {
            var angle = (frame + i * 11) * 0.02f;
            var radius = 2 + i % 8;
            sources[i].Transform.Position = new Vector3(MathF.Cos(angle) * radius, 1f, MathF.Sin(angle) * radius);
        }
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
