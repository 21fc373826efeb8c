using System.Numerics;
using QuietHours.Game.Enemy;
using QuietHours.World.Level;
using QuietHours.World.Level.House;

namespace QuietHours.World.Tests.Game;

/// <summary>
/// Where a player comes into an area with its enemy awake (the drop into the stairwell, the café's front door),
/// a player who stands still and looks round is not seen at once: the enemy's round keeps away from the spot,
/// so there is time to hear its steps and find a way on. The drop may come any time after the map is taken.
/// </summary>
public class FairStartTests
{
    /// <summary>Seconds a player may stand where they arrive without being seen.</summary>
    private const float FairStart = 30f;

    [Theory]
    [InlineData(0f)]
    [InlineData(8f)]
    [InlineData(16f)]
    [InlineData(24f)]
    [InlineData(32f)]
    [InlineData(40f)]
    [InlineData(55f)]
    public void A_player_who_drops_into_the_stairwell_is_not_seen_at_once(float secondsAfterTheMap)
    {
        var run = new GameRun();
        var stage = new Staging(run.Runtime);
        run.Step();
        // Wait in the attic, far above the enemy's sight, for as long as a player might.
        stage.MoveTo(Areas.House + new Vector3(8f, HouseLayout.AtticY, 8.6f));
        stage.Use(ChainNames.Map, p => p.TakeMap());
        run.StepSeconds(secondsAfterTheMap);
        var hole = stage.Named(ChainNames.AtticDrop).Transform.Position;
        stage.MoveTo(hole with { Y = Areas.House.Y });
        AssertNotSeen(run, stage, ChainNames.HouseEnemy);
    }

    [Fact]
    public void A_player_who_arrives_at_the_cafe_is_not_seen_at_once()
    {
        var run = new GameRun();
        var stage = new Staging(run.Runtime);
        run.Step();
        stage.Canvas.GoCoffee();
        AssertNotSeen(run, stage, ChainNames.CoffeeEnemy);
    }

    /// <summary>The player stands there, turning slowly on the spot, for the fair start.</summary>
    private static void AssertNotSeen(GameRun run, Staging stage, string enemyName)
    {
        var enemy = stage.Named(enemyName).GetComponent<EnemyAI>()!;
        var feet = stage.Player.Transform.Position;
        for (var t = 0f; t < FairStart; t += GameRun.FrameTime)
        {
            if (MathF.Floor(t) != MathF.Floor(t + GameRun.FrameTime))
                stage.LookAt(feet + new Vector3(MathF.Sin(t), 0.6f, MathF.Cos(t)));
            run.Step();
            Assert.False(enemy.isplayerInSight, $"{enemyName} saw the player {t:0.0} s after they arrived, from {enemy.Transform.Position}");
        }
    }
}
