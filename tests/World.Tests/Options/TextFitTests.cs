using System.Numerics;
using System.Reflection;
using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;
using QuietHours.Game.Interactables;
using QuietHours.Game.Localization;
using QuietHours.Game.Options;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.Timing;
using QuietHours.Game.UI;
using QuietHours.World.Options;
using QuietHours.World.Scenes;
using QuietHours.World.Tests.Game;

namespace QuietHours.World.Tests.Options;

/// <summary>
/// Every panel of every scene laid out at each text size and caption size, in windows from 800×600 to 3840×2160:
/// each text drawn lies inside its box (measured as the UI measures it) and each box on the screen, in every
/// language; in a translated language every text shown has its translation. The panels' changing lines (hints,
/// prompts, notes, captions) are shown with every text they can take.
/// </summary>
public class TextFitTests
{
    private static readonly int[] TextSteps = Steps(OptionId.TextSize);
    private static readonly int[] CaptionSteps = Steps(OptionId.CaptionSize);

    private static int[] Steps(OptionId id)
    {
        var o = OptionCatalog.Of(id);
        return Enumerable.Range(0, (o.Max - o.Min) / o.Step + 1).Select(i => o.Min + i * o.Step).ToArray();
    }

    [Fact]
    public void Text_and_caption_sizes_each_have_at_least_three_steps()
    {
        Assert.True(TextSteps.Length >= 3 && CaptionSteps.Length >= 3, $"text {TextSteps.Length}, captions {CaptionSteps.Length}");
    }

    [Theory]
    [InlineData(100, 100, 1f, 1f)]
    [InlineData(150, 100, 1.5f, 1f)]
    [InlineData(100, 200, 1f, 2f)]
    [InlineData(125, 150, 1.25f, 1.5f)]
    public void The_text_size_enlarges_the_panels_text_and_the_caption_size_the_captions(int text, int caption, float panelFactor, float captionFactor)
    {
        var run = new GameRun();
        run.Step(3);
        var remind = run.Player.remindTxtObject;
        remind.SetActive(true);
        var remindLabel = remind.Transform.Find(SharedNames.RemindPanelText)!.Object.GetComponent<Label>()!;
        remindLabel.Text = Hints.OilFilled;
        var captions = run.Runtime.FindComponents<CaptionFeed>().Single();
        captions.Enabled = false;
        captions.box.SetActive(true);
        captions.line.Text = CaptionLines.Lock;
        var builtCaption = captions.line.FontSize;
        var options = GameOptions.Instance(run.Runtime).Values;
        options.Set(OptionId.TextSize, text);
        options.Set(OptionId.CaptionSize, caption);
        run.Step();

        var drawn = run.Runtime.UI.BuildDrawList().Where(c => c.Kind == UiDrawKind.Text).ToDictionary(c => c.Text!, c => c.FontSize);
        var scale = run.Runtime.UI.Scale;
        Assert.Equal(remindLabel.FontSize * scale * panelFactor, drawn[Hints.OilFilled], 2);
        Assert.Equal(builtCaption * scale * captionFactor, drawn[CaptionLines.Lock], 2);
    }

    private static readonly (int Width, int Height)[] WindowSizes =
        [(800, 600), (1280, 720), (1366, 768), (1920, 1080), (2560, 1080), (1920, 1200), (3840, 2160)];

    public static TheoryData<int, int, Language> SizesAndLanguages()
    {
        var data = new TheoryData<int, int, Language>();
        foreach (var language in Enum.GetValues<Language>())
            foreach (var (width, height) in WindowSizes) data.Add(width, height, language);
        return data;
    }

