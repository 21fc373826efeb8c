using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Tests.Options;

public class CaptionTests
{
    private static readonly AudioClip Step = new("tread", new float[20], 100);   // 0.2 s
    private static readonly AudioClip Sting = new("sting", new float[100], 100); // 1 s
    private static readonly AudioClip Door = new("door", new float[100], 100);

    private sealed class Scene
    {
        public Scene(bool captions)
        {
            World = new TestWorld();
            GameOptions.Instance(World.Runtime).Values.Set(OptionId.Captions, captions);
            Feed = World.Build(rt =>
            {
                rt.CreateObject("Ear").AddComponent<AudioListener>();
                var overlay = rt.CreateObject("Captions");
                var feed = overlay.AddComponent<CaptionFeed>();
                feed.box = rt.CreateObject("Box", overlay.Transform);
                feed.line = feed.box.AddComponent<Label>();
                feed.cues = [new CaptionCue("[it shrieks]", [Sting]), new CaptionCue("[steps]", [Step], range: 10f)];
                return feed;
            });
            World.Step();
        }

        public TestWorld World { get; }
        public CaptionFeed Feed { get; }
        public string? Shown => Feed.box.ActiveSelf ? Feed.line.Text : null;

        public void Play(AudioClip clip, Vector3 at)
        {
            World.Runtime.Audio.PlayClipAtPoint(clip, at);
            World.Step();
        }
    }

    [Theory]
    [InlineData(true, "tread", 0f, 4f, "[steps]")]
    [InlineData(true, "tread", 5f, 0f, "[steps], to your right")]
    [InlineData(true, "tread", -5f, 1f, "[steps], to your left")]
    [InlineData(true, "tread", 0f, 12f, null)]      // beyond the cue's range
    [InlineData(true, "door", 0f, 2f, null)]        // no cue for it
    [InlineData(false, "tread", 0f, 2f, null)]      // captions off
    [InlineData(true, "sting", 0f, 20f, "[it shrieks]")]
    public void A_captioned_sound_in_range_shows_its_line(bool captions, string clip, float x, float z, string? expected)
    {
        var scene = new Scene(captions);

        scene.Play(clip switch { "tread" => Step, "sting" => Sting, _ => Door }, new Vector3(x, 0, z));

        Assert.Equal(expected, scene.Shown);
    }

    [Fact]
    public void The_first_cue_wins_and_a_line_holds_for_a_moment_after_its_sound_ends()
    {
        var scene = new Scene(captions: true);
        scene.World.Runtime.Audio.PlayClipAtPoint(Step, new Vector3(0, 0, 2));
        scene.Play(Sting, new Vector3(0, 0, 3));
        Assert.Equal("[it shrieks]", scene.Shown);

        scene.World.StepSeconds(1.5f); // the sting ended a moment ago
        Assert.Equal("[it shrieks]", scene.Shown);

        scene.World.StepSeconds(1f);
        Assert.Null(scene.Shown);
    }

    [Fact]
    public void Turning_captions_off_hides_a_line_at_once()
    {
        var scene = new Scene(captions: true);
        scene.Play(Sting, new Vector3(0, 0, 3));

        GameOptions.Instance(scene.World.Runtime).Values.Set(OptionId.Captions, false);
        scene.World.Step();

        Assert.Null(scene.Shown);
    }

    [Fact]
    public void A_cue_without_clips_or_range_is_refused_when_made()
    {
        Assert.Throws<ArgumentException>(() => new CaptionCue("[steps]", []));
        Assert.Throws<ArgumentOutOfRangeException>(() => new CaptionCue("[steps]", [Step], range: 0f));
    }
}

public class FlashGuardTests
{
    [Fact]
    public void Reduced_flashes_tone_fade_overlays_down_and_back_at_once()
    {
        var world = new TestWorld(rt =>
        {
            var fade = rt.CreateObject("Fade");
            fade.AddComponent<Image>().Color = new Vector4(1, 1, 1, 0.9f);
            fade.AddComponent<Animator>().States.Add(new AnimatorState(SharedNames.FadeState, new AnimationClip("fade", 1f), false));
            fade.SetActive(false);
            rt.CreateObject("Door").AddComponent<Animator>().States.Add(new AnimatorState(SharedNames.OpenState, new AnimationClip("open", 1f), false));
        });
        world.Runtime.Settings.SetInt("options.reduced_flashes", 1);
        var options = GameOptions.Instance(world.Runtime).Values;
        world.Runtime.Scenes.LoadNow(0);
        var fade = world.Runtime.Objects.Single(o => o.Name == "Fade" && !o.IsGone);
        var image = fade.GetComponent<Image>()!;
        Assert.Null(world.Runtime.Objects.Single(o => o.Name == "Door" && !o.IsGone).GetComponent<FlashGuard>());

        fade.SetActive(true);
        Assert.Equal(0.9f * 0.6f, image.Color.W, 4);

        options.Set(OptionId.ReducedFlashes, false);
        Assert.Equal(0.9f, image.Color.W, 4);

        options.Set(OptionId.ReducedFlashes, true);
        Assert.Equal(0.9f * 0.6f, image.Color.W, 4);
        Assert.Equal(Vector3.One, new Vector3(image.Color.X, image.Color.Y, image.Color.Z));
    }
}
