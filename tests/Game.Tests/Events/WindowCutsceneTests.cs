using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Game.Events;
using QuietHours.Game.Shared;
using QuietHours.Game.Tests.Player;

namespace QuietHours.Game.Tests.Events;

public class WindowCutsceneTests
{
    private sealed record Cutscene(PlayerRig Rig, WindowCutscene Window, Animator Fade, Animator Rod, Animator FatMan);

    private static Cutscene Build()
    {
        var rig = new PlayerRig();
        var window = rig.AddTarget<WindowCutscene>("Window", distance: 3f);
        RuleScenario.WithAnimator(window.Object);
        SceneObject Hidden(string name)
        {
            var o = rig.Runtime.CreateObject(name);
            o.SetActive(false);
            return o;
        }
        window.aniCamera = Hidden("CutsceneCamera");
        window.hangObject = Hidden("HangedFigure");
        window.UIFade = Hidden("Fade");
        var fade = RuleScenario.WithAnimator(window.UIFade);
        fade.States[2] = new AnimatorState(SharedNames.FadeState, new AnimationClip("fade", 30f), false);
        var rod = RuleScenario.WithAnimator(rig.Runtime.CreateObject("Stalker"));
        var fatMan = RuleScenario.WithAnimator(rig.Runtime.CreateObject("FatMan"));
        window.rodAni = rod;
        window.pangziAni = fatMan;
        window.audio = window.Object.AddComponent<AudioSource>();
        window.audio.Clip = PlayerRig.Clip("Shriek");
        rig.Step();
        return new Cutscene(rig, window, fade, rod, fatMan);
    }

    [Fact]
    public void Opening_the_window_plays_its_sound_once_at_the_window_and_stays_open()
    {
        var c = Build();
        c.Window.Open();
        c.Rig.Step(3);

        Assert.True(c.Window.isOpen);
        var sound = Assert.Single(c.Rig.Runtime.Audio.Voices, v => v.Clip == c.Window.openSound);
        Assert.Equal(c.Window.Transform.Position, sound.Position);
        Assert.Equal(SharedNames.OpenState, c.Window.GetComponent<Animator>()!.CurrentState);
    }

    [Fact]
    public void The_cut_scene_holds_the_camera_for_four_seconds_of_game_time_then_fades_back()
    {
        var c = Build();
        c.Window.ActiveWindowTrigger();

        Assert.True(c.Window.audio.IsPlaying);
        Assert.True(c.Window.hangObject.ActiveSelf);
        Assert.True(c.Window.UIFade.ActiveSelf);
        Assert.Equal(SharedNames.FadeState, c.Fade.CurrentState);
        Assert.True(c.Window.aniCamera.ActiveSelf);
        Assert.Equal(SharedNames.CatchState, c.Rod.CurrentState);
        Assert.Equal(SharedNames.StruggleState, c.FatMan.CurrentState);

        c.Rig.World.StepSeconds(3.9f);
        c.Window.UIFade.SetActive(false);
        Assert.True(c.Window.aniCamera.ActiveSelf);

        c.Rig.World.StepSeconds(0.2f);
        Assert.False(c.Window.aniCamera.ActiveSelf);
        Assert.True(c.Window.UIFade.ActiveSelf);
        Assert.True(c.Fade.StateTime < 0.2f, "the fade was played again");
        Assert.True(c.Window.hangObject.ActiveSelf);
    }

    [Fact]
    public void A_pause_halts_the_cut_scene_until_game_time_runs_again()
    {
        var c = Build();
        c.Window.ActiveWindowTrigger();
        c.Rig.World.StepSeconds(2f);

        c.Rig.Runtime.Time.TimeScale = 0f;
        c.Rig.World.StepSeconds(10f);
        Assert.True(c.Window.aniCamera.ActiveSelf);

        c.Rig.Runtime.Time.TimeScale = 1f;
        c.Rig.World.StepSeconds(1.9f);
        Assert.True(c.Window.aniCamera.ActiveSelf);
        c.Rig.World.StepSeconds(0.2f);
        Assert.False(c.Window.aniCamera.ActiveSelf);
    }
}
