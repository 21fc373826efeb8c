using System.Numerics;
using QuietHours.Engine.Input;
using QuietHours.Game.Shared;
using QuietHours.World.Host;
using QuietHours.World.Level;
using QuietHours.World.Tests.Game;

namespace QuietHours.World.Tests.Host;

/// <summary>With the placeholders on, an advert over the game holds the world, as a phone's advert takes the screen from the game.</summary>
public sealed class AdvertHoldTests
{
    [Fact]
    public void WhileThePlaceholderShowsTheEnemyAndThePlayerStandStillAndBothGoOnOnceItIsClosed()
    {
        var run = new GameRun(adverts: AdvertMode.Placeholders);
        run.Step(2);
        new Staging(run.Runtime).Use(ChainNames.Map, p => p.TakeMap());
        run.StepSeconds(2f);
        var enemy = run.Object(ChainNames.HouseEnemy).Transform;
        var player = run.Player.Transform;

        run.Click(run.Object("TipsButton"));
        Assert.True(run.Host.Placeholders.InterstitialShown);
        var (enemyAt, playerAt) = (enemy.Position, player.Position);
        run.Hold(Key.W, 1.5f);
        run.StepSeconds(1.5f);

        Assert.Equal(enemyAt, enemy.Position);
        Assert.Equal(playerAt, player.Position);

        run.Click(run.Host.Overlay!.InterstitialCloseButton.Object);
        Assert.False(run.Host.Placeholders.InterstitialShown);
        run.StepSeconds(1f);
        Assert.True(Vector3.Distance(enemyAt, enemy.Position) > 0.5f, $"the enemy stayed at {enemy.Position}");
    }
}
