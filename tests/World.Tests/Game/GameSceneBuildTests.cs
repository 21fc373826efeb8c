using QuietHours.Engine.Core;

namespace QuietHours.World.Tests.Game;

public class GameSceneBuildTests
{
    [Fact]
    public void The_game_scene_builds_and_runs_without_errors()
    {
        var run = new GameRun();
        run.Step(120);
        Assert.True(run.Runtime.Log.ErrorCount == 0, run.Errors);
    }
}
