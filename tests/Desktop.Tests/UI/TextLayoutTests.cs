using System.Numerics;
using QuietHours.Engine.RaylibBackend.UI;
using QuietHours.Engine.UI;

namespace QuietHours.Desktop.Tests.UI;

public class TextLayoutTests
{
    /// <summary>Every character is half the font size wide.</summary>
    private sealed class Monospace : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize) => new(text.Length * fontSize / 2, fontSize);
    }

    [Fact]
    public void Lines_are_drawn_as_the_UI_broke_them()
    {
        var lines = TextLayout.Layout("a line far wider than its box\r\nnext\n", 20, new Vector2(50, 100), TextAlign.TopLeft, new Monospace());
        Assert.Equal(["a line far wider than its box", "next", ""], lines.Select(l => l.Text));
    }

    // Box 200 x 100, font 20: "abcd" is 40 wide and "ab" 20; each line is 24 high with the glyphs 2 below
    // its top, so the two lines make a block 48 high.
    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 0, 2)]
    [InlineData(TextAlign.Top, 80, 90, 2)]
    [InlineData(TextAlign.TopRight, 160, 180, 2)]
    [InlineData(TextAlign.Left, 0, 0, 28)]
    [InlineData(TextAlign.Center, 80, 90, 28)]
    [InlineData(TextAlign.Right, 160, 180, 28)]
    [InlineData(TextAlign.BottomLeft, 0, 0, 54)]
    [InlineData(TextAlign.Bottom, 80, 90, 54)]
    [InlineData(TextAlign.BottomRight, 160, 180, 54)]
    public void Places_the_block_and_each_line_by_the_alignment(TextAlign align, float firstX, float secondX, float firstY)
    {
        var lines = TextLayout.Layout("abcd\nab", 20, new Vector2(200, 100), align, new Monospace());
        Assert.Equal(new Vector2(firstX, firstY), lines[0].Offset);
        Assert.Equal(new Vector2(secondX, firstY + 24), lines[1].Offset);
    }
}
