using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Tests.Harness;
using static QuietHours.Engine.Tests.Animation.AnimationTestKit;

namespace QuietHours.Engine.Tests.Animation;

public class ClipPlayerTests
{
    [Fact]
    public void Interpolates_keys_on_named_children_and_holds_the_last_pose()
    {
        var clip = new AnimationClip("open", 1f)
            .With("Lid", TrackProperty.Position, new Keyframe(0, Vector3.Zero), new Keyframe(0.5f, new Vector3(1, 0, 0)), new Keyframe(1, new Vector3(1, 2, 0)))
            .With("Lid", TrackProperty.Scale, new Keyframe(0, Vector3.One), new Keyframe(1, new Vector3(2)))
            .With("", TrackProperty.Rotation, new Keyframe(0, Vector3.Zero), new Keyframe(1, new Vector3(0, 90, 0)));
        var world = new TestWorld();
        var (root, lid, _, player) = Rig<ClipPlayer>(world, p => p.Clips.Add(clip));
        world.Step();
        Assert.True(player.Play("open"));

        world.Step(15);
        AssertNear(new Vector3(0.5f, 0, 0), lid.LocalPosition);
        AssertNear(new Vector3(1.25f), lid.LocalScale);
        Assert.Equal(22.5f, root.Transform.LocalEulerAngles.Y, 1);
        Assert.True(player.IsPlaying);

        world.Step(60);
        Assert.Equal(new Vector3(1, 2, 0), lid.LocalPosition);
        Assert.Equal(90f, root.Transform.LocalEulerAngles.Y, 3);
        Assert.False(player.IsPlaying);
    }

    [Theory]
    [InlineData(1f, false, 0.5f, 90, 1 / 60f, 1)]
    [InlineData(1f, false, 0f, 90, 1 / 60f, 1)]
    [InlineData(1f, false, 1f, 90, 1 / 60f, 1)]   // an event at the very end fires when the clip ends
    [InlineData(1f, false, 0.5f, 8, 0.25f, 1)]    // long frames neither skip nor repeat it
    [InlineData(0.125f, true, 0.0625f, 4, 0.25f, 8)] // a looping clip fires once per pass, two passes a frame
    [InlineData(0.125f, true, 0f, 4, 0.25f, 8)]
    [InlineData(0.125f, true, 0.125f, 4, 0.25f, 8)]
    public void An_event_calls_its_operation_by_name_once_per_pass(float length, bool loop, float at, int frames, float dt, int expected)
    {
        var world = new TestWorld();
        var clip = Slide("drawer", length, loop).WithEvent(at, nameof(EventLog.Knock));
        var (_, _, events, player) = Rig<ClipPlayer>(world, p => { p.DefaultClip = clip; p.PlayOnStart = true; });

        world.Step(frames, dt);

        Assert.Equal(expected, events.CountOf(nameof(EventLog.Knock)));
    }

    [Fact]
    public void Events_pass_their_argument_and_a_failing_one_is_logged_while_the_clip_goes_on()
    {
        var world = new TestWorld();
        var clip = Slide("drawer", 1f).WithEvent(0.2f, nameof(EventLog.Fail)).WithEvent(0.4f, nameof(EventLog.Count), 3);
        var (_, lid, events, player) = Rig<ClipPlayer>(world, p => { p.DefaultClip = clip; p.PlayOnStart = true; });

        world.Step(90);

        Assert.Contains(("Count", (object?)3), events.Calls.Select(c => (c.Name, c.Argument)));
        Assert.True(world.Runtime.Log.Contains("hinge jammed"));
        Assert.Equal(new Vector3(1, 0, 0), lid.LocalPosition);
    }

    [Fact]
    public void An_event_that_hides_its_object_ends_the_playback_quietly()
    {
        var world = new TestWorld();
        var clip = Slide("reveal", 1f).WithEvent(0.2f, nameof(EventLog.HideSelf)).WithEvent(0.2f, nameof(EventLog.Knock));
        var (root, _, events, player) = Rig<ClipPlayer>(world, p => { p.DefaultClip = clip; p.PlayOnStart = true; });

        world.Step(90);

        Assert.False(root.ActiveSelf);
        Assert.Equal(["HideSelf"], events.Calls.Select(c => c.Name));
        Assert.Equal(0, world.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void Set_up_mistakes_are_reported_when_the_scene_starts()
    {
        var world = new TestWorld();
        var clip = Slide("broken", 1f)
            .With("Missing/Arm", TrackProperty.Position, new Keyframe(0, Vector3.Zero))
            .WithEvent(0.5f, "NoSuchHook");
        var (_, _, _, player) = Rig<ClipPlayer>(world, p => p.Clips.Add(clip));
        world.Step();

        Assert.True(world.Runtime.Log.Contains("'Missing/Arm'"));
        Assert.True(world.Runtime.Log.Contains("'NoSuchHook'"));
        Assert.False(player.Play("nope"));
        Assert.True(world.Runtime.Log.Contains("no clip named 'nope'"));
    }

    [Fact]
    public void Play_restarts_a_playing_clip_and_time_scale_zero_halts_it()
    {
        var world = new TestWorld();
        var clip = Slide("drawer", 1f).WithEvent(0f, nameof(EventLog.Knock));
        var (_, lid, events, player) = Rig<ClipPlayer>(world, p => { p.DefaultClip = clip; p.PlayOnStart = true; });
        world.Step(30);

        world.Runtime.Time.TimeScale = 0;
        var held = lid.LocalPosition;
        world.Step(30);
        Assert.Equal(held, lid.LocalPosition);

        player.Play();
        Assert.Equal(Vector3.Zero, lid.LocalPosition);
        world.Step(30);
        Assert.Equal(1, events.CountOf(nameof(EventLog.Knock)));
        world.Runtime.Time.TimeScale = 1;
        world.Step();
        Assert.Equal(2, events.CountOf(nameof(EventLog.Knock)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
