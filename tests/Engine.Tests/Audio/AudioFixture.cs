using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Audio;

/// <summary>A device that takes a set number of frames per update and keeps everything written.</summary>
internal sealed class RecordingDevice(int sampleRate = 44100, int framesPerUpdate = 735) : IAudioDevice
{
    public readonly List<float> Written = new();
    public int FramesPerUpdate = framesPerUpdate;
    public Exception? FailWith;
    public bool IsOpen { get; set; } = true;
    public int SampleRate => sampleRate;
    public int FramesWanted => FramesPerUpdate;
    public void Write(ReadOnlySpan<float> interleaved)
    {
        if (FailWith != null) throw FailWith;
        foreach (var s in interleaved) Written.Add(s);
    }
    public void Dispose() { }

    public float Left(int frame) => Written[2 * frame];
    public float Right(int frame) => Written[2 * frame + 1];
    public int Frames => Written.Count / 2;
    public float Peak => Written.Count == 0 ? 0 : Written.Max(MathF.Abs);
}

/// <summary>A test world with an ear at the origin facing +Z (right is +X) and, optionally, a recording device.</summary>
internal sealed class AudioFixture
{
    public readonly TestWorld World = new();
    public readonly AudioListener Ear;
    public readonly RecordingDevice? Device;

    public AudioFixture(RecordingDevice? device = null)
    {
        Ear = Runtime.CreateObject("Ear").AddComponent<AudioListener>();
        Device = device;
        Audio.Device = device;
    }

    public Runtime Runtime => World.Runtime;
    public AudioSystem Audio => Runtime.Audio;

    public AudioSource Source(string name, AudioClip? clip, Vector3 position = default, float spatialBlend = 1f)
    {
        var o = Runtime.CreateObject(name);
        o.Transform.Position = position;
        var s = o.AddComponent<AudioSource>();
        s.Clip = clip;
        s.SpatialBlend = spatialBlend;
        return s;
    }

    /// <summary>A constant-level clip: the device then shows each ear's gain directly.</summary>
    public static AudioClip Level(string name, float seconds, float level = 0.5f, int rate = 44100) =>
        new(name, Enumerable.Repeat(level, (int)(seconds * rate)).ToArray(), rate);

    public static AudioClip Ramp(string name, int samples, int rate = 44100) =>
        new(name, Enumerable.Range(0, samples).Select(i => (i % 200) / 200f - 0.5f).ToArray(), rate);

    public ActiveVoice Voice(string clipName) => Audio.Voices.Single(v => v.ClipName == clipName);
    public bool Playing(string clipName) => Audio.Voices.Any(v => v.ClipName == clipName);
}
