using System.Numerics;
using QuietHours.Engine.Core;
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

        Use(run, ChainNames.Window, q => q.OpenWindow());
        run.StepSeconds(1.2f);
        Assert.True(run.Object("CutsceneCamera").ActiveSelf, "the window's clip did not start the cut-scene");
        Assert.True(run.Object("HangedFigure").ActiveSelf);
        run.StepSeconds(4.2f);
        Assert.False(Any(run, "CutsceneCamera").ActiveSelf, "the cut-scene camera stays on");
        Assert.True(p.joy.Object.ActiveInHierarchy, "the stick did not come back with the window hint");

        Use(run, ChainNames.RopeDrawer, q => q.OpenOpenableA());
        run.StepSeconds(0.6f);
        Use(run, ChainNames.Rope, q => q.TakeRope());
        MoveTo(run, run.Object(ChainNames.ClimbSpot).Transform.Position);
        Use(run, ChainNames.RopeAnchor, q => q.HangRope());
        Use(run, ChainNames.RopeAnchor, q => q.ClimbRope());
        run.StepSeconds(3.6f);
        Assert.InRange(p.Transform.Position.Y - PlayerRig.BodyCentre, 5.9f, 6.1f);
        Assert.True(p.joy.Object.ActiveInHierarchy, "the landing did not give the stick back");

        MoveTo(run, Any(run, ChainNames.AtticReveal).Transform.Position with { Y = 6f });
        run.StepSeconds(2.2f);
        Use(run, ChainNames.Map, q => q.TakeMap());
        Assert.True(run.Object(ChainNames.HouseEnemy).GetComponent<QuietHours.Game.Enemy.EnemyAI>()!.Enabled, "taking the map did not wake the house enemy");

        MoveTo(run, run.Object(ChainNames.AtticDrop).Transform.Position);
        run.StepSeconds(2.5f);
        Assert.InRange(p.Transform.Position.Y - PlayerRig.BodyCentre, -0.1f, 0.1f);

        Use(run, ChainNames.Pliers, q => q.TakePliers());
        Use(run, ChainNames.Chain, q => q.UsePliers());
        Use(run, ChainNames.CupboardLeftDoor, q => q.OpenOpenableA());
        Use(run, ChainNames.CupboardRightDoor, q => q.OpenOpenableA());
        Use(run, ChainNames.ParkKey, q => q.TakeParkKey());
        Use(run, ChainNames.MapStation, q => q.PlaceMap());
        Use(run, ChainNames.MapStation, q => q.ShowMapStationPanel());
        Assert.True(c.MapUI.ActiveSelf && c.parkButton.ActiveSelf);

        c.GoPark();
        run.Step(2);
        Use(run, ChainNames.ParkGate, q => q.OpenParkGate());
        Use(run, ChainNames.OilCan, q => q.TakeOilCan());
        Use(run, ChainNames.FuelPump, q => q.FillOilCan());
        Use(run, ChainNames.FuelTarget, q => q.ShowFuelTargetPanel());
        Assert.True(c.MapUI.ActiveSelf && c.coffeeButton.ActiveSelf && !c.parkButton.ActiveSelf);

        c.GoCoffee();
        run.Step(2);
        Use(run, ChainNames.CardTray, q => q.OpenIdSelection());
        c.SelectIDCard(3);
        Use(run, ChainNames.IdDoor, q => q.OpenIdDoor());
        Assert.True(run.Object("StaffRoomLights").ActiveSelf);
        Use(run, ChainNames.NoteB, q => q.ReadNoteB());
        c.ClosePaper();
        Use(run, ChainNames.Clue, q => q.ShowUseHint());
        Use(run, ChainNames.PasswordLock, q => q.OpenPasswordLock());
        foreach (var (digit, target) in new[] { (0, 4), (1, 7), (2, 1), (3, 9) })
            for (int i = 0; i < target; i++) c.Down(digit);
        c.OKClick();
        run.StepSeconds(2f);
        Use(run, ChainNames.FinalKey, q => q.TakeFinalKey());
        Use(run, ChainNames.ExitDoor, q => q.OpenExitDoor());

        Assert.True(c.WinUI.ActiveSelf, "the exit door did not show the win panel");
        Assert.False(c.GameOverUI.ActiveSelf);
        Assert.True(run.Runtime.Log.ErrorCount == 0, run.Errors);
    }

    /// <summary>Runs an interact-button action on the target, then lets a frame pass.</summary>
    private static void Use(GameRun run, string target, Action<PlayerInteractor> action)
    {
        new Staging(run.Runtime).Use(target, action);
        run.Step();
    }

    private static void MoveTo(GameRun run, Vector3 feet)
    {
        new Staging(run.Runtime).MoveTo(feet);
        run.Step();
    }

    private static SceneObject Any(GameRun run, string name) => new Staging(run.Runtime).Named(name);
}
