using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// The screen UI: canvases, pointer routing and the list the window draws.
/// Layout scales the 1920×1080 reference by the smaller of the width and height ratios, so the whole
/// reference always fits the window and nothing is cut off; on a wider or taller window the canvas gains
/// room on that axis and anchored elements move out to the edges with it.
/// </summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _drawOrder = new();
    private readonly UiTree _tree;
    private readonly DrawListBuilder _drawList;
    private readonly PointerRouter _router;
    private Vector2 _screenSize = new(1280, 720);
    private bool _orderDirty;

    internal UiSystem(Runtime runtime)
    {
        _runtime = runtime;
        _tree = new UiTree(this);
        _drawList = new DrawListBuilder(this);
        _router = new PointerRouter(this, runtime.Lifecycle);
        Focus = new FocusNavigator(this);
    }

    /// <summary>The keyboard and pad focus among the buttons of the topmost open window.</summary>
    public FocusNavigator Focus { get; }

    /// <summary>Reference resolution the canvas scales from.</summary>
    public Vector2 ReferenceSize { get; } = new(1920, 1080);

    /// <summary>The window's size in pixels; the backend sets it on start-up and on every resize.</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f) || float.IsInfinity(value.X) || float.IsInfinity(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), $"Screen size must be finite and not negative, got {value}.");
            _screenSize = value;
        }
    }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float Scale => MathF.Min(_screenSize.X / ReferenceSize.X, _screenSize.Y / ReferenceSize.Y);

    /// <summary>The player's text size, a factor on every label's font size (1 as designed).</summary>
    public float TextScale
    {
        get => _textScale;
        set => _textScale = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"Text scale must be above 0, got {value}.");
    }

    private float _textScale = 1f;

    /// <summary>The player's language for every label's text; none draws the texts as the game wrote them.</summary>
    public ITextTranslator? Translator { get; set; }

    /// <summary>Measures text for wrapping; the window backend sets its font's, headless runs keep the estimate.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new EstimatedTextMeasurer();

    /// <summary>The object whose click handler is under the mouse (null while the cursor is locked).</summary>
    public SceneObject? HoverTarget => _router.Hover is { IsGone: false } h ? h : null;

    /// <summary>Everything to draw this frame, back to front, in screen pixels. The list is reused: read it before the next call.</summary>
    public IReadOnlyList<UiDrawCommand> BuildDrawList() => _drawList.Build();

    /// <summary>The top-most element under a screen point that catches pointers, or null.</summary>
    public SceneObject? ElementAt(Vector2 screenPoint) => _tree.ElementAt(screenPoint);

    /// <summary>Routes this frame's mouse and touches to the UI (run by <c>Runtime.Step</c>).</summary>
    internal void DispatchPointers() => _router.Dispatch(_runtime.Input);

    /// <summary>Moves and presses the focus from this frame's keys and pad (run by <c>Runtime.Step</c> after the pointers).</summary>
    internal void NavigateFocus() => Focus.Navigate(_runtime.Input, _runtime.Time.UnscaledDelta);

    internal void Register(Canvas canvas)
    {
        _canvases.Add(canvas);
        _orderDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _orderDirty = true;
    }

    internal void CanvasOrderChanged() => _orderDirty = true;

    /// <summary>Root canvases by sort order, ties in the order they were switched on; nested canvases are left to their outer one.</summary>
    internal List<Canvas> CanvasesInDrawOrder()
    {
        if (!_orderDirty) return _drawOrder;
        _drawOrder.Clear();
        foreach (var c in _canvases)
        {
            if (HasOuterCanvas(c)) continue;
            var at = _drawOrder.Count;
            while (at > 0 && _drawOrder[at - 1].SortOrder > c.SortOrder) at--;
            _drawOrder.Insert(at, c);
        }
        _orderDirty = false;
        return _drawOrder;
    }

    private static bool HasOuterCanvas(Canvas c)
    {
        for (var t = c.Transform.Parent; t != null; t = t.Parent)
            if (t.Object.GetComponent<Canvas>() != null) return true;
        return false;
    }
}
