using QuietHours.Engine.Tests.Harness;
using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Tests.Audio;

public class MixerTests
{
    [Fact]
    public void A_played_clip_reaches_the_device_sample_for_sample_in_whatever_blocks_it_asks_for()
    {
        var clip = AudioFixture.Ramp("ramp", 3000);
        var f = new AudioFixture(new RecordingDevice(framesPerUpdate: 0));
        var s = f.Source("Flat", clip, spatialBlend: 0f);
        s.Play();
        foreach (var block in new[] { 1, 700, 0, 13, 1024, 262, 2000 })
        {
            f.Device!.FramesPerUpdate = block;
            f.World.Step();
        }

        Assert.Equal(4000, f.Device!.Frames);
        for (int i = 0; i < 4000; i++)
        {
            var expected = i < clip.Samples.Length ? clip.Samples[i] : 0f;
            Assert.Equal(expected, f.Device.Left(i), 5);
            Assert.Equal(expected, f.Device.Right(i), 5);
        }
    }

    [Theory]
    [InlineData(44100, 44100, 1f, 4410)]
    [InlineData(22050, 44100, 1f, 8820)]  // a low-rate clip is stretched to the device rate
    [InlineData(44100, 48000, 1f, 4800)]
    [InlineData(44100, 44100, 2f, 2205)]  // double pitch plays in half the time
    [InlineData(44100, 44100, 0.5f, 8820)]
    public void Clips_are_resampled_to_the_device_rate_and_the_pitch(int clipRate, int deviceRate, float pitch, int heardFrames)
    {
        var f = new AudioFixture(new RecordingDevice(deviceRate, framesPerUpdate: 1000));
        var s = f.Source("Flat", AudioFixture.Level("tone", 4410f / clipRate, 0.5f, clipRate), spatialBlend: 0f);
        s.Pitch = pitch;
        s.Play();
        f.World.Step(12);
        var heard = Enumerable.Range(0, f.Device!.Frames).Count(i => f.Device.Left(i) != 0f);
        Assert.InRange(heard, heardFrames - 2, heardFrames + 2);
    }

    [Fact]
    public void Observable_state_is_the_same_with_a_device_without_one_and_with_one_that_fails()
    {
        AudioFixture Run(RecordingDevice? device)
        {
            var f = new AudioFixture(device);
            var s = f.Source("Enemy", AudioFixture.Level("chase", 2f), new Vector3(3, 0, 4));
            s.Play();
            f.Audio.PlayClipAtPoint(AudioFixture.Level("scream", 0.7f), new Vector3(-1, 0, 0));
            f.World.StepSeconds(0.5f);
            return f;
        }
        var silent = Run(null);
        var heard = Run(new RecordingDevice());
        var failing = Run(new RecordingDevice { FailWith = new InvalidOperationException("unplugged") });

        static object State(AudioFixture f) => f.Audio.Voices.Select(v => (v.ClipName, v.Time, v.Gain, v.Pan, v.Position, v.SourceName)).ToList();
        Assert.Equal(2, silent.Audio.Voices.Count);
        Assert.Equal(State(silent), State(heard));
        Assert.Equal(State(silent), State(failing));
        Assert.True(heard.Device!.Peak > 0.05f);
        Assert.Null(failing.Audio.Device);
        Assert.Single(failing.Runtime.Log.Tail, e => e.Level == LogLevel.Error && e.Message.Contains("unplugged"));
    }

    [Theory]
    [InlineData(1f, 1f, 1f, AudioGroup.Effects, 1f)]
    [InlineData(0.5f, 1f, 0.5f, AudioGroup.Effects, 0.25f)]
    [InlineData(0.5f, 0.2f, 1f, AudioGroup.Effects, 0.5f)]  // the music volume leaves effects alone
    [InlineData(1f, 0.2f, 1f, AudioGroup.Music, 0.2f)]
    [InlineData(0f, 1f, 1f, AudioGroup.Music, 0f)]
    [InlineData(2f, -1f, 1f, AudioGroup.Music, 0f)]          // volumes are held to 0..1
    public void Master_and_group_volumes_scale_what_is_heard(float master, float music, float effects, AudioGroup group, float gain)
    {
        var f = new AudioFixture(new RecordingDevice(framesPerUpdate: 32));
        f.Audio.MasterVolume = master;
        f.Audio.MusicVolume = music;
        f.Audio.EffectsVolume = effects;
        var s = f.Source("Flat", AudioFixture.Level("tone", 5f, level: 1f), spatialBlend: 0f);
        s.Group = group;
        s.Play();
        f.World.Step(2);
        Assert.Equal(gain, f.Voice("tone").Gain, 4);
        Assert.Equal(gain, f.Device!.Left(f.Device.Frames - 1), 4);
    }

