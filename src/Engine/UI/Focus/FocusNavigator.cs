using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;

namespace QuietHours.Engine.UI;

/// <summary>
/// The keyboard and pad focus: in the topmost open <see cref="FocusScope"/>, one button is focused; the arrow
/// keys, D-pad and left stick move the focus to the nearest button that way, Tab and Shift+Tab through the
/// reading order (top to bottom, left to right, wrapping), and Enter or the pad's confirm button clicks it.
/// A button takes the focus only where a pointer could click it: switched on, interactable, not faded out,
/// and on top at its centre. The focus frame shows while the keys or a pad were used last.
/// </summary>
public sealed class FocusNavigator
{
    private readonly UiSystem _ui;
    private readonly NavigationInput _nav = new();
    private readonly List<(Button Button, UiRect Rect)> _candidates = new();
    private FocusScope? _scope;
    /// <summary>The first candidate in the order the window was built, which leads where the scope names none.</summary>
    private Button? _firstBuilt;

    internal FocusNavigator(UiSystem ui) => _ui = ui;

    /// <summary>The focused button, or null while no scope is open.</summary>
    public Button? Focused { get; private set; }

    /// <summary>The topmost open scope, which takes the navigation keys; null in play.</summary>
    public FocusScope? Scope => _scope;

    /// <summary>Whether the focus frame is drawn: a button is focused and the keys or a pad were used last.</summary>
    public bool Visible { get; private set; }

    /// <summary>While set the focus stays put and reads no keys: a control is listening for any key or pad button.</summary>
    public bool Suspended { get; set; }

    /// <summary>The focus frame's colour.</summary>
    public Vector4 FrameColor { get; set; } = new(1f, 0.78f, 0.35f, 1f);

    internal void Navigate(InputState input, float realDelta)
    {
        var opened = TopScope();
        if (opened != _scope) _nav.Restart(input);
        _scope = opened;
        Gather();
        if (_candidates.Count == 0)
        {
            Focused = null;
            Visible = false;
            return;
        }
        var at = IndexOf(Focused);
        if (at < 0) at = IndexOf(_scope!.First) is var first and >= 0 ? first : IndexOf(_firstBuilt);

        Visible = input.LastDevice is InputDevice.Keyboard or InputDevice.Pad;
        if (Suspended)
        {
            Focused = _candidates[at].Button;
            return;
        }
        var step = _nav.Step(input, realDelta);
        if (step != Vector2.Zero) at = Nearest(at, step);
        var tab = _nav.Tab(input);
        if (tab != 0) at = (at + tab + _candidates.Count) % _candidates.Count;

        Focused = _candidates[at].Button;
        if (_nav.Confirmed(input)) Focused.Press();
    }

    private int IndexOf(Button? button)
    {
        for (int i = 0; i < _candidates.Count; i++) if (_candidates[i].Button == button) return i;
        return -1;
    }

    /// <summary>The candidate nearest the focused one in the direction, weighing sideways offset twice; the same one when none lies that way.</summary>
    private int Nearest(int from, Vector2 direction)
    {
        var origin = _candidates[from].Rect.Center;
        var best = from;
        var bestScore = float.MaxValue;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var offset = _candidates[i].Rect.Center - origin;
            var along = Vector2.Dot(offset, direction);
            if (i == from || along <= 0.5f) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            var score = along + 2f * across;
            if (score < bestScore) { bestScore = score; best = i; }
        }
        return best;
    }

    private FocusScope? TopScope()
    {
        FocusScope? top = null;
        foreach (var canvas in _ui.CanvasesInDrawOrder()) FindScope(canvas.Transform, ref top);
        return top;
    }

    private static void FindScope(Transform t, ref FocusScope? top)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy || o.DestroyPending) return;
        if (o.GetComponent<OpacityGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0f }) return;
        if (o.GetComponent<FocusScope>() is { IsActiveAndEnabled: true } scope) top = scope;
        for (int i = 0; i < t.ChildCount; i++) FindScope(t.GetChild(i), ref top);
    }

    /// <summary>The scope's clickable buttons in reading order.</summary>
    private void Gather()
    {
        _candidates.Clear();
        if (_scope == null) return;
        Collect(_scope.Transform);
        _firstBuilt = _candidates.Count > 0 ? _candidates[0].Button : null;
        _candidates.Sort(static (a, b) =>
        {
            var (ca, cb) = (a.Rect.Center, b.Rect.Center);
            return MathF.Abs(ca.Y - cb.Y) > 1f ? ca.Y.CompareTo(cb.Y) : ca.X.CompareTo(cb.X);
        });
    }

    private void Collect(Transform t)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy || o.DestroyPending) return;
        if (o.GetComponent<OpacityGroup>() is { IsActiveAndEnabled: true, Alpha: <= 0f }) return;
        if (o.GetComponent<Button>() is { IsActiveAndEnabled: true } button && button.IsInteractable())
        {
            var rect = o.GetComponent<RectTransform>()?.ScreenRect;
            if (rect is { } r && UiTree.HandlerFor<IPointerClickHandler>(_ui.ElementAt(r.Center)) == o) _candidates.Add((button, r));
        }
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i));
    }
}
