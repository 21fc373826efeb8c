using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Game.Shared;
using QuietHours.World.Scenes;
using QuietHours.World.Tests.Game;

namespace QuietHours.World.Tests.Scenes;

public class TestRoomWalkTests
{
    /// <summary>The test room as the executable opens it: the player is handed the stick and walks on the keys.</summary>
    [Fact]
    public void The_player_walks_on_the_keys_and_stays_on_the_floor()
    {
        var rt = new GameRun(TestRoom.Definition).Runtime;
        for (int i = 0; i < 30; i++) rt.Step(1 / 60f);
        var player = rt.Find(SharedNames.PlayerObject)!.Transform;
        var start = player.Position;

        rt.Input.Script.Press(Key.W);
        for (int i = 0; i < 90; i++) rt.Step(1 / 60f);
        rt.Input.Script.Release(Key.W);
        for (int i = 0; i < 30; i++) rt.Step(1 / 60f);

        var moved = player.Position - start;
        Assert.True(new Vector2(moved.X, moved.Z).Length() > 1f, $"moved only {moved}");
        Assert.True(MathF.Abs(moved.Y) < 0.05f, $"height changed by {moved.Y}");
        Assert.Equal(0, rt.Log.ErrorCount);
    }
}
