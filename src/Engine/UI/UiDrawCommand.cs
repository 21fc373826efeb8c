using System.Numerics;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.UI;

public enum UiDrawKind { Rect, Text }

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>How an image's fill amount crops it.</summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// One thing the UI pass draws, in screen pixels (origin top-left), back to front. The UI layer produces the
/// list; the window backend draws it; tests read it.
/// </summary>
public readonly record struct UiDrawCommand(
    UiDrawKind Kind,
    Vector4 Rect,
    Vector4 Color,
    Texture2D? Texture = null,
    float FillAmount = 1f,
    FillMethod Fill = FillMethod.None,
    string? Text = null,
    float FontSize = 0f,
    TextAlign Align = TextAlign.Center,
    bool Wrap = false);

/// <summary>Measures text in screen pixels; the backend supplies the real font, headless runs an estimate.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
