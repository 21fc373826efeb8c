using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace QuietHours.Game.Localization;

/// <summary>
/// A text the game builds from parts (an action and its key, a caption and its side, helps joined by a dot): the
/// English form as a regular expression whose groups are the parts, and the translated form with {1}, {2}… where
/// the translated parts go. A part the catalog does not know fails the pattern, except a group named "key": a
/// key's or pad button's name, given in <paramref name="keyNames"/> when it has a name of its own in the language
/// ("Space") and kept as it is otherwise ("B", "LB").
/// </summary>
public sealed class TextPattern(string english, string translated, IReadOnlyDictionary<string, string>? keyNames = null)
{
    private const string KeyGroup = "key";
    private readonly Regex _english = new("^" + english + "$", RegexOptions.CultureInvariant | RegexOptions.Singleline);

    public bool TryApply(string text, TextCatalog catalog, [NotNullWhen(true)] out string? result)
    {
        result = null;
        var match = _english.Match(text);
        if (!match.Success) return false;
        var parts = new object[match.Groups.Count];
        parts[0] = "";
        for (int g = 1; g < match.Groups.Count; g++)
        {
            var part = match.Groups[g].Value;
            if (match.Groups[g].Name == KeyGroup) parts[g] = keyNames != null && keyNames.TryGetValue(part, out var name) ? name : part;
            else if (catalog.TryTranslate(part, out var t)) parts[g] = t;
            else return false;
        }
        result = string.Format(CultureInfo.InvariantCulture, translated, parts);
        return true;
    }
}
