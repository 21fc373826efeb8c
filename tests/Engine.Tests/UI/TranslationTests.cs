using System.Diagnostics.CodeAnalysis;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.Tests.UI;

public class TranslationTests
{
    private sealed class Table(params (string English, string Other)[] pairs) : ITextTranslator
    {
        private readonly Dictionary<string, string> _texts = pairs.ToDictionary(p => p.English, p => p.Other);

        public bool TryTranslate(string text, [NotNullWhen(true)] out string? translated) => _texts.TryGetValue(text, out translated);
    }

    private readonly UiHarness _ui = new();

    private Label WrappedLabel(string text, float width)
    {
        var label = _ui.Box("Line", 0, 0, width, 300, image: false).AddComponent<Label>();
        label.FontSize = 20;     // the headless estimate: 10 px a character
        label.Wrap = true;
        label.Text = text;
        return label;
    }

    private string Drawn() => Assert.Single(_ui.Runtime.UI.BuildDrawList()).Text!;

    [Fact]
    public void A_label_is_drawn_and_wrapped_in_the_language_set_while_its_own_text_stays_and_a_change_of_language_redraws_it()
    {
        var label = WrappedLabel("Open the door", 100);
        Assert.Equal("Open the\ndoor", Drawn());

        _ui.Runtime.UI.Translator = new Table(("Open the door", "Öffne die Tür bitte"));
        Assert.Equal("Öffne die\nTür bitte", Drawn());
        Assert.Equal("Open the door", label.Text);

        _ui.Runtime.UI.Translator = new Table(("Open the door", "Ouvre"));
        Assert.Equal("Ouvre", Drawn());
        _ui.Runtime.UI.Translator = null;
        Assert.Equal("Open the\ndoor", Drawn());
    }

    [Fact]
    public void A_text_the_language_lacks_is_drawn_as_the_game_wrote_it()
    {
        WrappedLabel("Run", 100);
        _ui.Runtime.UI.Translator = new Table(("Walk", "Gehen"));
        Assert.Equal("Run", Drawn());
    }
}