    [Fact]
    public void Mute_silences_the_output_while_voices_play_on()
    {
        var f = new AudioFixture(new RecordingDevice(framesPerUpdate: 100));
        var s = f.Source("Flat", AudioFixture.Level("tone", 5f), spatialBlend: 0f);
        s.Play();
        f.World.Step();
        f.Audio.Muted = true;
        f.World.Step(); // fades to silence across this block
        f.Device!.Written.Clear();
        f.World.Step(30);
        Assert.Equal(0f, f.Device.Peak);
        Assert.Equal(32f / 60f, s.PlaybackTime, 3);
    }

    [Fact]
    public void A_loud_pile_up_is_held_within_plus_minus_one()
    {
        var f = new AudioFixture(new RecordingDevice());
        for (int i = 0; i < 8; i++) f.Audio.PlayClipAtPoint(AudioFixture.Level($"bang{i}", 1f, level: 0.9f), Vector3.Zero);
        f.World.Step(3);
        Assert.Equal(1f, f.Device!.Peak);
    }

    [Fact]
    public void A_stalled_device_does_not_keep_voices_alive_and_a_fast_one_does_not_end_them_early()
    {
        var stalled = new AudioFixture(new RecordingDevice(framesPerUpdate: 0));
        stalled.Audio.PlayClipAtPoint(AudioFixture.Level("knock", 0.5f), Vector3.Zero);
        stalled.World.StepSeconds(0.8f);
        Assert.Empty(stalled.Audio.Voices);

        var fast = new AudioFixture(new RecordingDevice(framesPerUpdate: 44100));
        fast.Audio.PlayClipAtPoint(AudioFixture.Level("knock", 0.5f), Vector3.Zero);
        fast.World.Step();
        Assert.Equal(22050, Enumerable.Range(0, fast.Device!.Frames).Count(i => fast.Device.Left(i) != 0f));
        fast.World.StepSeconds(0.3f);
        Assert.True(fast.Playing("knock")); // it is still sounding in real time
        fast.World.StepSeconds(0.25f);
        Assert.Empty(fast.Audio.Voices);
    }

    [Fact]
    public void Pausing_holds_world_sounds_while_music_and_flat_sounds_play_on()
    {
        var f = new AudioFixture();
        var music = f.Source("Music", AudioFixture.Level("theme", 30f), spatialBlend: 0f);
        music.Group = AudioGroup.Music;
        var enemy = f.Source("Enemy", AudioFixture.Level("chase", 30f), new Vector3(0, 0, 3));
        var radio = f.Source("Radio", AudioFixture.Level("radio", 30f), new Vector3(0, 0, 3));
        radio.PlayWhilePaused = true;
        var click = f.Source("Button", AudioFixture.Level("click", 30f), spatialBlend: 0f);
        foreach (var s in new[] { music, enemy, radio, click }) s.Play();

        f.Runtime.Time.TimeScale = 0f;
        f.World.StepSeconds(1f);
        Assert.Equal(1f, music.PlaybackTime, 2);
        Assert.Equal(1f, radio.PlaybackTime, 2);
        Assert.Equal(1f, click.PlaybackTime, 2);
        Assert.Equal(0f, enemy.PlaybackTime);
        Assert.True(enemy.IsPlaying);
        Assert.True(f.Voice("chase").Paused);

        f.Runtime.Time.TimeScale = 1f;
        f.World.StepSeconds(0.5f);
        Assert.Equal(0.5f, enemy.PlaybackTime, 2);
    }

    [Fact]
    public void Steady_frames_allocate_nothing_even_with_a_one_shot_each_frame()
    {
        var f = new AudioFixture();
        f.Audio.Device = new SinkDevice();
        var clip = AudioFixture.Level("tap", 0.2f);
        var sources = Enumerable.Range(0, 31).Select(i => f.Source($"s{i}", AudioFixture.Level($"loop{i}", 1f), new Vector3(i, 0, 1))).ToArray();
        foreach (var s in sources) { s.Loop = true; s.Play(); }

        void Frame(int i)
        {
            sources[i % sources.Length].Transform.Position = new Vector3(i % 7, 0, 2);
            f.Audio.PlayClipAtPoint(clip, new Vector3(1, 0, i % 5));
            f.Audio.Update(1f / 60f);
            _ = f.Audio.Voices[^1];
        }
        for (int i = 0; i < 200; i++) Frame(i);
        Assert.Equal(0, SteadyAllocation.Measure(() => { for (int i = 0; i < 200; i++) Frame(i); }));
    }

    private sealed class SinkDevice : IAudioDevice
    {
        public bool IsOpen => true;
        public int SampleRate => 48000;
        public int FramesWanted => 800;
        public void Write(ReadOnlySpan<float> interleaved) { }
        public void Dispose() { }
    }
}