    [Theory]
    [MemberData(nameof(SizesAndLanguages))]
    public void No_text_leaves_its_box_at_any_text_size(int width, int height, Language language)
    {
        var faults = new List<string>();
        foreach (var scene in new[] { MainMenu.Definition, Settings.Definition, QuietHours.World.Scenes.Controls.Definition, Credits.Definition, Loading.Definition })
        {
            var s = new ScreenScene(scene);
            Check(s.Runtime, width, height, language, scene.Name, faults, Views(s.Runtime));
        }
        var game = new GameRun();
        game.Step(3);
        Check(game.Runtime, width, height, language, "Game", faults, GameViews(game));

        Assert.True(faults.Count == 0, $"{faults.Count} texts leave their box or lack their translation at {width}×{height} in {language}:\n" +
            string.Join("\n", faults.Distinct().Take(60)));
    }

    /// <summary>A menu-like scene: as built, and each further page of its settings rows.</summary>
    private static IEnumerable<string> Views(Runtime rt)
    {
        yield return "as built";
        if (rt.FindComponent<MenuOptions>() != null)
        {
            var options = GameOptions.Instance(rt).Values;
            options.Toggle(OptionId.PracticeMode);
            yield return "practice mode flipped";
            options.Toggle(OptionId.PracticeMode);
        }
        if (rt.FindComponent<OptionsPanel>() is not { } panel) yield break;
        for (int p = 1; p < panel.pages.Length; p++)
        {
            panel.TurnPage(1);
            yield return $"settings page {p + 1}";
        }
        panel.TurnPage(1);
    }

    private static IEnumerable<string> GameViews(GameRun run)
    {
        var c = run.Canvas;
        var p = run.Player;
        var remind = p.remindTxtObject.Transform.Find(SharedNames.RemindPanelText)!.Object.GetComponent<Label>()!;
        var crossHair = p.crossHairTxtObject.GetComponent<Label>()!;
        var captions = run.Runtime.FindComponents<CaptionFeed>().Single();
        p.remindTxtObject.SetActive(true);
        p.crossHairTxtObject.SetActive(true);
        crossHair.Object.GetComponent<OpacityGroup>()!.Alpha = 1f;
        p.interactableImage.Object.SetActive(true);
        captions.box.SetActive(true);
        captions.Enabled = false;
        var cues = Texts(typeof(CaptionLines)).Select(l => new CaptionCue(l, [new QuietHours.Engine.Audio.AudioClip("x", new float[1], 100)]))
            .SelectMany(c => new[] { c.Left, c.Line, c.Right }).ToList();
        var hints = Texts(typeof(Hints)).Concat(Texts(typeof(ArrivalHints))).ToList();
        var prompts = Texts(typeof(Prompts)).ToList();
        var names = run.Runtime.FindComponents<Interactable>(includeInactive: true).Select(i => i.crossHairTxt).Where(t => t.Length > 0).Distinct().ToList();
        for (int i = 0; i < new[] { cues.Count, hints.Count, prompts.Count, names.Count }.Max(); i++)
        {
            var (hint, prompt, name, caption) = (hints[i % hints.Count], prompts[i % prompts.Count], names[i % names.Count], cues[i % cues.Count]);
            (remind.Text, crossHair.Text, p.interactableTxt.Text, captions.line.Text) = (hint, name, prompt, caption);
            yield return $"heads-up with \"{hint}\" / \"{name}\" / \"{prompt}\" / \"{caption}\"";
        }
        p.remindTxtObject.SetActive(false);

        var options = GameOptions.Instance(run.Runtime).Values;
        foreach (var (practice, lastPlace) in new[] { (true, false), (false, true), (true, true) })
        {
            options.Set(OptionId.PracticeMode, practice);
            options.Set(OptionId.StartAtLastPlace, lastPlace);
            yield return $"helps tag, practice {practice}, last place {lastPlace}";
        }
        options.Set(OptionId.PracticeMode, false);
        options.Set(OptionId.StartAtLastPlace, false);

        foreach (var (panel, name) in new[] { (c.MapUI, "map"), (c.SelectIDUI, "cards"), (c.MiMaUI, "safe"), (c.WinUI, "win"), (c.GameOverUI, "game over") })
        {
            panel.SetActive(true);
            if (panel == c.MiMaUI) c.remindText.SetActive(true);
            yield return name;
            if (panel == c.WinUI)
                foreach (var note in new[] { TimesBoard.Kept, TimesBoard.NotKept })
                {
                    run.Runtime.FindComponents<TimesBoard>().Single().note.Text = note;
                    yield return $"win with \"{note}\"";
                }
            panel.SetActive(false);
        }
        c.fadeUI.SetActive(true);
        foreach (var title in Texts(typeof(AreaTitles)))
        {
            c.fadeUI.Transform.GetChild(0).Object.GetComponent<Label>()!.Text = title;
            yield return "travel fade";
        }
        c.fadeUI.SetActive(false);
        c.PaperUI.SetActive(true);
        foreach (var note in Texts(typeof(NoteTexts)))
        {
            c.PaperTxt.Text = note;
            yield return "note";
        }
        c.PaperUI.SetActive(false);
        c.TipsUI.SetActive(true);
        for (int i = 0; i < 3; i++)
        {
            yield return $"tips page {i + 1}";
            c.Next();
        }
        c.TipsUI.SetActive(false);
        c.pausePanel.SetActive(true);
        yield return "pause";
        var settings = run.Runtime.FindComponents<OptionsPanel>(includeInactive: true).Single();
        settings.Open();
        for (int i = 0; i < settings.pages.Length; i++)
        {
            yield return $"pause settings page {i + 1}";
            settings.TurnPage(1);
        }
        settings.Close();
        c.pausePanel.SetActive(false);
    }

