using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Game.Options;
using QuietHours.Game.Tests.Enemy;
using QuietHours.Game.Tests.Player;

namespace QuietHours.Game.Tests.Options;

public class VolumeApplyTests
{
    [Fact]
    public void Stored_volumes_reach_the_mixer_at_start_and_changes_reach_it_at_once()
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        runtime.Settings.SetInt("options.volume.master", 50);
        runtime.Settings.SetInt("options.volume.music", 20);
        runtime.Settings.SetInt("options.volume.effects", 140); // out of range: the default stands

        var options = GameOptions.Instance(runtime).Values;

        Assert.Equal(0.5f, runtime.Audio.MasterVolume, 4);
        Assert.Equal(0.2f, runtime.Audio.MusicVolume, 4);
        Assert.Equal(OptionCatalog.Of(OptionId.EffectsVolume).Default / 100f, runtime.Audio.EffectsVolume, 4);

        options.Nudge(OptionId.MusicVolume, -2);
        options.Set(OptionId.EffectsVolume, 0);

        Assert.Equal(0f, runtime.Audio.MusicVolume);
        Assert.Equal(0f, runtime.Audio.EffectsVolume);
        Assert.Same(GameOptions.Instance(runtime), GameOptions.Instance(runtime));
    }
}

public class LookApplyTests
{
    /// <summary>The rig's rotator is designed at 2 and 2.</summary>
    [Theory]
    [InlineData(100, false, 2f, 2f)]
    [InlineData(150, false, 3f, 3f)]
    [InlineData(50, true, 1f, -1f)]
    [InlineData(300, true, 6f, -6f)]
    public void Sensitivity_scales_the_designed_sensitivities_and_invert_turns_the_vertical_round(int percent, bool invert, float x, float y)
    {
        var rig = new PlayerRig(motor: true);
        var options = GameOptions.Instance(rig.Runtime).Values;

        options.Set(OptionId.LookSensitivity, percent);
        options.Set(OptionId.InvertLook, invert);

        Assert.Equal(x, rig.Motor.m_Look.sensitivityX, 4);
        Assert.Equal(y, rig.Motor.m_Look.sensitivityY, 4);
    }

    [Fact]
    public void A_restarted_scene_gets_the_stored_look_settings_without_compounding()
    {
        var rig = new PlayerRig(motor: true);
        rig.Runtime.Settings.SetInt("options.look.sensitivity", 200);
        rig.Runtime.Settings.SetInt("options.look.invert", 1);
        GameOptions.Instance(rig.Runtime);
        rig.Runtime.Scenes.LoadNow(0);
        rig.Runtime.Scenes.LoadNow(0);

        var look = rig.Runtime.FindComponent<Game.Player.FirstPersonMotor>()!.m_Look;
        Assert.Equal(4f, look.sensitivityX, 4);
        Assert.Equal(-4f, look.sensitivityY, 4);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)] // 50 pixels × sensitivity 2 × 0.1 degrees
    public void Mouse_look_turns_the_view_with_no_button_held(bool mouseLook, float degrees)
    {
        var rig = new PlayerRig(motor: true);
        GameOptions.Instance(rig.Runtime).Values.Set(OptionId.MouseLook, mouseLook);
        rig.Step(3);

        MoveMouseBy(rig, 50f);

        Assert.Equal(mouseLook, rig.Runtime.Input.CursorLocked);
        Assert.Equal(degrees, Yaw(rig), 3);
    }

    [Fact]
    public void Escape_frees_the_cursor_and_stops_mouse_look_until_a_click_captures_it_again()
    {
        var rig = new PlayerRig(motor: true);
        GameOptions.Instance(rig.Runtime).Values.Set(OptionId.MouseLook, true);
        rig.Step(3);
        var input = rig.Runtime.Input.Script;

        input.Press(Key.Escape);
        rig.Step();
        input.Release(Key.Escape);
        rig.Step();
        MoveMouseBy(rig, 50f);

        Assert.False(rig.Runtime.Input.CursorLocked);
        Assert.True(rig.Runtime.Input.CursorVisible);
        Assert.Equal(0f, Yaw(rig), 3);

        input.PressMouse();
        rig.Step();
        input.ReleaseMouse();
        rig.Step(3);
        MoveMouseBy(rig, 50f);

        Assert.True(rig.Runtime.Input.CursorLocked);
        Assert.Equal(10f, Yaw(rig), 3);
    }

    [Fact]
    public void A_finger_on_the_screen_frees_the_cursor_so_touch_looks_by_dragging()
    {
        var rig = new PlayerRig(motor: true);
        GameOptions.Instance(rig.Runtime).Values.Set(OptionId.MouseLook, true);
        rig.Step(3);
        Assert.True(rig.Runtime.Input.CursorLocked);

        rig.Runtime.Input.SetTouches([(1, new Vector2(900, 300))]);
        rig.Step(2);
        rig.Runtime.Input.SetTouches([]);
        rig.Step(2);

        Assert.False(rig.Runtime.Input.CursorLocked);
    }

    [Fact]
    public void While_paused_the_cursor_is_free_and_resuming_captures_it_again()
    {
        var rig = new PlayerRig(motor: true);
        GameOptions.Instance(rig.Runtime).Values.Set(OptionId.MouseLook, true);
        rig.Step(3);

        rig.Runtime.Time.TimeScale = 0f;
        rig.Step(2);
        Assert.False(rig.Runtime.Input.CursorLocked);
        MoveMouseBy(rig, 50f);
        Assert.Equal(0f, Yaw(rig), 3);

        rig.Runtime.Time.TimeScale = 1f;
        rig.Step(3);
        Assert.True(rig.Runtime.Input.CursorLocked);
    }

    /// <summary>Moves the mouse, then lets the look input pass through the look field and the controller.</summary>
    private static void MoveMouseBy(PlayerRig rig, float dx)
    {
        rig.Runtime.Input.Script.MoveMouse(rig.Runtime.Input.MousePosition + new Vector2(dx, 0));
        rig.Step(4);
    }

    private static float Yaw(PlayerRig rig)
    {
        var f = rig.Player.Transform.Forward;
        return MathF.Atan2(f.X, f.Z) * MathX.Rad2Deg;
    }
}

public class PracticeModeTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void In_practice_the_enemy_chases_to_arm_s_length_but_never_catches(bool practice, bool caught)
    {
        var scene = new EnemyScene(new Vector3(0, 0, -20));
        GameOptions.Instance(scene.World.Runtime).Values.Set(OptionId.PracticeMode, practice);

        scene.ShowPlayerAt(0.5f);
        scene.StepSeconds(5f);

        Assert.True(scene.Hunting);
        Assert.Equal(scene.Player.Position, scene.Agent.Destination);
        Assert.Equal(caught, scene.CatchView.ActiveSelf || scene.GameOver.ActiveSelf);
        Assert.Equal(caught, scene.Host.Interstitials > 0);
    }

    [Fact]
    public void Practice_reaches_the_dormant_enemies_of_every_scene_loaded_later()
    {
        var scene = new UI.CanvasScene();
        scene.Runtime.Settings.SetInt("options.practice", 1);
        GameOptions.Instance(scene.Runtime);

        scene.Canvas.Restart();
        scene.Step();

        var enemies = scene.Runtime.FindComponents<Game.Enemy.EnemyAI>(includeInactive: true);
        Assert.NotEmpty(enemies);
        Assert.All(enemies, e => Assert.False(e.catchesPlayer));
    }
}
