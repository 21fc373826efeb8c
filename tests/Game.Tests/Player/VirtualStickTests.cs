using System.Numerics;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Tests.Player;

public class VirtualStickTests
{
    private const int Finger = 40;

    private static PlayerRig ShownStick(AxisOption axes = AxisOption.BothAxes)
    {
        var rig = new PlayerRig();
        rig.Stick.axesToUse = axes;
        rig.StickPanel.SetActive(true);
        rig.Step();
        return rig;
    }

    /// <summary>Drags a finger from the knob's rest by <paramref name="screenOffset"/> (pixels, y down the screen).</summary>
    private static void Drag(PlayerRig rig, Vector2 screenOffset)
    {
        var script = rig.Runtime.Input.Script;
        script.FingerDown(Finger, PlayerRig.StickRest);
        rig.Step();
        script.MoveFinger(Finger, PlayerRig.StickRest + screenOffset);
        rig.Step();
    }

    [Theory]
    // screen offset (x, y down)  axes                     knob offset      deltapos (y up)
    [InlineData(1f, 0f, AxisOption.BothAxes, 1f, 0f, 1f, 0f)]
    [InlineData(250f, 30f, AxisOption.BothAxes, 100f, 30f, 100f, -30f)]
    [InlineData(-0.7f, -0.7f, AxisOption.BothAxes, 0f, 0f, 0f, 0f)]
    [InlineData(-130.9f, -99.9f, AxisOption.BothAxes, -100f, -99f, -100f, 99f)]
    [InlineData(40f, -50f, AxisOption.HorizontalOnly, 40f, 0f, 40f, 0f)]
    [InlineData(40f, -50f, AxisOption.VerticalOnly, 0f, -50f, 0f, 50f)]
    public void The_knob_follows_the_finger_within_its_square_in_whole_pixels(
        float dx, float dy, AxisOption axes, float knobX, float knobY, float deltaX, float deltaY)
    {
        var rig = ShownStick(axes);
        Drag(rig, new Vector2(dx, dy));

        var knob = rig.Stick.GetComponent<Engine.UI.RectTransform>()!.ScreenPosition - PlayerRig.StickRest;
        Assert.Equal(knobX, knob.X, 3);
        Assert.Equal(knobY, knob.Y, 3);
        Assert.Equal(new Vector2(deltaX, deltaY), rig.Stick.deltapos);
        var axesIn = rig.Runtime.Input.VirtualAxes;
        Assert.Equal(deltaX / 100f, axesIn.Value(SharedNames.StickHorizontalAxis), 4);
        Assert.Equal(deltaY / 100f, axesIn.Value(SharedNames.StickVerticalAxis), 4);
    }

    [Fact]
    public void Releasing_puts_the_knob_back_and_zeroes_the_offset()
    {
        var rig = ShownStick();
        Drag(rig, new Vector2(60, -80));
        rig.Runtime.Input.Script.LiftFinger(Finger);
        rig.Step();

        Assert.Equal(Vector2.Zero, rig.Stick.deltapos);
        Assert.Equal(PlayerRig.StickRest, rig.Stick.GetComponent<Engine.UI.RectTransform>()!.ScreenPosition);
        Assert.Equal(0f, rig.Runtime.Input.VirtualAxes.Value(SharedNames.StickVerticalAxis));
    }

    [Fact]
    public void Hiding_the_stick_mid_drag_keeps_its_offset_and_the_player_keeps_receiving_it()
    {
        var rig = ShownStick();
        Drag(rig, new Vector2(0, -50));
        rig.StickPanel.SetActive(false);
        rig.Runtime.Input.Script.LiftFinger(Finger);
        rig.Step(3);

        Assert.Equal(new Vector2(0, 50), rig.Stick.deltapos);
        Assert.Equal(new Vector2(0, 50), rig.Motor.RunAxis);
    }

    [Fact]
    public void Published_axes_exist_only_while_the_stick_is_shown()
    {
        var rig = ShownStick(AxisOption.HorizontalOnly);
        var axes = rig.Runtime.Input.VirtualAxes;
        Assert.True(axes.IsRegistered(SharedNames.StickHorizontalAxis));
        Assert.False(axes.IsRegistered(SharedNames.StickVerticalAxis));

        rig.StickPanel.SetActive(false);
        Assert.False(axes.IsRegistered(SharedNames.StickHorizontalAxis));
    }

    [Theory]
    [InlineData(Engine.Input.Key.D, 100f, 0f)]
    [InlineData(Engine.Input.Key.Up, 0f, 100f)]
    [InlineData(Engine.Input.Key.A, -100f, 0f)]
    public void Movement_keys_drag_the_stick_to_its_full_range_like_a_finger(Engine.Input.Key key, float x, float y)
    {
        var rig = ShownStick();
        rig.Player.Object.AddComponent<KeyboardStickDriver>().stick = rig.Stick;
        rig.Runtime.Input.Script.Press(key);
        rig.Step(4);
        Assert.Equal(new Vector2(x, y), rig.Stick.deltapos);

        rig.Runtime.Input.Script.Release(key);
        rig.Step(3);
        Assert.Equal(Vector2.Zero, rig.Stick.deltapos);
    }

    [Theory]
    [InlineData(1f, 0f, 100f, 0f)]
    [InlineData(0f, -1f, 0f, 100f)]     // the pad's y grows downwards: pushed up walks forward
    [InlineData(0.6f, 0.6f, 50f, -50f)] // beyond the dead zone the tilt is stretched back to the full range
    [InlineData(0.15f, 0f, 0f, 0f)]     // inside the dead zone
    public void The_left_stick_drags_the_on_screen_stick_as_far_as_it_is_tilted(float x, float y, float dx, float dy)
    {
        var rig = ShownStick();
        rig.Player.Object.AddComponent<KeyboardStickDriver>().stick = rig.Stick;
        rig.Runtime.Input.SetGamepadAxis(Engine.Input.GamepadAxis.LeftX, x);
        rig.Runtime.Input.SetGamepadAxis(Engine.Input.GamepadAxis.LeftY, y);
        rig.Step(4);
        Assert.Equal(new Vector2(dx, dy), rig.Stick.deltapos);

        rig.Runtime.Input.SetGamepadAxis(Engine.Input.GamepadAxis.LeftX, 0f);
        rig.Runtime.Input.SetGamepadAxis(Engine.Input.GamepadAxis.LeftY, 0f);
        rig.Step(3);
        Assert.Equal(Vector2.Zero, rig.Stick.deltapos);
    }

    [Fact]
    public void Movement_keys_do_nothing_while_the_stick_is_hidden()
    {
        var rig = new PlayerRig();
        rig.Player.Object.AddComponent<KeyboardStickDriver>().stick = rig.Stick;
        rig.Runtime.Input.Script.Press(Engine.Input.Key.W);
        rig.Step(4);
        Assert.Equal(Vector2.Zero, rig.Stick.deltapos);
        Assert.False(rig.Look.Pressed);
    }
}
