using System.Numerics;

namespace QuietHours.Game.Tests.Player;

public class TouchLookFieldTests
{
    private static readonly Vector2 Middle = new(640, 300);

    [Fact]
    public void A_press_measures_movement_per_frame_y_up_and_nothing_without_movement_or_press()
    {
        var rig = new PlayerRig();
        var script = rig.Runtime.Input.Script;
        rig.Step();
        Assert.Equal(Vector2.Zero, rig.Look.TouchDist);

        script.FingerDown(0, Middle);
        rig.Step();
        Assert.True(rig.Look.Pressed);
        Assert.Equal(Vector2.Zero, rig.Look.TouchDist);

        script.MoveFinger(0, Middle + new Vector2(10, -20));
        rig.Step();
        Assert.Equal(new Vector2(10, 20), rig.Look.TouchDist);
        rig.Step();
        Assert.Equal(Vector2.Zero, rig.Look.TouchDist);

        script.LiftFinger(0);
        rig.Step(2);
        Assert.False(rig.Look.Pressed);
        Assert.Equal(Vector2.Zero, rig.Look.TouchDist);
    }

    [Theory]
    [InlineData(7)]  // an id past the end of the touch list
    [InlineData(-1)] // the mouse
    public void A_pointer_id_that_indexes_no_touch_follows_the_mouse(int pointer)
    {
        var rig = new PlayerRig();
        var script = rig.Runtime.Input.Script;
        script.MoveMouse(Middle);
        rig.Step();
        if (pointer < 0) script.PressMouse();
        else script.FingerDown(pointer, Middle);
        rig.Step();
        Assert.Equal(pointer, rig.Look.pointerId);

        script.MoveMouse(Middle + new Vector2(-6, 4));
        rig.Step();
        Assert.Equal(new Vector2(-6, -4), rig.Look.TouchDist);
    }

    [Fact]
    public void The_pointer_id_picks_a_touch_by_index_and_any_lift_ends_the_press()
    {
        var rig = new PlayerRig();
        var script = rig.Runtime.Input.Script;
        script.FingerDown(3, Middle);
        rig.Step();
        script.FingerDown(0, Middle + new Vector2(100, 0));
        rig.Step();
        Assert.Equal(0, rig.Look.pointerId);
        // Finger 0 took over from where it went down, but index 0 of the touch list is finger 3.
        Assert.Equal(new Vector2(-100, 0), rig.Look.TouchDist);

        script.MoveFinger(3, Middle + new Vector2(0, 30));
        script.MoveFinger(0, Middle + new Vector2(150, 0));
        rig.Step();
        Assert.Equal(new Vector2(0, -30), rig.Look.TouchDist);

        script.LiftFinger(3);
        rig.Step();
        Assert.False(rig.Look.Pressed);
    }
}
