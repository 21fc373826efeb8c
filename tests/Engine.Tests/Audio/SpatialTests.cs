using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.Tests.Audio;

public class SpatialTests
{
    // Ear at the origin facing +Z; a source with the default range 1..25.
    [Theory]
    [InlineData(0.5f, 0f, 0f, 1f, 1f, 0f, 1f)]        // inside the near range: full, hard right
    [InlineData(-3f, 0f, 0f, 1f, 0.3056f, 0.3056f, 0f)] // left: 1/3 of the level, faded by 22/24 of the range
    [InlineData(0f, 0f, 5f, 1f, 0.1667f, 0.1667f, 0.1667f)] // straight ahead: centred
    [InlineData(0f, 0f, -5f, 1f, 0.1667f, 0.1667f, 0.1667f)] // behind: centred too
    [InlineData(30f, 0f, 0f, 1f, 0f, 0f, 0f)]          // beyond the range: silent
    [InlineData(30f, 0f, 0f, 0f, 1f, 1f, 1f)]          // flat: distance and side do not matter
    [InlineData(30f, 0f, 0f, 0.5f, 0.5f, 0.5f * 0.7071f, 0.5f)] // half placed: halfway in loudness and in pan
    public void Loudness_and_pan_follow_the_position_relative_to_the_ear(
        float x, float y, float z, float blend, float gain, float leftGain, float rightGain)
    {
        var f = new AudioFixture(new RecordingDevice(framesPerUpdate: 64));
        var s = f.Source("Thing", AudioFixture.Level("tone", 1f, level: 1f), new Vector3(x, y, z), blend);
        s.Play();
        f.World.Step(2);

        Assert.Equal(gain, f.Voice("tone").Gain, 3);
        Assert.Equal(leftGain, f.Device!.Left(f.Device.Frames - 1), 3);
        Assert.Equal(rightGain, f.Device.Right(f.Device.Frames - 1), 3);
    }

    [Fact]
    public void Turning_the_ear_moves_a_sound_between_the_ears_and_moving_the_source_is_followed()
    {
        var f = new AudioFixture();
        var s = f.Source("Steps", AudioFixture.Level("steps", 5f), new Vector3(4, 0, 0));
        s.Play();
        f.World.Step();
        Assert.Equal(1f, f.Voice("steps").Pan, 3);

        f.Ear.Transform.Rotation = MathX.FromEuler(0, 180, 0); // now facing -Z: +X is on the left
        f.World.Step();
        Assert.Equal(-1f, f.Voice("steps").Pan, 3);

        s.Transform.Position = new Vector3(0, 0, -4); // straight ahead of the turned ear
        f.World.Step();
        Assert.Equal(0f, f.Voice("steps").Pan, 3);
        Assert.Equal(new Vector3(0, 0, -4), f.Voice("steps").Position);
    }

    [Fact]
    public void The_ear_is_the_listener_on_the_rendering_camera()
    {
        var f = new AudioFixture();
        Camera Eye(string name, float depth, Vector3 at)
        {
            var o = f.Runtime.CreateObject(name);
            o.Transform.Position = at;
            var c = o.AddComponent<Camera>();
            c.Depth = depth;
            o.AddComponent<AudioListener>();
            return c;
        }
        var main = Eye("Main", 0, new Vector3(-10, 0, 0));
        var catchView = Eye("Catch", 1, new Vector3(10, 0, 0));
        var s = f.Source("Enemy", AudioFixture.Level("growl", 5f), new Vector3(10, 0, 1));
        s.Play();

        f.World.Step();
        Assert.Same(catchView.Object, f.Audio.Listener!.Object);
        Assert.Equal(Camera.Current(f.Runtime)!.Object, f.Audio.Listener.Object);

        catchView.Enabled = false;
        f.World.Step();
        Assert.Same(main.Object, f.Audio.Listener!.Object);
        Assert.True(f.Voice("growl").Pan > 0.99f);

        main.Object.SetActive(false);
        catchView.Object.SetActive(false);
        f.World.Step();
        Assert.Same(f.Ear, f.Audio.Listener); // no camera left with a listener: any listener hears
    }

    [Fact]
    public void Without_any_listener_the_ear_sits_at_the_origin()
    {
        var f = new AudioFixture();
        f.Ear.Enabled = false;
        f.Audio.PlayClipAtPoint(AudioFixture.Level("far", 1f), new Vector3(0, 0, 5));
        f.World.Step();
        Assert.Null(f.Audio.Listener);
        Assert.Equal(1f / 5f * 20f / 24f, f.Voice("far").Gain, 3);
    }
}
