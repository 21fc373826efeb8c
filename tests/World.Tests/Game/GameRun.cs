using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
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

    public GameRun(QuietHours.Engine.Scenes.SceneDefinition? start = null, AdvertMode adverts = AdvertMode.Off)
    {
        Runtime = new Runtime();
        Runtime.Log.ToConsole = false;
        Runtime.Time.Sleeper = _ => { };
        Host = DesktopHost.Install(Runtime, adverts, () => Runtime.Time.UnscaledTimeD);
        Runtime.Scenes.LoadNow(BuildList.Install(Runtime.Scenes, start ?? GameScene.Definition));
    }

    public Runtime Runtime { get; }
    public DesktopHost Host { get; }

    /// <summary>A mouse click at the middle of a control where it is drawn, held for a few frames as a person's is.</summary>
    public void Click(SceneObject control)
    {
        var rect = control.GetComponent<RectTransform>()!.ScreenRect;
        Runtime.Input.Script.MoveMouse(rect.Center);
        Step();
        Runtime.Input.Script.PressMouse();
        Step(4);
        Runtime.Input.Script.ReleaseMouse();
        Step();
    }

    /// <summary>Holds a key down for a while of game frames, then lets it go.</summary>
    public void Hold(Key key, float seconds)
    {
        Runtime.Input.Script.Press(key);
        StepSeconds(seconds);
        Runtime.Input.Script.Release(key);
        Step();
    }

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
