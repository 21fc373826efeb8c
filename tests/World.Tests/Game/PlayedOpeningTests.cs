using System.Numerics;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
using QuietHours.Game.Shared;
using QuietHours.World.Level;
using QuietHours.World.Level.Player;

namespace QuietHours.World.Tests.Game;

/// <summary>
/// The opening of the house played as a person plays it, through the input layer: key B held for a tap's
/// length or the mouse pressed on the interact icon where it is drawn, and W/S held to walk. Whichever
/// control starts the window or the climb, the player ends up where they can go on.
/// </summary>
public class PlayedOpeningTests
{
    public enum Control { Icon, KeyB }

    [Theory]
    [InlineData(Control.KeyB)]
    [InlineData(Control.Icon)]
    public void After_the_window_the_stick_and_the_window_hint_are_back_and_the_keys_walk(Control control)
    {
        var run = new GameRun();
        run.Step(5);
        var s = new Staging(run.Runtime);
        s.LookAt(s.Named(ChainNames.Window).Transform.Position);
        run.Step(2);
        Assert.Equal(InteractionTags.Window, run.Player.targetTag);

        Use(run, control);
        run.StepSeconds(6f);

        Assert.True(run.Player.joy.Object.ActiveInHierarchy, "the stick did not come back after the window");
        Assert.Equal(Hints.Window, RemindText(run));
        var before = run.Player.Transform.Position;
        Hold(run, Key.S, 1f);
        Assert.True(Vector3.Distance(before, run.Player.Transform.Position) > 0.8f, "holding S did not walk the player away from the window");
        Assert.True(run.Runtime.Log.ErrorCount == 0, run.Errors);
    }

    [Theory]
    [InlineData(Control.KeyB)]
    [InlineData(Control.Icon)]
    public void A_climb_started_while_walking_lands_on_the_attic_floor_and_the_player_stops_there(Control control)
    {
        var run = new GameRun();
        run.Step(5);
        var s = new Staging(run.Runtime);
        s.Use(ChainNames.Window, p => p.OpenWindow());
        run.StepSeconds(6f);
        s.Use(ChainNames.Rope, p => p.TakeRope());
        s.Use(ChainNames.RopeAnchor, p => p.HangRope());
        s.MoveTo(s.Named(ChainNames.ClimbSpot).Transform.Position);
        s.LookAt(s.Named(ChainNames.RopeAnchor).Transform.Position);
        run.Step(2);
        Assert.Equal(InteractionTags.RopeAnchor, run.Player.targetTag);

        // The player faces the closet's back wall; S, held from before the climb and through it, backs out into the hall.
        var script = run.Runtime.Input.Script;
        script.Press(Key.S);
        run.Step(3);
        Use(run, control);
        run.StepSeconds(2.9f);
        script.Release(Key.S);
        run.StepSeconds(1f);

        var landing = s.Named(ChainNames.AtticLanding).Transform.Position;
        var feet = run.Player.Transform.Position - new Vector3(0, PlayerRig.BodyCentre, 0);
        Assert.InRange(feet.Y, 5.9f, 6.1f);
        Assert.True(Vector2.Distance(new(feet.X, feet.Z), new(landing.X, landing.Z)) < 1.5f, $"the climb landed at {feet}, away from the landing at {landing}");
        var settled = run.Player.Transform.Position;
        run.StepSeconds(1f);
        Assert.True(Vector3.Distance(settled, run.Player.Transform.Position) < 0.05f, "the player walks on by itself after the climb");
    }

    private static void Use(GameRun run, Control control)
    {
        var script = run.Runtime.Input.Script;
        if (control == Control.KeyB)
        {
            script.Press(Key.B);
            run.Step(6);
            script.Release(Key.B);
        }
        else
        {
            script.MoveMouse(run.Player.interactableImage.GetComponent<RectTransform>()!.ScreenRect.Center);
            script.PressMouse();
            run.Step(5);
            script.ReleaseMouse();
        }
        run.Step();
    }

    private static void Hold(GameRun run, Key key, float seconds)
    {
        run.Runtime.Input.Script.Press(key);
        run.StepSeconds(seconds);
        run.Runtime.Input.Script.Release(key);
        run.Step();
    }

    private static string RemindText(GameRun run) =>
        run.Player.remindTxtObject.Transform.Find(SharedNames.RemindPanelText)!.Object.GetComponent<Label>()!.Text;
}
