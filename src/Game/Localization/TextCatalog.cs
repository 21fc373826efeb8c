using System.Diagnostics.CodeAnalysis;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Localization;

/// <summary>
/// One language's texts, keyed by the English text the game sets: whole texts first, then the patterns of texts
/// built from parts. A text without letters (a number, a time, a page count, an arrow) reads the same in every
/// language and needs no entry; names and titles that stay the same are listed as unchanged.
/// </summary>
public sealed class TextCatalog : ITextTranslator
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly TextPattern[] _patterns;

    /// <summary>Fails at once on an English text given twice, so two tables can never disagree unnoticed.</summary>
    public TextCatalog(IEnumerable<IReadOnlyDictionary<string, string>> tables, IEnumerable<string> unchanged, TextPattern[] patterns)
    {
        tables = tables.Append(unchanged.ToDictionary(t => t, t => t));
        foreach (var table in tables)
            foreach (var (english, translated) in table)
                if (!_texts.TryAdd(english, translated))
                    throw new ArgumentException($"The text \"{english}\" is translated twice.", nameof(tables));
        _patterns = patterns;
    }

    public bool TryTranslate(string text, [NotNullWhen(true)] out string? translated)
    {
        if (_texts.TryGetValue(text, out translated)) return true;
        if (!HasLetters(text))
        {
            translated = text;
            return true;
        }
        foreach (var pattern in _patterns)
            if (pattern.TryApply(text, this, out translated)) return true;
        return false;
    }

    private static bool HasLetters(string text)
    {
        foreach (var c in text)
            if (char.IsLetter(c)) return true;
        return false;
    }
}
