using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;

namespace QuietHours.Engine.UI;

/// <summary>
/// Turns the mouse's left button and every finger into pointer events, each pointer on its own. A down goes
/// to the handler under the pointer; that same element then receives the pointer's drags and its up wherever
/// the pointer goes; a click follows the up only when the up lands on the element that took the down.
/// Handlers switched off or destroyed in between simply miss the rest.
/// </summary>
internal sealed class PointerRouter
{
    private sealed class Track
    {
        public readonly PointerEventData Data = new();
        public SceneObject? Down, Drag, Up, Click;
        public bool Live;
    }

    private readonly UiSystem _ui;
    private readonly Lifecycle _lifecycle;
    private readonly List<Track> _tracks = new();
    private PointerEventData _event = null!;
    private readonly Action<Component>[] _calls;

    private enum Step { Down, Up, Drag, Click }
    private static readonly string[] StepNames = ["OnPointerDown", "OnPointerUp", "OnDrag", "OnPointerClick"];

    public PointerRouter(UiSystem ui, Lifecycle lifecycle)
    {
        _ui = ui;
        _lifecycle = lifecycle;
        // Made once so that sending an event allocates nothing.
        _calls =
        [
            c => ((IPointerDownHandler)c).OnPointerDown(_event),
            c => ((IPointerUpHandler)c).OnPointerUp(_event),
            c => ((IDragHandler)c).OnDrag(_event),
            c => ((IPointerClickHandler)c).OnPointerClick(_event),
        ];
    }

    /// <summary>The object whose click handler is under the mouse, or null.</summary>
    public SceneObject? Hover { get; private set; }

    public void Dispatch(InputState input)
    {
        var mouse = input.MousePosition;
        Hover = input.CursorLocked ? null : UiTree.HandlerFor<IPointerClickHandler>(_ui.ElementAt(mouse));
        if (input.GetMouseButtonDown(MouseButton.Left) && !input.CursorLocked) Press(PointerEventData.MouseId, mouse);
        else if (Find(PointerEventData.MouseId) is { } m)
        {
            if (mouse != m.Data.Position) Move(m, mouse);
            if (!input.GetMouseButton(MouseButton.Left)) Release(m, mouse);
        }

        var touches = input.Touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            switch (t.Phase)
            {
                case TouchPhase.Began: Press(t.Id, t.Position); break;
                case TouchPhase.Moved when Find(t.Id) is { } moved: Move(moved, t.Position); break;
                case TouchPhase.Ended when Find(t.Id) is { } ended: Release(ended, t.Position); break;
            }
        }
    }

    private void Press(int id, Vector2 position)
    {
        var track = Take(id);
        var hit = _ui.ElementAt(position);
        track.Down = UiTree.HandlerFor<IPointerDownHandler>(hit);
        track.Drag = UiTree.HandlerFor<IDragHandler>(hit);
        track.Up = UiTree.HandlerFor<IPointerUpHandler>(hit);
        track.Click = UiTree.HandlerFor<IPointerClickHandler>(hit);
        track.Data.Position = position;
        track.Data.PressPosition = position;
        track.Data.Delta = Vector2.Zero;
        Send(track.Down, track.Data, Step.Down);
    }

    private void Move(Track track, Vector2 position)
    {
        track.Data.Delta = position - track.Data.Position;
        track.Data.Position = position;
        Send(track.Drag, track.Data, Step.Drag);
    }

    private void Release(Track track, Vector2 position)
    {
        track.Data.Delta = position - track.Data.Position;
        track.Data.Position = position;
        track.Live = false;
        Send(track.Up, track.Data, Step.Up);
        if (track.Click != null && UiTree.HandlerFor<IPointerClickHandler>(_ui.ElementAt(position)) == track.Click)
            Send(track.Click, track.Data, Step.Click);
        track.Down = track.Drag = track.Up = track.Click = null;
    }

    /// <summary>Calls the handlers of one kind on the object's enabled components, each guarded like any other step.</summary>
    private void Send(SceneObject? target, PointerEventData data, Step step)
    {
        if (target == null || target.IsGone) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled || !Handles(c, step)) continue;
            _event = data;
            _lifecycle.Guard(c, StepNames[(int)step], _calls[(int)step]);
        }
    }

    private static bool Handles(Component c, Step step) => step switch
    {
        Step.Down => c is IPointerDownHandler,
        Step.Up => c is IPointerUpHandler,
        Step.Drag => c is IDragHandler,
        _ => c is IPointerClickHandler,
    };

    private Track? Find(int id)
    {
        foreach (var t in _tracks) if (t.Live && t.Data.PointerId == id) return t;
        return null;
    }

    /// <summary>A track for a new press, reusing a finished one so steady input allocates nothing.</summary>
    private Track Take(int id)
    {
        Track? track = null;
        foreach (var t in _tracks) if (!t.Live) { track = t; break; }
        if (track == null) { track = new Track(); _tracks.Add(track); }
        track.Live = true;
        track.Data.PointerId = id;
        return track;
    }
}
