using QuietHours.Engine.Core;
using QuietHours.Engine.Settings;
using QuietHours.Game.Localization;
using QuietHours.Game.Options;

namespace QuietHours.Game.Tests.Localization;

public class GermanTextTests
{
    [Theory]
    [InlineData("Hide", "Verstecken")]
    // Prompts name whichever key or pad button does the action; keys with a German name get it.
    [InlineData("Hide [B]", "Verstecken [B]")]
    [InlineData("Hide [LB]", "Verstecken [LB]")]
    [InlineData("Pull open [Space]", "Aufziehen [Leertaste]")]
    [InlineData("Take the heavy key [Left Shift]", "Schweren Schlüssel nehmen [Umschalt links]")]
    [InlineData("[a door creaks], to your left", "[eine Tür knarrt], links von dir")]
    [InlineData("[heavy footsteps nearby], to your right", "[schwere Schritte in der Nähe], rechts von dir")]
    [InlineData("A chest of drawers, middle drawer", "Eine Kommode, mittlere Schublade")]
    [InlineData("The hall cupboard, left door", "Der Flurschrank, linke Tür")]
    [InlineData("Practice mode  ·  Start at the last place", "Übungsmodus  ·  Start am zuletzt erreichten Ort")]
    // Numbers, times and page counts read the same; names stay.
    [InlineData("4:07.3", "4:07.3")]
    [InlineData("2 / 3", "2 / 3")]
    [InlineData("Oren Lask", "Oren Lask")]
    // The receipt's table and time are the safe's code in every language.
    [InlineData("A receipt: \"Table 4 — paid 7:19 pm\"", "Ein Kassenbon: »Tisch 4 — bezahlt 7:19 Uhr abends«")]
    public void Texts_and_texts_built_from_parts_read_in_German(string english, string german)
    {
        Assert.True(Translations.German.TryTranslate(english, out var translated));
        Assert.Equal(german, translated);
    }

    [Theory]
    [InlineData("Dance wildly [B]")]                 // an unknown action fails even with a known key
    [InlineData("[a door creaks], to your back")]
    [InlineData("A bucket, top drawer")]             // a known part after an unknown whole
    [InlineData("Practice mode  ·  Juggle")]
    public void A_text_with_an_unknown_part_has_no_German(string english)
    {
        Assert.False(Translations.German.TryTranslate(english, out _));
    }

    [Fact]
    public void A_text_given_twice_is_refused_when_the_catalog_is_made()
    {
        var twice = new Dictionary<string, string> { ["Hide"] = "Verstecken" };
        Assert.Throws<ArgumentException>(() => new TextCatalog([twice, new Dictionary<string, string> { ["Hide"] = "Verbergen" }], [], []));
        Assert.Throws<ArgumentException>(() => new TextCatalog([twice], ["Hide"], []));
    }

    [Theory]
    [InlineData(null, null, "de_DE.UTF-8", Language.German)]
    [InlineData(null, null, "de_AT", Language.German)]
    [InlineData(null, null, "de", Language.German)]
    [InlineData(null, null, "en_GB.UTF-8", Language.English)]
    [InlineData(null, null, "C.UTF-8", Language.English)]
    [InlineData(null, null, null, Language.English)]
    [InlineData(null, null, "dev", Language.English)]                       // not a German locale, only the same letters
    [InlineData(null, "de_CH.UTF-8", "en_US.UTF-8", Language.German)]       // LC_MESSAGES before LANG
    [InlineData("en_US.UTF-8", "de_DE.UTF-8", "de_DE.UTF-8", Language.English)]   // LC_ALL before both
    [InlineData("", null, "de_DE.UTF-8", Language.German)]                  // an empty variable counts as unset
    public void The_locale_chooses_the_language(string? all, string? messages, string? lang, Language expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, LanguageChoice.FromLocale(v => environment.GetValueOrDefault(v)));
    }

    [Fact]
    public void The_first_start_stores_the_locales_language_and_a_stored_choice_outlives_the_locale()
    {
        var log = new Log(() => 0) { ToConsole = false };
        var settings = SettingsStore.InMemory(log);
        LanguageChoice.OnFirstStart(settings, v => v == "LANG" ? "de_DE.UTF-8" : null);
        Assert.Equal(Language.German, (Language)new PlayerOptions(settings, log).Get(OptionId.Language));

        new PlayerOptions(settings, log).Set(OptionId.Language, (int)Language.English);
        LanguageChoice.OnFirstStart(settings, v => v == "LANG" ? "de_DE.UTF-8" : null);
        Assert.Equal(Language.English, (Language)new PlayerOptions(settings, log).Get(OptionId.Language));
    }
}
