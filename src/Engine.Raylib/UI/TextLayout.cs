using System.Numerics;
using System.Text;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.RaylibBackend.UI;

/// <summary>One line of laid-out text and where it starts, relative to the top-left of its box.</summary>
public readonly record struct LaidOutLine(string Text, Vector2 Offset);

/// <summary>
/// Breaks text into lines (at newlines, and at spaces when wrapping; a word wider than the box is split between
/// letters) and places the lines in a box by the alignment.
/// </summary>
public static class TextLayout
{
    /// <summary>Distance between baselines as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    public static LaidOutLine[] Layout(string text, float fontSize, Vector2 box, TextAlign align, bool wrap, ITextMeasurer measurer)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (wrap && box.X > 0) Wrap(paragraph, fontSize, box.X, measurer, lines);
            else lines.Add(paragraph);
        }

        var lineHeight = fontSize * LineSpacing;
        var blockHeight = lineHeight * (lines.Count - 1) + fontSize;
        var top = Vertical(align) switch { 0 => 0f, 1 => (box.Y - blockHeight) / 2, _ => box.Y - blockHeight };
        var result = new LaidOutLine[lines.Count];
        for (int i = 0; i < lines.Count; i++)
        {
            var width = measurer.Measure(lines[i], fontSize).X;
            var left = Horizontal(align) switch { 0 => 0f, 1 => (box.X - width) / 2, _ => box.X - width };
            result[i] = new LaidOutLine(lines[i], new Vector2(left, top + i * lineHeight));
        }
        return result;
    }

    private static void Wrap(string paragraph, float fontSize, float maxWidth, ITextMeasurer measurer, List<string> lines)
    {
        var line = new StringBuilder();
        foreach (var word in paragraph.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (measurer.Measure(candidate, fontSize).X <= maxWidth)
            {
                line.Clear().Append(candidate);
                continue;
            }
            if (line.Length > 0) lines.Add(line.ToString());
            line.Clear();
            // A word that cannot fit on a line of its own is split between letters.
            foreach (var ch in word)
            {
                if (line.Length > 0 && measurer.Measure(line.ToString() + ch, fontSize).X > maxWidth)
                {
                    lines.Add(line.ToString());
                    line.Clear();
                }
                line.Append(ch);
            }
        }
        lines.Add(line.ToString());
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
