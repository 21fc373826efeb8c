using System.Diagnostics.CodeAnalysis;

namespace QuietHours.Engine.UI;

/// <summary>
/// Turns a label's text into the language the player reads. Labels keep the text the game gave them (what the
/// game's rules and the bot compare); the translation is applied where the text is laid out and drawn.
/// </summary>
public interface ITextTranslator
{
    /// <summary>The text in the player's language, or false when there is none (the text is then drawn as it is).</summary>
    bool TryTranslate(string text, [NotNullWhen(true)] out string? translated);
}
