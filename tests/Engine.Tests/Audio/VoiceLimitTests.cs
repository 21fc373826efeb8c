using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Tests.Audio;

public class VoiceLimitTests
{
    /// <summary>Asks for a one-shot every frame, as a refusing door does while it is looked at.</summary>
    private sealed class Refuser : Component
    {
        public AudioClip Clip = null!;
        protected internal override void Update() => Runtime.Audio.PlayClipAtPoint(Clip, Transform.Position);
    }

    [Fact]
    public void A_one_shot_every_frame_stays_within_the_limit_and_spares_music_and_loops()
    {
        var f = new AudioFixture(new RecordingDevice());
        var music = f.Source("Music", AudioFixture.Level("theme", 60f), spatialBlend: 0f);
        music.Group = AudioGroup.Music;
        music.Play();
        var hum = f.Source("Fridge", AudioFixture.Level("hum", 1f), new Vector3(1, 0, 0));
        hum.Loop = true;
        hum.Play();
        var door = f.Runtime.CreateObject("IdDoor").AddComponent<Refuser>();
        door.Clip = AudioFixture.Level("buzz", 3f);

        var most = 0;
        for (int frame = 0; frame < 300; frame++)
        {
            f.World.Step();
            most = Math.Max(most, f.Audio.Voices.Count);
            Assert.Equal(0f, f.Audio.Voices[^1].Time, 1); // the newest request always sounds
        }

        Assert.Equal(AudioSystem.DefaultVoiceLimit, most);
        Assert.True(music.IsPlaying);
        Assert.True(hum.IsPlaying);
        Assert.Equal(300 - 30, f.Audio.StolenCount);
        Assert.InRange(f.Device!.Peak, 0.01f, 1f);
    }

    // Limit 3; a fourth voice arrives. Voices: (name, kind, distance); kind: shot, clip (a source's own), loop, music.
    [Theory]
    [InlineData("a:shot:2 b:shot:8 c:loop:1", "b")]   // the quietest one-shot goes first
    [InlineData("a:clip:9 b:shot:2 c:music:0", "b")]  // a one-shot before a source's own clip, however quiet the clip
    [InlineData("a:loop:9 b:clip:2 c:music:0", "b")]  // a source's own clip before a looping effect
    [InlineData("a:shot:3 b:shot:3 c:music:1", "a")]  // equally loud: the oldest
    [InlineData("a:music:0 b:loop:9 c:loop:2", "b")]  // no one-shot: a looping effect before music
    [InlineData("a:music:0 b:music:0 c:music:0", "a")] // only music left: the oldest
    public void The_victim_is_chosen_by_kind_then_loudness_then_age(string voices, string stolen)
    {
        var f = new AudioFixture();
        f.Audio.VoiceLimit = 3;
        foreach (var voice in voices.Split(' '))
        {
            var parts = voice.Split(':');
            var s = f.Source(parts[0], AudioFixture.Level(parts[0], 10f), new Vector3(float.Parse(parts[2]), 0, 0));
            s.Loop = parts[1] == "loop";
            if (parts[1] == "music") { s.Group = AudioGroup.Music; s.SpatialBlend = 0f; }
            if (parts[1] == "shot") s.PlayOneShot(s.Clip!);
            else s.Play();
            f.World.Step();
        }

        f.Audio.PlayClipAtPoint(AudioFixture.Level("new", 1f), Vector3.Zero);
        Assert.Equal(3, f.Audio.Voices.Count);
        Assert.False(f.Playing(stolen));
        Assert.True(f.Playing("new"));
    }

    [Fact]
    public void Lowering_the_limit_trims_the_voices_at_the_next_update()
    {
        var f = new AudioFixture();
        for (int i = 0; i < 10; i++) f.Audio.PlayClipAtPoint(AudioFixture.Level($"s{i}", 5f), Vector3.Zero);
        f.Audio.VoiceLimit = 4;
        f.World.Step();
        Assert.Equal(["s6", "s7", "s8", "s9"], f.Audio.Voices.Select(v => v.ClipName));
    }
}
