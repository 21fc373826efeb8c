using System.Collections;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
using QuietHours.Game.Player;

namespace QuietHours.Desktop.Soak;

/// <summary>
/// A seeded stand-in for a restless player. Before each frame it carries on one gesture (a stick drag, a look
/// drag, both at once, a mouse drag, a tap on a visible control or on the interact button, a key press, a
/// pause followed by a choice in the pause panel, a control that leads on from the front-end scenes, or a
/// rest) and picks the next when one ends. It acts only through the scripted input, so every press reaches
/// the game by the path a real one takes; it reads the screen only to aim.
/// </summary>
public sealed class RandomPlayer
{
    private const int StickFinger = 9001, LookFinger = 9002, TapFinger = 9003;
    private static readonly Key[] SpareKeys = [Key.Escape, Key.LeftShift, Key.W, Key.A, Key.S, Key.D, Key.Space, Key.Enter];
    private static readonly string[] PauseChoices = ["Resume", "Restart", "Menu"];
    /// <summary>Controls that lead on from the front-end scenes (play from the menu, back from settings and credits).</summary>
    private static readonly string[] WayOn = ["Play", "Back"];

    private readonly Runtime _runtime;
    private readonly Random _random;
    private readonly (int weight, Func<IEnumerator> start)[] _gestures;
    private readonly int _totalWeight;
    private IEnumerator? _current;

    public RandomPlayer(Runtime runtime, int seed)
    {
        _runtime = runtime;
        _random = new Random(seed);
        _gestures =
        [
            (14, () => Rest(_random.Next(1, 90))),
            (16, () => StickDrag()),
            (16, () => LookDrag()),
            (6, () => Together(StickDrag(), LookDrag())),
            (4, () => MouseDrag()),
            (22, () => TapAnyControl()),
            (8, () => TapInteract()),
            (8, () => HoldKey(Key.B, _random.Next(1, 4))),
            (4, () => HoldKey(SpareKeys[_random.Next(SpareKeys.Length)], _random.Next(1, 30))),
            (4, () => PauseThenChoose()),
            (3, () => TapBound(WayOn)),
        ];
        foreach (var g in _gestures) _totalWeight += g.weight;
    }

    /// <summary>Taps that hit a control, by the operation the control is bound to (or "listener" for run-time ones).</summary>
    public Dictionary<string, int> Taps { get; } = new(StringComparer.Ordinal);

    /// <summary>Sets the scripted input for the coming frame.</summary>
    public void BeforeFrame()
    {
        while (_current == null || !_current.MoveNext()) _current = Pick();
    }

    private IEnumerator Pick()
    {
        var roll = _random.Next(_totalWeight);
        foreach (var (weight, start) in _gestures)
        {
            if (roll < weight) return start();
            roll -= weight;
        }
        throw new InvalidOperationException("Gesture weights do not add up.");
    }

    private ScriptedInput Script => _runtime.Input.Script;
    private Vector2 Screen => _runtime.UI.ScreenSize;

    private static IEnumerator Rest(int frames)
    {
        for (int i = 0; i < frames; i++) yield return null;
    }

    private IEnumerator StickDrag()
    {
        var start = CentreOf<VirtualStick>() ?? new Vector2(Screen.X * 0.15f, Screen.Y * 0.75f);
        var reach = Screen.Y * 0.2f;
        return Drag(StickFinger, start, start + RandomOffset(reach), _random.Next(5, 120));
    }

    private IEnumerator LookDrag()
    {
        var start = new Vector2(Screen.X * (0.55f + 0.4f * _random.NextSingle()), Screen.Y * (0.1f + 0.6f * _random.NextSingle()));
        return Drag(LookFinger, start, start + RandomOffset(Screen.X * 0.3f), _random.Next(3, 90));
    }

    /// <summary>Puts a finger down, slides it to the end point over the given frames, and lifts it.</summary>
    private IEnumerator Drag(int finger, Vector2 from, Vector2 to, int frames)
    {
        if (Script.IsFingerDown(finger)) yield break;
        Script.FingerDown(finger, Clamp(from));
        yield return null;
        for (int i = 1; i <= frames; i++)
        {
            Script.MoveFinger(finger, Clamp(Vector2.Lerp(from, to, i / (float)frames)));
            yield return null;
        }
        Script.LiftFinger(finger);
        yield return null;
    }

