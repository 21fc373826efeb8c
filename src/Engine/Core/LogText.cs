using System.Globalization;
using System.Text;

namespace QuietHours.Engine.Core;

/// <summary>
/// Text from outside the game (stored settings, host messages, command-line values, file contents) made safe to
/// quote in one log line: control, line-breaking and direction-changing characters are escaped, so no text can
/// start a line of its own or repaint a terminal, and a long text is cut short so it cannot flood the log.
/// </summary>
public static class LogText
{
    /// <summary>Longest piece of an outside text quoted in the log.</summary>
    public const int MaxQuoted = 120;

    /// <summary>The text in single quotes, escaped and cut as <see cref="Escape"/> does.</summary>
    public static string Quote(string? text) => text == null ? "(none)" : $"'{Escape(text)}'";

    /// <summary>The text with its control characters escaped, cut to <see cref="MaxQuoted"/> characters.</summary>
    public static string Escape(string text)
    {
        var b = new StringBuilder(Math.Min(text.Length, MaxQuoted) + 32);
        for (int i = 0; i < text.Length; i++)
        {
            if (i >= MaxQuoted) return b.Append($"… ({text.Length} characters)").ToString();
            var c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                b.Append(c).Append(text[++i]);
                continue;
            }
            if (NeedsEscape(c)) b.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else b.Append(c);
        }
        return b.ToString();
    }

    private static bool NeedsEscape(char c) =>
        char.IsControl(c) || char.IsSurrogate(c) || char.GetUnicodeCategory(c) is
            UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Format;
}
