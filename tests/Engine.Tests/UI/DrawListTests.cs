using System.Numerics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.Tests.UI;

public class DrawListTests
{
    private readonly UiHarness _ui = new();

    private IReadOnlyList<UiDrawCommand> Draw() => _ui.Runtime.UI.BuildDrawList();

    private static Sprite SpriteOf(int w, int h) => new("s", new Texture2D("t", w, h, new byte[w * h * 4]));

    [Fact]
    public void Commands_run_back_to_front_in_hierarchy_order_across_canvases()
    {
        var later = _ui.Runtime.CreateObject("LaterCanvas");
        later.AddComponent<Canvas>();
        var a = _ui.Box("A", 0, 0, 10, 10);
        _ui.Box("A1", 0, 0, 10, 10, a);
        _ui.Box("B", 20, 0, 10, 10);
        _ui.Box("Hidden", 40, 0, 10, 10).SetActive(false);
        _ui.Box("OnTop", 60, 0, 10, 10, later);
        var label = _ui.Box("Caption", 80, 0, 10, 10, a, image: false).AddComponent<Label>();
        label.Text = "hi";

        var order = Draw().Select(c => c.Kind == UiDrawKind.Text ? c.Text! : c.Rect.X.ToString()).ToArray();
        Assert.Equal(["0", "0", "hi", "20", "60"], order);

        later.GetComponent<Canvas>()!.SortOrder = -5;
        Assert.Equal("60", Draw()[0].Rect.X.ToString());
    }

