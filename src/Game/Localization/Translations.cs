using QuietHours.Engine.UI;

namespace QuietHours.Game.Localization;

/// <summary>The catalog each language is drawn with; English is the game's own text and needs none.</summary>
public static class Translations
{
    public static readonly TextCatalog German = new([GermanPlay.Texts, GermanPanels.Texts, GermanMenus.Texts], SameInEveryLanguage.Texts, GermanPatterns.All);

    public static ITextTranslator? For(Language language) => language == Language.German ? German : null;
}
