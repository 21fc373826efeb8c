using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.Physics;

namespace QuietHours.Game.Tests.Player;

public class MotorTests
{
    private static PlayerRig Standing(Action<PlayerRig, Runtime>? extra = null)
    {
        var rig = new PlayerRig(motor: true, extra: extra);
        rig.Step(10);
        Assert.True(rig.Body.IsGrounded);
        return rig;
    }

    private static Vector2 Horizontal(Vector3 v) => new(v.X, v.Z);

    private static AudioSource Feet(PlayerRig rig) => rig.Player.GetComponent<AudioSource>()!;

    /// <summary>Steps one frame; true when a physics step ran in it (a 60 Hz frame is shorter than one).</summary>
    private static bool StepMoved(PlayerRig rig)
    {
        var before = rig.Runtime.Time.FixedTimeD;
        rig.Step();
        return rig.Runtime.Time.FixedTimeD > before;
    }

    /// <summary>The footsteps sounded so far, oldest first (the clips are long enough to be still playing).</summary>
    private static List<AudioClip> FootstepsHeard(PlayerRig rig) =>
        rig.Runtime.Audio.Voices.Where(v => v.OneShot && rig.Footsteps.Contains(v.Clip)).Select(v => v.Clip).ToList();

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(60f, 80f)]
    [InlineData(-100f, 0f)]
    public void Any_stick_offset_walks_at_walking_speed_in_its_direction(float x, float y)
    {
        var rig = Standing();
        rig.Stick.deltapos = new Vector2(x, y);
        rig.Step(20);

        var v = Horizontal(rig.Body.Velocity);
        Assert.Equal(rig.Motor.m_WalkSpeed, v.Length(), 2);
        Assert.True(Vector2.Dot(Vector2.Normalize(v), Vector2.Normalize(new Vector2(x, y))) > 0.999f);
    }

    [Fact]
    public void Running_uses_the_run_speed()
    {
        var rig = Standing();
        rig.Runtime.Input.Script.Press(Key.LeftShift);
        rig.Stick.deltapos = new Vector2(0, 100);
        rig.Step(20);
        Assert.Equal(rig.Motor.m_RunSpeed, Horizontal(rig.Body.Velocity).Length(), 2);
    }

    [Fact]
    public void Letting_go_stops_at_the_next_physics_step_while_gravity_keeps_the_body_down()
    {
        var rig = Standing();
        rig.Stick.deltapos = new Vector2(0, 100);
        rig.Step(10);
        rig.Stick.deltapos = Vector2.Zero;
        rig.Step(2);

        Assert.Equal(0f, Horizontal(rig.Body.Velocity).Length(), 4);
        Assert.True(rig.Body.IsGrounded);
    }

    [Fact]
    public void Look_input_turns_the_body_by_a_fifth_of_a_degree_per_pixel()
    {
        var rig = Standing();
        rig.Player.Enabled = false; // hold the look input still instead of copying the idle look field
        rig.Motor.m_Look.lookDelta = new Vector2(10, 0);
        rig.Step();

        var yaw = MathX.WrapSigned(MathX.ToEuler(rig.Player.Transform.Rotation).Y);
        Assert.Equal(2f, yaw, 3);
    }

    [Theory]
    [InlineData(1000f, 1f)]  // dragging up looks up, and stops straight up
    [InlineData(-1000f, -1f)]
    public void Pitch_stops_at_straight_up_and_straight_down(float pixelsPerFrame, float forwardY)
    {
        var rig = Standing();
        rig.Player.Enabled = false;
        rig.Motor.m_Look.lookDelta = new Vector2(0, pixelsPerFrame);
        rig.Step(10);

        Assert.Equal(forwardY, rig.Camera.Forward.Y, 3);
    }

    [Fact]
    public void Walking_off_a_ledge_falls_from_rest_then_gains_speed_by_gravity()
    {
        var rig = new PlayerRig(motor: true, extra: (_, rt) =>
        {
            var ledge = rt.CreateObject("Ledge");
            ledge.Transform.Position = new Vector3(0, 1.5f, 0);
            ledge.AddComponent<BoxCollider>().Size = new Vector3(2, 1, 2);
            rt.Find(Shared.SharedNames.PlayerObject)!.Transform.Position = new Vector3(0, 2f + PlayerRig.BodyCentre, 0.5f);
        });
        rig.Step(10);
        Assert.True(rig.Body.IsGrounded);
        rig.Stick.deltapos = new Vector2(0, 100);

        var fall = new List<float>();
        for (int i = 0; i < 120 && fall.Count < 4; i++)
        {
            if (StepMoved(rig) && !rig.Body.IsGrounded && rig.Body.Velocity.Y < 0) fall.Add(rig.Body.Velocity.Y);
        }

        var perStep = rig.Runtime.Physics.Gravity.Y * rig.Motor.m_GravityMultiplier * rig.Runtime.Time.FixedDelta;
        // The step that leaves the ledge still carries the ground-hugging speed; from then on the fall starts at rest.
        Assert.Equal(perStep, fall[1], 3);
        Assert.Equal(2 * perStep, fall[2], 3);
        Assert.Equal(3 * perStep, fall[3], 3);
    }

    [Fact]
    public void Landing_sounds_and_delays_the_next_footstep_by_half_a_step_unit()
    {
        var rig = new PlayerRig(motor: true, extra: (_, rt) =>
            rt.Find(Shared.SharedNames.PlayerObject)!.Transform.Position = new Vector3(0, 1f + PlayerRig.BodyCentre, 0));
        for (int i = 0; i < 120 && !rig.Body.IsGrounded; i++) rig.Step();
        rig.Step();
        Assert.Same(rig.Motor.m_LandSound, Feet(rig).PlayingClip);

        // Walking adds (body speed + walk speed) × step = 0.08 cycle units per physics step here.
        rig.Stick.deltapos = new Vector2(0, 100);
        int steps = 0, firstStepAt = -1;
        for (int frame = 0; frame < 60 && firstStepAt < 0; frame++)
        {
            if (StepMoved(rig)) steps++;
            if (FootstepsHeard(rig).Count > 0) firstStepAt = steps;
        }
        Assert.InRange(firstStepAt, 6, 9);
    }

    [Fact]
    public void A_footstep_is_never_the_clip_played_just_before()
    {
        var rig = Standing();
        rig.Motor.m_StepInterval = 0.1f;
        rig.Stick.deltapos = new Vector2(0, 100);
        rig.Runtime.Audio.VoiceLimit = 10_000;
        rig.Step(300);

        var heard = FootstepsHeard(rig);
        Assert.True(heard.Count > 20);
        for (int i = 1; i < heard.Count; i++) Assert.NotSame(heard[i - 1], heard[i]);
        Assert.Equal(3, heard.Distinct().Count());
    }

    [Fact]
    public void Jumping_plays_its_sound_and_lifts_the_body()
    {
        var rig = Standing();
        rig.Runtime.Input.Script.Press(Key.Space);
        rig.Step(3);

        Assert.Same(rig.Motor.m_JumpSound, Feet(rig).PlayingClip);
        Assert.False(rig.Body.IsGrounded);
        Assert.True(rig.Body.Velocity.Y > 0);
    }

    [Fact]
    public void Walking_into_a_loose_crate_pushes_it()
    {
        RigidBody crate = null!;
        var rig = Standing((_, rt) =>
        {
            var o = rt.CreateObject("Crate");
            o.Transform.Position = new Vector3(0, 0.3f, 1.2f);
            o.AddComponent<BoxCollider>().Size = new Vector3(0.6f);
            crate = o.AddComponent<RigidBody>();
            crate.Mass = 2f;
        });
        var start = crate.Transform.Position;
        rig.Stick.deltapos = new Vector2(0, 100);
        rig.Step(90);

        Assert.True(crate.Transform.Position.Z > start.Z + 0.3f);
    }
}
