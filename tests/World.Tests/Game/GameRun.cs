using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;
using QuietHours.World.Host;
using QuietHours.World.Level;

namespace QuietHours.World.Tests.Game;

/// <summary>A headless runtime with the game's build list and the desktop host, started in the game scene (or another).</summary>
internal sealed class GameRun
{
    public const float FrameTime = 1f / 60f;

    public GameRun(QuietHours.Engine.Scenes.SceneDefinition? start = null)
    {
        Runtime = new Runtime();
        Runtime.Log.ToConsole = false;
        Runtime.Time.Sleeper = _ => { };
        DesktopHost.Install(Runtime, AdvertMode.Off);
        Runtime.Scenes.LoadNow(BuildList.Install(Runtime.Scenes, start ?? GameScene.Definition));
    }

    public Runtime Runtime { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(FrameTime);
    }

    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    public SceneObject Object(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");

    public PlayerInteractor Player => Object(SharedNames.PlayerObject).GetComponent<PlayerInteractor>()!;
    public GameCanvas Canvas => Object(SharedNames.CanvasObject).GetComponent<GameCanvas>()!;

    /// <summary>Every error line logged so far, for assertion messages.</summary>
    public string Errors => string.Join("\n", Runtime.Log.Tail.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
}
