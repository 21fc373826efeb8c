using QuietHours.Desktop.Options;
using QuietHours.Engine.Core;
using QuietHours.Game.Enemy;
using QuietHours.Game.FrontEnd;
using QuietHours.World.Level;

namespace QuietHours.Desktop.Bench;

/// <summary>
/// The game scene on its fixed benchmark walk (the world's <see cref="BenchRoute"/>: all three enemies awake,
/// the player walking a loop of the house's ground floor), in practice mode so that no catch ends the walk.
/// </summary>
public sealed class GameRoute
{
    public const float FrameTime = LaunchOptions.DefaultFrameTime;

    private readonly Runtime _runtime;

    private GameRoute(Runtime runtime) => _runtime = runtime;

    /// <summary>Loads the game scene into a prepared runtime and sets the walk going.</summary>
    public static GameRoute Start(Runtime runtime)
    {
        runtime.Scenes.LoadNow(BuildIndices.Game);
        runtime.Step(FrameTime);
        BenchRoute.Stage(runtime);
        var route = new GameRoute(runtime);
        foreach (var enemy in runtime.FindComponents<EnemyAI>())
        {
            enemy.catchesPlayer = false;
            if (enemy.IsActiveAndEnabled) route.AwakeEnemies++;
        }
        return route;
    }

    /// <summary>The enemies patrolling or chasing on the walk.</summary>
    public int AwakeEnemies { get; private set; }

    /// <summary>One frame of the walk.</summary>
    public void Step() => _runtime.Step(FrameTime);
}
