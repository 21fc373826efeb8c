using System.Numerics;
using QuietHours.Desktop.Options;
using QuietHours.Desktop.Soak;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
using QuietHours.Game.Enemy;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.Player;

namespace QuietHours.Desktop.Bench;

/// <summary>
/// A fixed walk through the game scene, the same on every run: the stick held forward with a slow sway and a
/// look finger sweeping left and right, all through the scripted input, with every enemy released and
/// chasing (in practice mode, so no catch ends the walk).
/// </summary>
public sealed class GameRoute
{
    public const float FrameTime = LaunchOptions.DefaultFrameTime;
    private const int StickFinger = 9101, LookFinger = 9102;

    private readonly Runtime _runtime;
    private Vector2 _stickCentre, _lookStart;
    private int _frame;

    private GameRoute(Runtime runtime) => _runtime = runtime;

    /// <summary>Loads the game scene into a prepared runtime, releases its enemies and puts both fingers down.</summary>
    public static GameRoute Start(Runtime runtime)
    {
        runtime.Scenes.LoadNow(BuildIndices.Game);
        var route = new GameRoute(runtime);
        route.ReleaseEnemies();
        runtime.Step(FrameTime);
        route.PutFingersDown();
        return route;
    }

    /// <summary>The enemies now chasing or patrolling.</summary>
    public int ActiveEnemies { get; private set; }

    /// <summary>Sets the scripted input for the next frame.</summary>
    public void BeforeFrame()
    {
        var t = _frame++ / 60f;
        var script = _runtime.Input.Script;
        script.MoveFinger(StickFinger, _stickCentre + new Vector2(40f * MathF.Sin(t * 0.7f), -90f));
        script.MoveFinger(LookFinger, _lookStart + new Vector2(160f * MathF.Sin(t * 0.5f), 20f * MathF.Sin(t * 0.3f)));
    }

    /// <summary>One frame of the route.</summary>
    public void Step()
    {
        BeforeFrame();
        StepOnly();
    }

    /// <summary>The frame itself, after <see cref="BeforeFrame"/> (so a measurement can leave the input out).</summary>
    public void StepOnly() => _runtime.Step(FrameTime);

    private void ReleaseEnemies()
    {
        foreach (var enemy in _runtime.FindComponents<EnemyAI>(includeInactive: true))
        {
            enemy.Object.SetActive(true);
            enemy.catchesPlayer = false;
            enemy.navAgent.Enabled = true;
            enemy.Enabled = true;
            ActiveEnemies++;
        }
    }

    private void PutFingersDown()
    {
        var screen = _runtime.UI.ScreenSize;
        _stickCentre = CentreOf<VirtualStick>() ?? new Vector2(screen.X * 0.15f, screen.Y * 0.75f);
        _lookStart = new Vector2(screen.X * 0.7f, screen.Y * 0.4f);
        _runtime.Input.Script.FingerDown(StickFinger, _stickCentre);
        _runtime.Input.Script.FingerDown(LookFinger, _lookStart);
    }

    private Vector2? CentreOf<T>() where T : Component =>
        _runtime.FindComponent<T>()?.Object.GetComponent<RectTransform>()?.ScreenRect.Center;
}
