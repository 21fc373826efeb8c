using System.Numerics;

namespace QuietHours.Engine.UI;

/// <summary>A pointer event on a UI element, in screen pixels (origin top-left).</summary>
public sealed class PointerEventData
{
    /// <summary>The mouse's pointer id. Fingers use the ids the device gives them.</summary>
    public const int MouseId = -1;

    /// <summary><see cref="MouseId"/> for the mouse, otherwise the finger's touch id.</summary>
    public int PointerId { get; internal set; }
    public Vector2 Position { get; set; }
    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; set; }
    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }
