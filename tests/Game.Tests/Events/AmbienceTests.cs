using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Input;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Game.Events;
using QuietHours.Game.Tests.Player;

namespace QuietHours.Game.Tests.Events;

public class AmbienceTests
{
    [Fact]
    public void Step_sounds_come_evenly_from_the_first_five_clips_only()
    {
        var world = new TestWorld();
        var events = world.Runtime.CreateObject("Walker").AddComponent<FreezeAndStepEvents>();
        events.stepSound = Enumerable.Range(0, 6).Select(i => PlayerRig.Clip($"Step{i}")).ToArray();
        events.random = new Random(11);
        world.Runtime.Audio.VoiceLimit = 10_000;

        const int draws = 5000;
        for (int i = 0; i < draws; i++) events.StepSoundPlay();

        var counts = events.stepSound.Select(c => world.Runtime.Audio.Voices.Count(v => v.Clip == c)).ToArray();
        for (int i = 0; i < 5; i++) Assert.InRange(counts[i], draws / 5 * 0.9, draws / 5 * 1.1);
        Assert.Equal(0, counts[5]);
    }

    [Fact]
    public void The_freeze_hook_shows_and_restarts_its_effect_with_a_sound_each_time()
    {
        var world = new TestWorld();
        var events = world.Runtime.CreateObject("Freezer").AddComponent<FreezeAndStepEvents>();
        events.freezObject = world.Runtime.CreateObject("Frost");
        events.freezObject.SetActive(false);
        var frost = events.freezObject.AddComponent<ParticleSystem>();
        frost.BurstCount = 5;
        events.freezClip = PlayerRig.Clip("Sting");

        events.ActiveFreezParticleSystem();
        world.Step(30);
        events.ActiveFreezParticleSystem();

        Assert.True(events.freezObject.ActiveSelf);
        Assert.True(frost.IsPlaying);
        Assert.Equal(2, world.Runtime.Audio.Voices.Count(v => v.Clip == events.freezClip));
    }

    [Fact]
    public void The_walking_loop_starts_once_with_axis_input_and_stops_without_it()
    {
        var world = new TestWorld();
        var source = world.Runtime.CreateObject("Walking").AddComponent<AudioSource>();
        source.Clip = PlayerRig.Clip("Shuffle");
        source.Loop = true;
        source.Object.AddComponent<AxisSoundLoop>();
        world.Step();
        Assert.False(source.IsPlaying);

        world.Runtime.Input.Script.TiltPad(GamepadAxis.LeftX, 0.5f);
        world.Step();
        Assert.True(source.IsPlaying);
        world.Step(20);
        Assert.True(source.PlaybackTime > 0.3f, "kept playing without a restart");

        world.Runtime.Input.Script.TiltPad(GamepadAxis.LeftX, 0f);
        world.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Texture_scrolling_adds_its_speed_every_frame_even_while_paused()
    {
        var world = new TestWorld();
        var renderer = world.Runtime.CreateObject("Water").AddComponent<MeshRenderer>();
        renderer.Object.AddComponent<TextureScroller>().UvSpeed = new Vector2(0.01f, 0f);
        world.Runtime.Time.TimeScale = 0f;

        world.Step(100, dt: 1f / 30f);

        Assert.Equal(1f, renderer.Material.TextureOffset.X, 3);
        Assert.Equal(Vector2.Zero, renderer.SharedMaterial.TextureOffset);
    }
}
