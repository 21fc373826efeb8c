using System.Numerics;
using QuietHours.Desktop.Bench;
using QuietHours.Desktop.Soak;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;

namespace QuietHours.Desktop.Tests.Bench;

public class GameRouteTests
{
    [Fact]
    public void The_measured_walk_has_all_three_enemies_awake_and_keeps_going_without_a_catch_or_an_error()
    {
        var runtime = SoakWorld.Prepare();
        var route = GameRoute.Start(runtime);
        var player = runtime.Find(SharedNames.PlayerObject)!.Transform;
        var canvas = runtime.FindComponent<GameCanvas>()!;

        Assert.Equal(3, route.AwakeEnemies);
        var travelled = 0f;
        var last = player.Position;
        for (int i = 0; i < 3600; i++)
        {
            route.Step();
            travelled += Vector3.Distance(last, player.Position);
            last = player.Position;
        }

        Assert.True(travelled > 20f, $"the player walked only {travelled:0.0} m in a minute");
        Assert.False(canvas.GameOverUI.ActiveSelf);
        Assert.Equal(1f, runtime.Time.TimeScale);
        Assert.Equal(0, runtime.Log.ErrorCount);
    }
}
