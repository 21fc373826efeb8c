using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.Game.UI;
using QuietHours.World.Options;
using QuietHours.World.Scenes;

namespace QuietHours.World.Tests.Options;

public class SettingsSceneTests
{
    private static string Shown(ScreenScene scene, string caption, bool isSwitch) =>
        isSwitch
            ? scene.Named(caption + "Switch").Transform.GetChild(0).Object.GetComponent<Label>()!.Text
            : scene.Named(caption + "Value").GetComponent<Label>()!.Text;

    [Fact]
    public void Every_row_shows_its_value_and_its_controls_change_it_where_they_are_drawn()
    {
        var scene = new ScreenScene(Settings.Definition);
        var options = GameOptions.Instance(scene.Runtime).Values;

        var page = 1;
        foreach (var id in OptionCatalog.PanelRows)
        {
            var option = OptionCatalog.Of(id);
            // The rows run on over further pages; the arrow beside Back turns to the next one.
            if (!scene.Runtime.Objects.Any(o => o.Name == option.Caption && o.ActiveInHierarchy))
            {
                scene.Click("NextPage");
                page++;
                Assert.StartsWith($"{page} / ", scene.Named("PageNumber").GetComponent<Label>()!.Text);
            }
            var before = options.Get(id);
            Assert.Equal(OptionsPanel.Describe(option, before), Shown(scene, option.Caption, option.IsSwitch));

            if (option.IsSwitch)
            {
                scene.Click(option.Caption + "Switch");
                Assert.Equal(1 - before, options.Get(id));
            }
            else
            {
                // A level at the end of its range stays there.
                var lowered = Math.Max(option.Min, before - option.Step);
                scene.Click(option.Caption + "Lower");
                Assert.Equal(lowered, options.Get(id));
                scene.Click(option.Caption + "Raise");
                scene.Click(option.Caption + "Raise");
                Assert.Equal(Math.Min(option.Max, lowered + 2 * option.Step), options.Get(id));
            }
            Assert.Equal(OptionsPanel.Describe(option, options.Get(id)), Shown(scene, option.Caption, option.IsSwitch));
        }
        Assert.Equal(0, scene.Runtime.Log.ErrorCount);
    }

    [Fact]
    public void The_language_row_turns_every_text_to_German_and_back_at_once()
    {
        var scene = new ScreenScene(Settings.Definition);
        var language = OptionCatalog.Of(OptionId.Language).Caption;
        while (!scene.Runtime.Objects.Any(o => o.Name == language && o.ActiveInHierarchy)) scene.Click("NextPage");
        string[] Drawn() => scene.Runtime.UI.BuildDrawList().Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text!).ToArray();
        Assert.Contains("English", Drawn());

        scene.Click(language + "Raise");
        Assert.Contains("Einstellungen", Drawn());
        Assert.Contains("Sprache", Drawn());
        Assert.Contains("Deutsch", Drawn());
        Assert.Contains("Zurück", Drawn());
        Assert.Equal(OptionsLayoutTexts.Title, scene.Named("Title").GetComponent<Label>()!.Text);

        scene.Click(language + "Lower");
        Assert.Contains(OptionsLayoutTexts.Title, Drawn());
        Assert.Contains("English", Drawn());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_or_escape_returns_to_the_menu(bool escape)
    {
        var scene = new ScreenScene(Settings.Definition);

        if (escape) scene.Press(Key.Escape);
        else scene.Click("BackButton");

        Assert.True(scene.OnMenu);
    }

    [Fact]
    public void The_credits_name_every_library_with_its_licence_and_lead_back_to_the_menu()
    {
        var scene = new ScreenScene(Credits.Definition);
        var texts = scene.Runtime.FindComponents<Label>().Select(l => l.Text).ToList();

        foreach (var (library, licence) in new[]
                 {
                     ("Raylib-cs", "zlib"), ("raylib", "zlib"), ("Jitter2", "MIT"), (".NET", "MIT"), ("xunit", "Apache-2.0"),
                 })
        {
            var row = Array.FindIndex(CreditsTexts.BuiltWith, l => l.Library.StartsWith(library, StringComparison.Ordinal));
            Assert.True(row >= 0, $"{library} is missing from the credits.");
            Assert.Contains(licence, CreditsTexts.BuiltWith[row].Licence);
            Assert.Contains(CreditsTexts.BuiltWith[row].Library, texts);
        }

        scene.Click("BackButton");
        Assert.True(scene.OnMenu);
    }
}

public class PauseSettingsTests
{
    private static bool Paused(ScreenScene scene) =>
        scene.Runtime.FindComponent<GameCanvas>()!.pausePanel.ActiveSelf && scene.Runtime.Time.TimeScale == 0f;

    [Fact]
    public void The_pause_panel_opens_the_settings_page_and_escape_backs_out_one_step_at_a_time()
    {
        var scene = new ScreenScene(CanvasLab.Definition);
        var options = GameOptions.Instance(scene.Runtime).Values;

        scene.Press(Key.Escape);
        Assert.True(Paused(scene));
        scene.Click("SettingsButton");
        scene.Click("Invert lookSwitch");
        Assert.True(options.IsOn(OptionId.InvertLook));

        scene.Click("BackButton");
        Assert.True(Paused(scene));
        Assert.Null(scene.Runtime.FindComponent<OptionsPanel>());

        scene.Click("SettingsButton");
        scene.Press(Key.Escape);
        Assert.True(Paused(scene));
        Assert.Null(scene.Runtime.FindComponent<OptionsPanel>());

        scene.Press(Key.Escape);
        Assert.False(Paused(scene));
    }
}