    [Theory]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.2f)]     // groups multiply down the tree, then the graphic's own alpha
    [InlineData(0.5f, 1f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 1f, -1f)]            // fully faded: nothing drawn
    [InlineData(1f, 1f, 0f, -1f)]
    public void Opacity_groups_multiply_into_the_colour(float outer, float inner, float own, float expected)
    {
        var outerBox = _ui.Box("Outer", 0, 0, 100, 100, image: false);
        outerBox.AddComponent<OpacityGroup>().Alpha = outer;
        var innerBox = _ui.Box("Inner", 0, 0, 100, 100, outerBox, image: false);
        innerBox.AddComponent<OpacityGroup>().Alpha = inner;
        _ui.Box("Leaf", 0, 0, 100, 100, innerBox).GetComponent<Image>()!.Color = new Vector4(1, 0.5f, 0.25f, own);

        var commands = Draw();
        if (expected < 0) { Assert.Empty(commands); return; }
        var c = Assert.Single(commands);
        Assert.Equal(new Vector4(1, 0.5f, 0.25f, expected), c.Color);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0.25f, 0.25f)]
    [InlineData(FillMethod.Radial360, 0.125f, 0.125f)]
    [InlineData(FillMethod.Vertical, 1.5f, 1f)]     // clamped
    [InlineData(FillMethod.None, 0.3f, 1f)]         // no fill method: always whole
    [InlineData(FillMethod.Horizontal, 0f, -1f)]    // empty: nothing drawn
    [InlineData(FillMethod.Horizontal, float.NaN, -1f)]
    public void Fill_amounts_reach_the_draw_list(FillMethod method, float amount, float expected)
    {
        var image = _ui.Box("Bar", 0, 0, 400, 40).GetComponent<Image>()!;
        image.Fill = method;
        image.FillAmount = amount;

        var commands = Draw();
        if (expected < 0) { Assert.Empty(commands); return; }
        var c = Assert.Single(commands);
        Assert.Equal((method, expected), (c.Fill, c.FillAmount));
        Assert.Equal(new Vector4(0, 0, 400, 40), c.Rect);
    }

    [Theory]
    [InlineData(200, 100, false, 0, 0, 100, 100)]
    [InlineData(200, 100, true, 0, 25, 100, 50)]
    [InlineData(50, 100, true, 25, 0, 50, 100)]
    public void Preserve_aspect_fits_the_sprite_centred(int w, int h, bool preserve, float x, float y, float rw, float rh)
    {
        var image = _ui.Box("Icon", 0, 0, 100, 100).GetComponent<Image>()!;
        image.Sprite = SpriteOf(w, h);
        image.PreserveAspect = preserve;
        var c = Assert.Single(Draw());
        Assert.Equal(new Vector4(x, y, rw, rh), c.Rect);
        Assert.Same(image.Sprite.Texture, c.Texture);
    }

    [Fact]
    public void Buttons_tint_their_graphic_by_state()
    {
        var button = _ui.Box("Button", 0, 0, 100, 100).AddComponent<Button>();
        Vector4 Tint() => Draw()[0].Color;

        Assert.Equal(button.NormalTint, Tint());
        _ui.Script.MoveMouse(new Vector2(50, 50));
        _ui.Step();
        Assert.Equal(button.HoverTint, Tint());
        _ui.Script.PressMouse();
        _ui.Step();
        Assert.Equal(button.PressedTint, Tint());
        _ui.Script.ReleaseMouse();
        _ui.Step();
        button.Interactable = false;
        Assert.Equal(button.DisabledTint, Tint());

        var elsewhere = _ui.Box("Frame", 200, 0, 100, 100).GetComponent<Image>()!;
        button.Interactable = true;
        button.TargetGraphic = elsewhere;
        var colors = Draw().Select(c => c.Color).ToArray();
        Assert.Equal([Vector4.One, button.HoverTint], colors);
    }

    [Theory]
    [InlineData("one two three four", 100, "one two\nthree four")]     // exactly the width still fits
    [InlineData("short", 100, "short")]
    [InlineData("abcdefghijklmnopqrstuvwxy", 100, "abcdefghij\nklmnopqrst\nuvwxy")]    // a word wider than the line breaks between letters
    [InlineData("top line\nsecond line here", 100, "top line\nsecond\nline here")]       // existing breaks are kept
    public void Wrapped_labels_break_lines_to_the_width(string text, float width, string expected)
    {
        var label = _ui.Box("Note", 0, 0, width, 300, image: false).AddComponent<Label>();
        label.FontSize = 20;     // the headless estimate: 10 px a character
        label.Wrap = true;
        label.Text = text;
        var c = Assert.Single(Draw());
        Assert.Equal(expected, c.Text);
        Assert.Equal(20f, c.FontSize);
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 100f, 50f)]
    [InlineData(TextAlign.Center, 150f, 88f)]
    [InlineData(TextAlign.BottomRight, 200f, 126f)]
    [InlineData(TextAlign.Right, 200f, 88f)]
    public void A_plate_sits_close_behind_the_text_where_its_alignment_puts_it(TextAlign align, float textLeft, float textTop)
    {
        // A 200 x 100 box at (100, 50); "abcdefghij" at 20 px measures 100 x 24 in the headless estimate.
        var label = _ui.Box("Prompt", 100, 50, 200, 100, image: false).AddComponent<Label>();
        label.FontSize = 20;
        label.Align = align;
        label.Text = "abcdefghij";
        label.Plate = new Vector4(0, 0, 0, 0.5f);
        label.PlatePadding = 4;

        var commands = Draw();
        Assert.Equal([UiDrawKind.Rect, UiDrawKind.Text], commands.Select(c => c.Kind));
        var plate = commands[0].Rect;
        Assert.Equal(new Vector4(textLeft - 4, textTop - 4, 108, 32), plate);
        Assert.Equal(0.5f, commands[0].Color.W);
    }

    [Fact]
    public void Font_size_scales_with_the_canvas()
    {
        var ui = new UiHarness(960, 540);
        ui.Box("Caption", 0, 0, 200, 50, image: false).AddComponent<Label>().Text = "x";
        Assert.Equal(18f, ui.Runtime.UI.BuildDrawList()[0].FontSize);
    }

    [Fact]
    public void A_steady_frame_of_a_busy_screen_allocates_nothing()
    {
        for (int i = 0; i < 20; i++)
        {
            var panel = _ui.Box($"Panel{i}", i * 40, 0, 300, 300);
            panel.AddComponent<OpacityGroup>().Alpha = 0.9f;
            _ui.Box("Button", 10, 10, 100, 40, panel).AddComponent<Button>().OnClick.AddListener(() => { });
            var label = _ui.Box("Label", 10, 60, 200, 100, panel, image: false).AddComponent<Label>();
            label.Wrap = true;
            label.Text = "a caption long enough to wrap over lines";
        }
        _ui.Script.MoveMouse(new Vector2(30, 30));
        _ui.Script.FingerDown(0, new Vector2(500, 100));
        for (int i = 0; i < 10; i++) { _ui.Step(); Draw(); }

        Assert.Equal(0, SteadyAllocation.Measure(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                _ui.Script.MoveFinger(0, new Vector2(500 + i % 2, 100));   // a drag in progress
                _ui.Step();
                Draw();
            }
        }));
    }
}
