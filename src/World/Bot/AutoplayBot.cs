using System.Collections;
using QuietHours.Engine.Core;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.Options;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;
using QuietHours.World.Bot.Hands;
using QuietHours.World.Host;

namespace QuietHours.World.Bot;

public enum BotStatus { Running, Succeeded, Failed }

/// <summary>
/// Plays the game from the main menu through a list of steps, with a player's devices only. Call
/// <see cref="Tick"/> once before every frame of the runtime. An advert placeholder is closed whenever one
/// shows; the game-over panel ends a run that meant to win. Each step done prints "autoplay: LINE".
/// </summary>
public sealed class AutoplayBot
{
    public const string Prefix = "autoplay: ";

    private readonly Runtime _runtime;
    private readonly IReadOnlyList<ChainStep> _steps;
    private readonly Func<BotSkills, bool> _success;
    private readonly TextWriter _output;
    private readonly int _maxFrames;
    private readonly RoutineStack _plan;
    private int _frame;
    private int _stepDeadline = int.MaxValue;

    /// <param name="success">When the run has reached what it set out to do, after the last step.</param>
    /// <param name="catching">True for a run that means to be caught: the game-over panel is then its goal, not a failure.</param>
    public AutoplayBot(Runtime runtime, IReadOnlyList<ChainStep> steps, Func<BotSkills, bool> success, BotSkills skills, TextWriter output,
        int maxFrames, bool catching = false)
    {
        _runtime = runtime;
        _steps = steps;
        _success = success;
        _output = output;
        _maxFrames = maxFrames;
        Catching = catching;
        Skills = skills;
        Skills.AvoidEnemies = !catching;
        _plan = new RoutineStack(Play());
    }

    public BotSkills Skills { get; }
    public bool Catching { get; }
    public BotStatus Status { get; private set; }
    /// <summary>What the bot was doing when the run ended or now.</summary>
    public string CurrentStep { get; private set; } = "the main menu";
    public string? FailureReason { get; private set; }
    public int Frame => _frame;

    public void Tick()
    {
        if (Status != BotStatus.Running) return;
        _frame++;
        Skills.Hands.BeginFrame();
        Skills.Forecast.Update();
        try
        {
            if (_frame > _maxFrames) throw new BotStuckException($"the run used up its {_maxFrames} frames");
            if (_frame > _stepDeadline) throw new BotStuckException("the step took too long");
            if (GameOverShown && !Catching) throw new BotStuckException("an enemy caught the player");
            if (InterstitialClose is { } close)
            {
                Skills.Navigator.Stop();
                Skills.Hands.StopLooking();
                if (!Skills.Hands.Pressing) Skills.Hands.Click(close);
                return;
            }
            _plan.Step();
            if (_plan.Finished) Finish(BotStatus.Succeeded, null);
        }
        catch (BotStuckException stuck)
        {
            Finish(BotStatus.Failed, stuck.Message);
        }
        finally { Skills.Hands.EndFrame(); }
    }

    private void Finish(BotStatus status, string? reason)
    {
        Status = status;
        FailureReason = reason;
        Skills.Hands.ReleaseAll();
        if (status == BotStatus.Failed) _output.WriteLine($"{Prefix}stuck at {CurrentStep}: {reason}");
    }

    private IEnumerator Play()
    {
        yield return ChooseLook();
        yield return Skills.Tap(() => Controls.Find(_runtime, nameof(MainMenuActions.Play))?.Object, "the menu's play control");
        CurrentStep = "the loading screen";
        yield return Skills.WaitUntil(() => Skills.Player.Refresh(), 60 * 30, "the game scene to load");
        // A person takes in the first view before acting; by then the crosshair has found what it rests on.
        yield return Skills.Frames(30);
        foreach (var step in _steps)
        {
            CurrentStep = step.Line;
            _stepDeadline = _frame + step.MaxFrames;
            yield return RunStep(step);
            _output.WriteLine(Prefix + step.Line);
            yield return Skills.Hesitate();
        }
        _stepDeadline = int.MaxValue;
        CurrentStep = "the end";
        yield return Skills.WaitUntil(() => _success(Skills), 60 * 30, Catching ? "the game-over panel" : "the win panel");
        if (!Catching) _output.WriteLine(Prefix + "won");
        else _output.WriteLine(Prefix + "caught");
    }

    /// <summary>
    /// Mouse look on for the keyboard profile and off for the others, switched on the settings page when it is
    /// not so already (the setting is kept, as a player's is).
    /// </summary>
    private IEnumerator ChooseLook()
    {
        var options = GameOptions.Instance(_runtime).Values;
        var wanted = Skills.Hands.Profile == InputProfile.Keyboard;
        if (options.IsOn(OptionId.MouseLook) == wanted) yield break;
        CurrentStep = "the settings page";
        yield return Skills.Tap(() => Controls.Find(_runtime, nameof(MenuOptions.OpenSettings))?.Object, "the menu's settings control");
        yield return Skills.Tap(() => Controls.Find(_runtime, nameof(OptionsPanel.Flip), (int)OptionId.MouseLook)?.Object, "the mouse-look switch");
        yield return Skills.WaitUntil(() => options.IsOn(OptionId.MouseLook) == wanted, 60, "mouse look to switch");
        yield return Skills.Tap(() => Controls.Find(_runtime, nameof(MenuReturn.Back))?.Object, "the settings page's back control");
        CurrentStep = "the main menu";
    }

    private IEnumerator RunStep(ChainStep step)
    {
        Func<bool> done = () => step.Done(Skills);
        if (done()) yield break;
        SceneObject? target = null;
        yield return Skills.WaitUntil(() => (target = _runtime.Find(step.Target)) != null, 60 * 60, $"'{step.Target}' to appear");
        yield return step.How(Skills, target!, done);
        if (!done()) throw new BotStuckException($"'{step.Target}' was used but the step is not done");
    }

    private GameCanvas? _canvas;
    private int _canvasLoad = -1;
    private HostOverlayView? _overlay;

    private bool GameOverShown
    {
        get
        {
            if (_canvasLoad != _runtime.Scenes.LoadCount || _canvas == null)
            {
                _canvas = _runtime.Find(SharedNames.CanvasObject)?.GetComponent<GameCanvas>();
                if (_canvas != null) _canvasLoad = _runtime.Scenes.LoadCount;
            }
            return _canvas != null && _canvas.GameOverUI.ActiveInHierarchy;
        }
    }

    /// <summary>The advert placeholder's close button while it shows (the overlay survives scene loads, so it is found once).</summary>
    private SceneObject? InterstitialClose
    {
        get
        {
            _overlay ??= _runtime.Find(HostOverlayView.ObjectName)?.GetComponent<HostOverlayView>();
            return _overlay?.InterstitialCloseButton.Object is { ActiveInHierarchy: true } close ? close : null;
        }
    }
}
