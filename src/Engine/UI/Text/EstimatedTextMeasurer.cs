using System.Numerics;

namespace QuietHours.Engine.UI;

/// <summary>
/// Text size without a font, for headless runs: every character half the font size wide, lines 1.2 font
/// sizes apart. Close enough to an ordinary sans face that wrapping breaks in about the same places.
/// </summary>
public sealed class EstimatedTextMeasurer : ITextMeasurer
{
    public const float CharWidth = 0.5f;
    public const float LineHeight = 1.2f;

    public Vector2 Measure(string text, float fontSize)
    {
        int lines = 1, longest = 0, run = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; run = 0; continue; }
            run++;
            if (run > longest) longest = run;
        }
        return new Vector2(longest * CharWidth * fontSize, lines * LineHeight * fontSize);
    }
}
