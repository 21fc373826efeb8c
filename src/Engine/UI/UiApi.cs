// API surface of the UI layer; placeholder bodies until layout, drawing lists and pointer routing land.
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.UI;

/// <summary>A pointer event on a UI element, in screen pixels (origin top-left).</summary>
public sealed class PointerEventData
{
    public int PointerId { get; init; }
    public Vector2 Position { get; set; }
    public Vector2 PressPosition { get; set; }
    /// <summary>Movement since the previous event of this pointer.</summary>
    public Vector2 Delta { get; set; }
}

public interface IPointerDownHandler { void OnPointerDown(PointerEventData e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEventData e); }
public interface IDragHandler { void OnDrag(PointerEventData e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEventData e); }

/// <summary>A plain image: a sprite or a colour.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture2D texture) { Name = name; Texture = texture; }
    public string Name { get; }
    public Texture2D Texture { get; }
}

/// <summary>Routes pointers to UI elements and collects what to draw.</summary>
public sealed class UiSystem
{
    private readonly Runtime _runtime;
    internal UiSystem(Runtime runtime) => _runtime = runtime;
    /// <summary>Reference resolution the canvas scales from.</summary>
    public Vector2 ReferenceSize { get; } = new(1920, 1080);
    public Vector2 ScreenSize { get; set; } = new(1280, 720);
    internal void DispatchPointers() { }
    /// <summary>Measures text with the window's font; null in headless runs.</summary>
    public ITextMeasurer? TextMeasurer { get; set; }
    /// <summary>What the UI pass draws this frame, back to front.</summary>
    public IReadOnlyList<UiDrawCommand> BuildDrawList() => [];
}
