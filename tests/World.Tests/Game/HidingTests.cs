using System.Numerics;
using QuietHours.Game.Enemy;
using QuietHours.World.Level;

namespace QuietHours.World.Tests.Game;

/// <summary>The house enemy walks its rounds past the living room's wardrobe: it finds a player standing there, and not one hidden inside.</summary>
public class HidingTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Hiding_in_the_wardrobe_keeps_the_enemy_off(bool hide, bool caught)
    {
        var run = new GameRun();
        run.Step(2);
        var s = new Staging(run.Runtime);
        s.Use(ChainNames.Map, p => p.TakeMap());
        s.MoveTo(new Vector3(4.9f, 0, 1.5f));
        if (hide) s.Use(ChainNames.Wardrobe, p => p.EnterHidingPlace());
        run.StepSeconds(60f);
        Assert.Equal(caught, run.Canvas.GameOverUI.ActiveSelf);
        if (!caught) Assert.False(run.Object(ChainNames.HouseEnemy).GetComponent<EnemyAI>()!.isplayerInSight);
    }
}
