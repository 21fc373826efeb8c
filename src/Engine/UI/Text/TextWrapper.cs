using System.Text;

namespace QuietHours.Engine.UI;

/// <summary>
/// Greedy word wrap: words go on a line while it fits the width; a word wider than a whole line is broken
/// between characters. Line breaks already in the text are kept. Lines are joined with '\n'.
/// </summary>
internal static class TextWrapper
{
    public static string Wrap(string text, float fontSize, float maxWidth, ITextMeasurer measurer, StringBuilder output)
    {
        output.Clear();
        var paragraphs = text.Split('\n');
        for (int p = 0; p < paragraphs.Length; p++)
        {
            if (p > 0) output.Append('\n');
            WrapParagraph(paragraphs[p], fontSize, maxWidth, measurer, output);
        }
        return output.ToString();
    }

    private static void WrapParagraph(string paragraph, float fontSize, float maxWidth, ITextMeasurer measurer, StringBuilder output)
    {
        var line = "";
        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (Fits(candidate, fontSize, maxWidth, measurer)) { line = candidate; continue; }
            if (line.Length > 0) { output.Append(line).Append('\n'); }
            line = BreakLongWord(word, fontSize, maxWidth, measurer, output);
        }
        output.Append(line);
    }

    /// <summary>Writes whole lines of a too-wide word and returns what is left for the current line.</summary>
    private static string BreakLongWord(string word, float fontSize, float maxWidth, ITextMeasurer measurer, StringBuilder output)
    {
        var start = 0;
        while (start < word.Length && !Fits(word[start..], fontSize, maxWidth, measurer))
        {
            var length = 1;
            while (start + length < word.Length && Fits(word.Substring(start, length + 1), fontSize, maxWidth, measurer)) length++;
            output.Append(word, start, length).Append('\n');
            start += length;
        }
        return word[start..];
    }

    private static bool Fits(string s, float fontSize, float maxWidth, ITextMeasurer measurer) =>
        measurer.Measure(s, fontSize).X <= maxWidth;
}
