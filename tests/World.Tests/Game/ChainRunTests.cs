using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Interactables;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.World.Level;
using QuietHours.World.Level.Player;

namespace QuietHours.World.Tests.Game;

/// <summary>
/// The whole chain played through the game's own operations (the actions the interact button runs, the
/// canvas's controls), with the player put where each step needs it, from waking to the win panel.
/// </summary>
public class ChainRunTests
{
    [Fact]
    public void The_chain_runs_from_the_window_to_the_win_panel()
    {
        var run = new GameRun();
        run.Step(5);
        var p = run.Player;
        var c = run.Canvas;
        Assert.False(p.joy.Object.ActiveInHierarchy, "the stick is shown before the window is opened");

        Use(run, ChainNames.Window, p.OpenWindow);
        run.StepSeconds(1.2f);
        Assert.True(run.Object("CutsceneCamera").ActiveSelf, "the window's clip did not start the cut-scene");
        Assert.True(run.Object("HangedFigure").ActiveSelf);
        run.StepSeconds(4.2f);
        Assert.False(Any(run, "CutsceneCamera").ActiveSelf, "the cut-scene camera stays on");
        Assert.True(p.joy.Object.ActiveInHierarchy, "the stick did not come back with the window hint");

        Use(run, ChainNames.RopeDrawer, p.OpenOpenableA);
        run.StepSeconds(0.6f);
        Use(run, ChainNames.Rope, p.TakeRope);
        MoveTo(run, run.Object(ChainNames.ClimbSpot).Transform.Position);
        Use(run, ChainNames.RopeAnchor, p.HangRope);
        Use(run, ChainNames.RopeAnchor, p.ClimbRope);
        run.StepSeconds(3.6f);
        Assert.InRange(p.Transform.Position.Y - PlayerRig.BodyCentre, 5.9f, 6.1f);
        Assert.True(p.joy.Object.ActiveInHierarchy, "the landing did not give the stick back");

        MoveTo(run, Any(run, ChainNames.AtticReveal).Transform.Position with { Y = 6f });
        run.StepSeconds(2.2f);
        Use(run, ChainNames.Map, p.TakeMap);
        Assert.True(run.Object(ChainNames.HouseEnemy).GetComponent<QuietHours.Game.Enemy.EnemyAI>()!.Enabled, "taking the map did not wake the house enemy");

        MoveTo(run, run.Object(ChainNames.AtticDrop).Transform.Position);
        run.StepSeconds(2.5f);
        Assert.InRange(p.Transform.Position.Y - PlayerRig.BodyCentre, -0.1f, 0.1f);

        Use(run, ChainNames.Pliers, p.TakePliers);
        Use(run, ChainNames.Chain, p.UsePliers);
        Use(run, ChainNames.CupboardLeftDoor, p.OpenOpenableA);
        Use(run, ChainNames.CupboardRightDoor, p.OpenOpenableA);
        Use(run, ChainNames.ParkKey, p.TakeParkKey);
        Use(run, ChainNames.MapStation, p.PlaceMap);
        Use(run, ChainNames.MapStation, p.ShowMapStationPanel);
        Assert.True(c.MapUI.ActiveSelf && c.parkButton.ActiveSelf);

        c.GoPark();
        run.Step(2);
        Use(run, ChainNames.ParkGate, p.OpenParkGate);
        Use(run, ChainNames.OilCan, p.TakeOilCan);
        Use(run, ChainNames.FuelPump, p.FillOilCan);
        Use(run, ChainNames.FuelTarget, p.ShowFuelTargetPanel);
        Assert.True(c.MapUI.ActiveSelf && c.coffeeButton.ActiveSelf && !c.parkButton.ActiveSelf);

        c.GoCoffee();
        run.Step(2);
        Use(run, ChainNames.CardTray, p.OpenIdSelection);
        c.SelectIDCard(3);
        Use(run, ChainNames.IdDoor, p.OpenIdDoor);
        Assert.True(run.Object("StaffRoomLights").ActiveSelf);
        Use(run, ChainNames.NoteB, p.ReadNoteB);
        c.ClosePaper();
        Use(run, ChainNames.Clue, p.ShowUseHint);
        Use(run, ChainNames.PasswordLock, p.OpenPasswordLock);
        foreach (var (digit, target) in new[] { (0, 4), (1, 7), (2, 1), (3, 9) })
            for (int i = 0; i < target; i++) c.Down(digit);
        c.OKClick();
        run.StepSeconds(2f);
        Use(run, ChainNames.FinalKey, p.TakeFinalKey);
        Use(run, ChainNames.ExitDoor, p.OpenExitDoor);

        Assert.True(c.WinUI.ActiveSelf, "the exit door did not show the win panel");
        Assert.False(c.GameOverUI.ActiveSelf);
        Assert.True(run.Runtime.Log.ErrorCount == 0, run.Errors);
    }

    /// <summary>Points the player's target at the object and runs an interact-button action on it, then lets a frame pass.</summary>
    private static void Use(GameRun run, string target, Action action)
    {
        var p = run.Player;
        p.targetObject = run.Object(target);
        p.actionDone = false;
        action();
        run.Step();
    }

    /// <summary>Puts the player's feet at a point, as a walk there would.</summary>
    private static void MoveTo(GameRun run, Vector3 feet)
    {
        var body = run.Player.GetComponent<CharacterController>()!;
        body.Enabled = false;
        run.Player.Transform.Position = feet with { Y = feet.Y + PlayerRig.BodyCentre };
        body.Enabled = true;
        run.Step();
    }

    private static SceneObject Any(GameRun run, string name) => run.Runtime.Objects.First(o => o.Name == name && !o.IsGone);
}
