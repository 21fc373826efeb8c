using System.Numerics;
using QuietHours.Engine.Input;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Options;
using QuietHours.World.Level;
using QuietHours.World.Level.Player;
using QuietHours.World.Tests.Game;

namespace QuietHours.World.Tests.Options;

/// <summary>
/// The comfort options on the game's player, played with held keys after the bedroom window (when the player
/// can first move): field of view, the run kick and landing dip, the head bob, and hold or toggle to run.
/// </summary>
public class ComfortOptionsTests
{
    private static GameRun Ready(Action<PlayerOptions> choose)
    {
        var run = new GameRun();
        choose(GameOptions.Instance(run.Runtime).Values);
        run.Step(5);
        new Staging(run.Runtime).Use(ChainNames.Window, p => p.OpenWindow());
        run.StepSeconds(6f);
        // Face down the room, away from the window wall, so there is floor to walk on.
        var s = new Staging(run.Runtime);
        s.LookAt(run.Player.Transform.Position + new Vector3(0, 0, -5));
        run.Step();
        return run;
    }

    private static Camera Lens(GameRun run) => run.Player.fps.ViewCamera;

    [Theory]
    [InlineData(60, true, 64f)]
    [InlineData(100, true, 104f)]
    [InlineData(80, false, 80f)]
    public void The_field_of_view_is_the_chosen_one_and_running_widens_it_only_with_camera_shake_on(int fov, bool shake, float whileRunning)
    {
        var run = Ready(o => { o.Set(OptionId.FieldOfView, fov); o.Set(OptionId.CameraShake, shake); });
        Assert.Equal(fov, Lens(run).FieldOfView);

        var script = run.Runtime.Input.Script;
        script.Press(Key.W);
        run.StepSeconds(0.3f);
        script.Press(Key.LeftShift);
        run.StepSeconds(1f);
        Assert.Equal(whileRunning, Lens(run).FieldOfView, 2);
        script.Release(Key.LeftShift);
        run.StepSeconds(1f);
        script.Release(Key.W);
        run.Step();
        Assert.Equal(fov, Lens(run).FieldOfView, 2);
    }

    [Fact]
    public void A_new_field_of_view_chosen_during_a_run_kick_ends_the_kick_at_once()
    {
        var run = Ready(_ => { });
        var script = run.Runtime.Input.Script;
        script.Press(Key.W);
        run.StepSeconds(0.3f);
        script.Press(Key.LeftShift);
        run.StepSeconds(0.2f);
        GameOptions.Instance(run.Runtime).Values.Set(OptionId.FieldOfView, 92);
        run.StepSeconds(1f);

        Assert.Equal(92f, Lens(run).FieldOfView, 2);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_head_bob_moves_the_camera_while_walking_only_when_on(bool bob, bool moves)
    {
        var run = Ready(o => o.Set(OptionId.HeadBob, bob));
        var camera = run.Player.fps.ViewCamera.Transform;
        var heights = new List<float>();
        var script = run.Runtime.Input.Script;
        script.Press(Key.W);
        for (int i = 0; i < 90; i++)
        {
            run.Step();
            heights.Add(camera.LocalPosition.Y);
        }
        script.Release(Key.W);

        Assert.Equal(moves, heights.Max() - heights.Min() > 0.01f);
    }

    [Fact]
    public void With_the_head_bob_on_the_climb_still_lands_on_the_attic_floor()
    {
        var run = Ready(o => o.Set(OptionId.HeadBob, true));
        var s = new Staging(run.Runtime);
        s.Use(ChainNames.RopeDrawer, p => p.OpenOpenableA());
        run.StepSeconds(0.6f);
        s.Use(ChainNames.Rope, p => p.TakeRope());
        s.MoveTo(s.Named(ChainNames.ClimbSpot).Transform.Position);
        s.Use(ChainNames.RopeAnchor, p => p.HangRope());
        s.Use(ChainNames.RopeAnchor, p => p.ClimbRope());
        run.StepSeconds(3.6f);

        Assert.InRange(run.Player.Transform.Position.Y - PlayerRig.BodyCentre, 5.9f, 6.1f);
        var script = run.Runtime.Input.Script;
        script.Press(Key.W);
        run.StepSeconds(0.5f);
        script.Release(Key.W);
        run.Step();
        Assert.InRange(run.Player.Transform.Position.Y - PlayerRig.BodyCentre, 5.9f, 6.1f);
    }

    public enum ShiftUse { Held, TappedOnce, TappedTwice }

    [Theory]
    [InlineData(false, ShiftUse.Held, true)]
    [InlineData(false, ShiftUse.TappedOnce, false)]
    [InlineData(true, ShiftUse.TappedOnce, true)]
    [InlineData(true, ShiftUse.TappedTwice, false)]
    [InlineData(true, ShiftUse.Held, true)]
    public void Shift_runs_while_held_or_toggles_running_as_chosen(bool toggles, ShiftUse shift, bool runs)
    {
        var run = Ready(o => o.Set(OptionId.ToggleRun, toggles));
        var script = run.Runtime.Input.Script;
        script.Press(Key.W);
        run.StepSeconds(0.3f);
        script.Press(Key.LeftShift);
        if (shift != ShiftUse.Held)
        {
            run.Step(6);
            script.Release(Key.LeftShift);
            run.Step(6);
            if (shift == ShiftUse.TappedTwice)
            {
                script.Press(Key.LeftShift);
                run.Step(6);
                script.Release(Key.LeftShift);
            }
        }
        run.StepSeconds(0.3f);
        var from = run.Player.Transform.Position;
        run.StepSeconds(0.5f);
        var speed = Vector3.Distance(from, run.Player.Transform.Position) / 0.5f;
        script.Release(Key.LeftShift);
        script.Release(Key.W);
        run.Step();

        Assert.Equal(runs, speed > 3.2f);
        Assert.InRange(speed, 1.8f, 4.2f);
    }
}