    private IEnumerator MouseDrag()
    {
        var from = new Vector2(Screen.X * _random.NextSingle(), Screen.Y * _random.NextSingle());
        var to = from + RandomOffset(Screen.X * 0.25f);
        var frames = _random.Next(3, 60);
        Script.MoveMouse(Clamp(from));
        Script.PressMouse();
        yield return null;
        for (int i = 1; i <= frames; i++)
        {
            Script.MoveMouse(Clamp(Vector2.Lerp(from, to, i / (float)frames)));
            yield return null;
        }
        Script.ReleaseMouse();
        yield return null;
    }

    private static IEnumerator Together(IEnumerator a, IEnumerator b)
    {
        bool aRuns = true, bRuns = true;
        while (aRuns | bRuns)
        {
            if (aRuns) aRuns = a.MoveNext();
            if (bRuns) bRuns = b.MoveNext();
            yield return null;
        }
    }

    private IEnumerator HoldKey(Key key, int frames)
    {
        Script.Press(key);
        for (int i = 0; i < frames; i++) yield return null;
        Script.Release(key);
        yield return null;
    }

    private IEnumerator TapAnyControl()
    {
        var visible = VisibleControls();
        return visible.Count == 0 ? Rest(1) : Tap(visible[_random.Next(visible.Count)]);
    }

    private IEnumerator TapBound(string[] operations) =>
        VisibleBoundTo(operations[_random.Next(operations.Length)]) is { } button ? Tap(button) : Rest(1);

    /// <summary>Taps the interact button (the icon of the object under the crosshair) when it shows.</summary>
    private IEnumerator TapInteract() => InteractButton() is { } button && IsVisible(button) ? Tap(button) : Rest(1);

    private Button? InteractButton() => _runtime.FindComponent<PlayerInteractor>()?.interactableImage.Object.GetComponent<Button>();

    /// <summary>Pauses from a visible pause control, waits a little, then resumes, restarts or goes to the menu.</summary>
    private IEnumerator PauseThenChoose()
    {
        if (VisibleBoundTo("Pause") is not { } pause) yield break;
        var tap = Tap(pause);
        while (tap.MoveNext()) yield return null;
        for (int i = _random.Next(1, 60); i > 0; i--) yield return null;
        if (VisibleBoundTo(PauseChoices[_random.Next(PauseChoices.Length)]) is not { } choice) yield break;
        tap = Tap(choice);
        while (tap.MoveNext()) yield return null;
    }

    private IEnumerator Tap(Button button)
    {
        var point = button.Object.GetComponent<RectTransform>()!.ScreenRect.Center;
        if (Script.IsFingerDown(TapFinger)) yield break;
        Count(button);
        Script.FingerDown(TapFinger, point);
        for (int i = _random.Next(1, 4); i > 0; i--) yield return null;
        Script.LiftFinger(TapFinger);
        yield return null;
    }

    private void Count(Button button)
    {
        var bindings = button.OnClick.Bindings;
        var name = bindings.Count > 0 ? bindings[0].Method : button == InteractButton() ? "interact" : "listener";
        Taps[name] = Taps.GetValueOrDefault(name) + 1;
    }

    private Button? VisibleBoundTo(string operation)
    {
        foreach (var button in VisibleControls())
            foreach (var binding in button.OnClick.Bindings)
                if (binding.Method == operation) return button;
        return null;
    }

    /// <summary>Active, interactable buttons that a tap at their centre would reach (nothing drawn over them).</summary>
    private List<Button> VisibleControls()
    {
        var visible = new List<Button>();
        foreach (var button in _runtime.FindComponents<Button>()) if (IsVisible(button)) visible.Add(button);
        return visible;
    }

    private bool IsVisible(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable() || button.Object.GetComponent<RectTransform>() is not { } rect) return false;
        for (var t = _runtime.UI.ElementAt(rect.ScreenRect.Center)?.Transform; t != null; t = t.Parent)
            if (t.Object == button.Object) return true;
        return false;
    }

    private Vector2? CentreOf<T>() where T : Component
    {
        var c = _runtime.FindComponent<T>();
        return c?.Object.GetComponent<RectTransform>()?.ScreenRect.Center;
    }

    private Vector2 RandomOffset(float reach)
    {
        var angle = _random.NextSingle() * MathF.Tau;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach * _random.NextSingle();
    }

    private Vector2 Clamp(Vector2 p) => Vector2.Clamp(p, Vector2.Zero, Screen - Vector2.One);
}
