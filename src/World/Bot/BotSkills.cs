using System.Collections;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
using QuietHours.World.Bot.Hands;

namespace QuietHours.World.Bot;

/// <summary>
/// What the bot can do, each as a routine of frames built only from a player's devices: wait, click a control,
/// walk somewhere, use an object (walk up, look at it until its icon shows, press B or click the icon), and take cover
/// from an enemy. Routines that cannot finish throw <see cref="BotStuckException"/> with the reason.
/// </summary>
public sealed partial class BotSkills
{
    /// <param name="sender">Where the hands' device events go.</param>
    public BotSkills(Runtime runtime, int seed, IInputSender sender, InputProfile profile, float frameTime)
    {
        Runtime = runtime;
        Random = new Random(seed);
        Hands = new DeviceHands(runtime, sender, profile, new Random(seed), frameTime);
        Player = new PlayerView(runtime);
        Navigator = new Navigator(runtime, Hands, Player);
        Planner = new ApproachPlanner(runtime, Navigator, Player, Random);
        Threats = new ThreatMonitor(runtime);
        Forecast = new EnemyForecast(runtime, Threats);
    }

    public Runtime Runtime { get; }
    public Random Random { get; }
    public DeviceHands Hands { get; }
    public PlayerView Player { get; }
    public Navigator Navigator { get; }
    public ApproachPlanner Planner { get; }
    public ThreatMonitor Threats { get; }
    public EnemyForecast Forecast { get; }

    private readonly HashSet<string> _seen = new(StringComparer.Ordinal);

    /// <summary>Keeps in mind that the player has seen something that leaves no trace in the game (a note read).</summary>
    public void Remember(string what) => _seen.Add(what);
    public bool Remembers(string what) => _seen.Contains(what);

    /// <summary>Off, the bot walks on whatever the enemies do (the run that means to be caught).</summary>
    public bool AvoidEnemies { get; set; } = true;

    public IEnumerator Frames(int count)
    {
        for (int i = 0; i < count; i++) yield return null;
    }

    /// <summary>A short, seeded hesitation, as a player takes before a tap.</summary>
    public IEnumerator Hesitate() => Frames(Random.Next(2, 20));

    public IEnumerator WaitUntil(Func<bool> condition, int maxFrames, string what)
    {
        for (int i = 0; !condition(); i++)
        {
            if (i >= maxFrames) throw new BotStuckException($"waited {maxFrames / 60f:0.#} s for {what}");
            yield return null;
        }
    }

    /// <summary>Clicks a control once it can be pointed at, closing a hint that covers it first.</summary>
    public IEnumerator Tap(Func<SceneObject?> control, string what, int maxFrames = 600) =>
        Press(() => control() is { } target && (Hands.Click(target) || CloseHintOver(target)), what, maxFrames);

    /// <summary>Uses what the crosshair rests on, with B or the use icon.</summary>
    private IEnumerator PressUse(string what) => Press(() => Hands.Use(Player.InteractIcon), $"the icon of {what}", 600);

    /// <summary>Tries <paramref name="start"/> each frame until it starts a press, then waits for the press to be over.</summary>
    private IEnumerator Press(Func<bool> start, string what, int maxFrames)
    {
        for (int i = 0; !start(); i++)
        {
            if (i >= maxFrames) throw new BotStuckException($"could not press {what}");
            yield return null;
        }
        while (Hands.Pressing) yield return null;
        yield return null; // the release reaches the game at the next frame's sample
    }

    /// <summary>Starts a click on the hint's close control when the hint is open and is not itself the control wanted; never counts as the wanted press.</summary>
    private bool CloseHintOver(SceneObject target)
    {
        if (Player.Refresh() && RemindShown && target != RemindClose) Hands.Click(RemindClose);
        return false;
    }

    private bool RemindShown => Player.RemindPanel.ActiveInHierarchy;
    private SceneObject RemindClose => Player.RemindPanel.Transform.Find(Game.Shared.SharedNames.RemindPanelClose)!.Object;

    /// <summary>
    /// Closes whatever panel covers the stick (a note, the map, the lock's panel…) with that panel's own close
    /// control, or else the hint panel.
    /// </summary>
    public IEnumerator ClearTheStick()
    {
        if (!Player.CanWalk || ScreenPoint.Find(Runtime.UI, Player.StickKnob) != null) yield break;
        var covering = CoveringPanel(Player.StickKnob);
        if (covering != null && Controls.FindIn(covering, "Close") is { } close)
            yield return Close(() => close.IsActiveAndEnabled ? close.Object : null, $"the close control of {covering.Name}");
        else yield return DismissHint();
    }

    /// <summary>The panel (an element that catches every pointer over it) that lies over the middle of <paramref name="element"/>, or null.</summary>
    private SceneObject? CoveringPanel(SceneObject element)
    {
        var rect = element.GetComponent<RectTransform>()!.ScreenRect;
        for (var t = Runtime.UI.ElementAt(rect.Center)?.Transform; t != null; t = t.Parent)
            if (t.Object.GetComponent<Panel>() != null) return t.Object;
        return null;
    }

    /// <summary>Closes the hint panel if it is open.</summary>
    public IEnumerator DismissHint()
    {
        if (Player.Refresh() && RemindShown) yield return Close(() => RemindShown ? RemindClose : null, "the hint's close button");
    }

    /// <summary>
    /// Closes a window: on the keyboard with Escape, which closes the topmost window (again, until this one is
    /// gone), otherwise with a click on its close control.
    /// </summary>
    public IEnumerator Close(Func<SceneObject?> closeControl, string what)
    {
        if (Hands.Profile != InputProfile.Keyboard)
        {
            yield return Tap(closeControl, what);
            yield break;
        }
        for (int i = 0; closeControl() != null; i++)
        {
            if (i >= 600) throw new BotStuckException($"could not close {what}");
            if (!Hands.Pressing) Hands.TapKey(Key.Escape);
            yield return null;
        }
    }
}
