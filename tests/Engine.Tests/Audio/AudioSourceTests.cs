using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Tests.Audio;

public class AudioSourceTests
{
    [Fact]
    public void Play_runs_the_clip_to_its_end_and_restarts_it_from_the_start()
    {
        var f = new AudioFixture();
        var s = f.Source("Door", AudioFixture.Level("creak", 0.5f));
        s.Play();
        f.World.StepSeconds(0.3f);
        Assert.True(s.IsPlaying);
        Assert.Equal(0.3f, s.PlaybackTime, 2);

        s.Play();
        Assert.Equal(0f, s.PlaybackTime);
        Assert.Single(f.Audio.Voices);

        f.World.StepSeconds(0.51f);
        Assert.False(s.IsPlaying);
        Assert.Empty(f.Audio.Voices);
    }

    [Fact]
    public void A_looping_clip_wraps_and_once_the_loop_is_switched_off_plays_out_its_pass()
    {
        var f = new AudioFixture(new RecordingDevice());
        var s = f.Source("Hum", AudioFixture.Level("hum", 0.5f));
        s.Loop = true;
        s.Play();
        f.World.StepSeconds(1.2f);
        Assert.True(s.IsPlaying);
        Assert.InRange(s.PlaybackTime, 0.19f, 0.21f);

        s.Loop = false;
        f.World.StepSeconds(0.25f);
        Assert.True(s.IsPlaying);
        f.World.StepSeconds(0.1f);
        Assert.False(s.IsPlaying);
    }

    [Fact]
    public void One_shots_play_over_the_own_clip_without_counting_as_it_and_stop_goes_for_both()
    {
        var f = new AudioFixture();
        var s = f.Source("Feet", AudioFixture.Level("walk", 2f));
        s.PlayOneShot(AudioFixture.Level("step", 1f), 0.5f);
        Assert.False(s.IsPlaying);
        Assert.Equal(0.5f, f.Voice("step").Volume);
        Assert.True(f.Voice("step").OneShot);

        s.Play();
        s.PlayOneShot(AudioFixture.Level("step", 1f));
        f.World.Step();
        Assert.True(s.IsPlaying);
        Assert.Equal(3, f.Audio.Voices.Count);

        s.Stop();
        Assert.False(s.IsPlaying);
        Assert.Empty(f.Audio.Voices);
        s.Stop(); // stopping a stopped source is harmless
    }

    [Fact]
    public void The_voice_keeps_the_clip_it_started_with_until_the_next_play()
    {
        var f = new AudioFixture();
        var music = f.Source("Music", AudioFixture.Level("house", 5f), spatialBlend: 0f);
        music.Play();
        music.Clip = AudioFixture.Level("park", 5f);
        f.World.Step();
        Assert.Equal("house", music.PlayingClip!.Name);
        music.Play();
        Assert.Equal("park", f.Audio.Voices.Single().ClipName);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    public void A_clip_at_a_point_outlives_its_object_while_the_source_s_own_sounds_stop_with_it(string how)
    {
        var f = new AudioFixture();
        var s = f.Source("Drawer", AudioFixture.Level("loop", 1f), new Vector3(2, 0, 0));
        s.Loop = true;
        s.Play();
        s.PlayOneShot(AudioFixture.Level("rattle", 1f));
        f.Audio.PlayClipAtPoint(AudioFixture.Level("slam", 0.5f), s.Transform.Position);
        switch (how)
        {
            case "destroy": f.Runtime.Destroy(s.Object); break;
            case "deactivate": s.Object.SetActive(false); break;
            default: s.Enabled = false; break;
        }
        f.World.Step();

        var slam = f.Audio.Voices.Single();
        Assert.Equal("slam", slam.ClipName);
        Assert.Equal(new Vector3(2, 0, 0), slam.Position);
        Assert.Null(slam.SourceName);
        f.World.StepSeconds(0.5f);
        Assert.Empty(f.Audio.Voices);
    }

    [Fact]
    public void Play_on_awake_waits_for_fields_set_after_creation_and_replays_on_each_enable()
    {
        var f = new AudioFixture();
        var s = f.Source("Radio", null);
        s.PlayOnAwake = true;
        s.Clip = AudioFixture.Level("static", 5f);
        f.World.Step();
        Assert.True(s.IsPlaying);

        f.World.StepSeconds(1f);
        s.Object.SetActive(false);
        Assert.False(s.IsPlaying);
        s.Object.SetActive(true);
        Assert.Equal(0f, s.PlaybackTime);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_copied_source_does_not_share_the_template_s_voice()
    {
        var f = new AudioFixture();
        var s = f.Source("Enemy", AudioFixture.Level("chase", 5f));
        s.Play();
        var copy = f.Runtime.Instantiate(s.Object).GetComponent<AudioSource>()!;
        Assert.False(copy.IsPlaying);
        copy.Stop();
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void Bad_requests_are_refused_clearly_and_change_nothing()
    {
        var f = new AudioFixture();
        var s = f.Source("Empty", null);
        s.Play();
        Assert.True(f.Runtime.Log.Contains("Empty: the audio source has no clip to play."));

        s.Clip = AudioFixture.Level("x", 1f);
        s.Enabled = false;
        s.Play();
        Assert.True(f.Runtime.Log.Contains("Empty: an audio source that is switched off cannot play."));
        Assert.Throws<ArgumentNullException>(() => s.PlayOneShot(null!));
        Assert.Throws<ArgumentNullException>(() => f.Audio.PlayClipAtPoint(null!, Vector3.Zero));
        Assert.Throws<ArgumentOutOfRangeException>(() => f.Audio.VoiceLimit = 0);
        Assert.Throws<ArgumentOutOfRangeException>(() => new AudioClip("bad", [0f], 0));
        Assert.Empty(f.Audio.Voices);
    }

    [Fact]
    public void An_empty_clip_ends_at_once_even_when_looping()
    {
        var f = new AudioFixture(new RecordingDevice());
        var s = f.Source("Silent", new AudioClip("nothing", [], 44100));
        s.Loop = true;
        s.Play();
        f.World.Step();
        Assert.False(s.IsPlaying);
    }
}
