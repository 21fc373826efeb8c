using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// Walks the canvases in draw order and collects their graphics back to front, with rects in screen pixels
/// and colours already tinted by buttons and faded by opacity groups. One list is reused frame after frame.
/// </summary>
internal sealed class DrawListBuilder
{
    private readonly UiSystem _ui;
    private readonly List<UiDrawCommand> _commands = new();

    public DrawListBuilder(UiSystem ui) => _ui = ui;

    public IReadOnlyList<UiDrawCommand> Build()
    {
        _commands.Clear();
        var canvases = _ui.CanvasesInDrawOrder();
        for (int i = 0; i < canvases.Count; i++)
        {
            var rect = UiLayout.ScreenRect(_ui, out var scale);
            Visit(canvases[i].Transform, rect, scale, 1f, true);
        }
        if (_ui.Focus is { Visible: true, Focused: { IsActiveAndEnabled: true } focused } focus
            && focused.GetComponent<RectTransform>() is { } rt)
            AddFocusFrame(rt.ScreenRect, focus.FrameColor);
        return _commands;
    }

    /// <summary>A frame just outside the focused button, on top of everything.</summary>
    private void AddFocusFrame(in UiRect r, Vector4 color)
    {
        var w = MathF.Max(2f, MathF.Round(5f * _ui.Scale));
        var (x, y, width, height) = (r.X - w, r.Y - w, r.Width + 2f * w, r.Height + 2f * w);
        _commands.Add(new UiDrawCommand(UiDrawKind.Rect, new Vector4(x, y, width, w), color));
        _commands.Add(new UiDrawCommand(UiDrawKind.Rect, new Vector4(x, y + height - w, width, w), color));
        _commands.Add(new UiDrawCommand(UiDrawKind.Rect, new Vector4(x, y + w, w, height - 2f * w), color));
        _commands.Add(new UiDrawCommand(UiDrawKind.Rect, new Vector4(x + width - w, y + w, w, height - 2f * w), color));
    }

    private void Visit(Transform t, in UiRect parentRect, Vector2 parentScale, float alpha, bool interactable)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy || o.DestroyPending) return;
        var rect = UiLayout.Resolve(o, parentRect, parentScale, _ui, out var scale);
        if (o.GetComponent<OpacityGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
            interactable &= group.Interactable;
        }
        if (alpha <= 0f) return;

        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } g) continue;
            var color = g.Color * TintOf(g, o, interactable);
            color.W *= alpha;
            if (color.W > 0f) g.AppendTo(_commands, rect, color, scale, _ui);
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), rect, scale, alpha, interactable);
    }

    /// <summary>A button that names this graphic as its target, else a button on the same object without a target.</summary>
    private static Vector4 TintOf(Graphic g, SceneObject o, bool interactable)
    {
        var button = g.TintedBy is { TargetGraphic: var target } tinter && target == g ? tinter
            : o.GetComponent<Button>() is { TargetGraphic: null } own ? own
            : null;
        return button is { IsActiveAndEnabled: true } ? button.TintFor(interactable) : Vector4.One;
    }
}