    private static IEnumerable<string> Texts(Type table) =>
        table.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);

    /// <summary>For each view: every label's text has its translation; at each text and caption size, every text
    /// command against its box and the screen.</summary>
    private static void Check(Runtime rt, int width, int height, Language language, string scene, List<string> faults, IEnumerable<string> views)
    {
        rt.UI.ScreenSize = rt.Input.ScreenSize = new Vector2(width, height);
        var options = GameOptions.Instance(rt).Values;
        options.Set(OptionId.Language, (int)language);
        var screen = new UiRect(0, 0, width, height);
        foreach (var view in views)
        {
            if (rt.UI.Translator is { } translator)
                foreach (var label in rt.FindComponents<Label>())
                    if (label.Text.Length > 0 && !translator.TryTranslate(label.Text, out _))
                        faults.Add($"{scene}, {view}: no {language} for \"{label.Text.Replace('\n', ' ')}\"");
            foreach (var text in TextSteps)
                foreach (var caption in CaptionSteps)
                {
                    options.Set(OptionId.TextSize, text);
                    options.Set(OptionId.CaptionSize, caption);
                    rt.Step(1f / 60f);
                    foreach (var c in rt.UI.BuildDrawList())
                    {
                        if (c.Kind != UiDrawKind.Text || string.IsNullOrEmpty(c.Text)) continue;
                        var box = new UiRect(c.Rect.X, c.Rect.Y, c.Rect.Z, c.Rect.W);
                        var extent = rt.UI.TextMeasurer.Measure(c.Text, c.FontSize);
                        var where = $"{scene}, {view}, text {text}%, captions {caption}%: \"{c.Text.Replace('\n', ' ')}\"";
                        if (extent.X > box.Width + 1f || extent.Y > box.Height + 1f)
                            faults.Add($"{where} is {extent.X:0}×{extent.Y:0} in a {box.Width:0}×{box.Height:0} box");
                        if (box.X < -1f || box.Y < -1f || box.X + box.Width > screen.Width + 1f || box.Y + box.Height > screen.Height + 1f)
                            faults.Add($"{where} has its box at {box} off the {width}×{height} screen");
                    }
                }
        }
        options.Set(OptionId.TextSize, 100);
        options.Set(OptionId.CaptionSize, 100);
    }
}
