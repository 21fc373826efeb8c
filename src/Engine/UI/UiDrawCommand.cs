using System.Numerics;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.UI;

public enum UiDrawKind { Rect, Text }

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

/// <summary>
/// How an image's fill amount crops it: <see cref="Horizontal"/> keeps the left part of the width,
/// <see cref="Vertical"/> the bottom part of the height (bars grow upwards), <see cref="Radial360"/> a pie
/// slice starting at twelve o'clock and growing clockwise. The texture is cropped with the rect, not squeezed.
/// </summary>
public enum FillMethod { None, Horizontal, Vertical, Radial360 }

/// <summary>
/// One thing the UI pass draws, in screen pixels (origin top-left), back to front. The UI layer produces the
/// list; the window backend draws it; tests read it.
/// <para><see cref="Rect"/> is (x, y, width, height) of the whole element; <see cref="Color"/> is RGBA 0..1 with
/// every tint and fade already applied. A rect without a texture is a plain colour fill; with one, the texture
/// is multiplied by the colour.</para>
/// <para>Text arrives already broken into lines ('\n') when <see cref="Wrap"/> is set; the backend draws the
/// lines as given, each aligned inside the rect by <see cref="Align"/>, at <see cref="FontSize"/> pixels.</para>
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

/// <summary>Measures text in screen pixels: the widest line's width and the height of all its lines.</summary>
public interface ITextMeasurer
{
    Vector2 Measure(string text, float fontSize);
}
