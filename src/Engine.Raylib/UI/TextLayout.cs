using System.Numerics;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.RaylibBackend.UI;

/// <summary>One line of laid-out text and where it starts, relative to the top-left of its box.</summary>
public readonly record struct LaidOutLine(string Text, Vector2 Offset);

/// <summary>
/// Places text that the UI layer has already broken into lines ('\n') in a box by the alignment. Each line takes
/// <see cref="LineSpacing"/> font sizes with the glyphs centred in it, the same measure the text measurer reports.
/// </summary>
public static class TextLayout
{
    /// <summary>Height of one line as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    public static LaidOutLine[] Layout(string text, float fontSize, Vector2 box, TextAlign align, ITextMeasurer measurer)
    {
        var lines = text.Replace("\r\n", "\n").Split('\n');
        var lineHeight = fontSize * LineSpacing;
        var blockHeight = lineHeight * lines.Length;
        var top = Vertical(align) switch { 0 => 0f, 1 => (box.Y - blockHeight) / 2, _ => box.Y - blockHeight };
        top += (lineHeight - fontSize) / 2;
        var result = new LaidOutLine[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var width = measurer.Measure(lines[i], fontSize).X;
            var left = Horizontal(align) switch { 0 => 0f, 1 => (box.X - width) / 2, _ => box.X - width };
            result[i] = new LaidOutLine(lines[i], new Vector2(left, top + i * lineHeight));
        }
        return result;
    }

    /// <summary>0 = top, 1 = middle, 2 = bottom.</summary>
    private static int Vertical(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.Left or TextAlign.Center or TextAlign.Right => 1,
        _ => 2,
    };

    /// <summary>0 = left, 1 = centre, 2 = right.</summary>
    private static int Horizontal(TextAlign a) => a switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.Top or TextAlign.Center or TextAlign.Bottom => 1,
        _ => 2,
    };
}
