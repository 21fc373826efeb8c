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

    private static readonly Monospace Measurer = new();

    [Theory]
    [InlineData("the door is locked", 100, new[] { "the door", "is locked" })]
    [InlineData("the door is locked", 1000, new[] { "the door is locked" })]
    [InlineData("one\ntwo three", 1000, new[] { "one", "two three" })]
    [InlineData("abcdefghijklmnopqrstuvwxyz", 60, new[] { "abcdef", "ghijkl", "mnopqr", "stuvwx", "yz" })]
    [InlineData("a abcdefghijklmno b", 60, new[] { "a", "abcdef", "ghijkl", "mno b" })]
    [InlineData("", 100, new[] { "" })]
    public void Wraps_at_spaces_and_splits_words_wider_than_the_box(string text, float width, string[] expected)
    {
        var lines = TextLayout.Layout(text, 20, new Vector2(width, 500), TextAlign.TopLeft, wrap: true, Measurer);
        Assert.Equal(expected, lines.Select(l => l.Text));
    }

    [Fact]
    public void Without_wrapping_only_newlines_break_lines()
    {
        var lines = TextLayout.Layout("a very long line that overflows\nnext", 20, new Vector2(50, 100), TextAlign.TopLeft, wrap: false, Measurer);
        Assert.Equal(["a very long line that overflows", "next"], lines.Select(l => l.Text));
    }

    // Box 200 x 100, font 20: "abcd" is 40 wide; two lines make a block 20 * 1.2 + 20 = 44 high.
    [Theory]
    [InlineData(TextAlign.TopLeft, 0, 0)]
    [InlineData(TextAlign.Top, 80, 0)]
    [InlineData(TextAlign.TopRight, 160, 0)]
    [InlineData(TextAlign.Left, 0, 28)]
    [InlineData(TextAlign.Center, 80, 28)]
    [InlineData(TextAlign.Right, 160, 28)]
    [InlineData(TextAlign.BottomLeft, 0, 56)]
    [InlineData(TextAlign.Bottom, 80, 56)]
    [InlineData(TextAlign.BottomRight, 160, 56)]
    public void Places_the_block_and_each_line_by_the_alignment(TextAlign align, float firstX, float firstY)
    {
        var lines = TextLayout.Layout("abcd\nab", 20, new Vector2(200, 100), align, wrap: false, Measurer);
        Assert.Equal(new Vector2(firstX, firstY), lines[0].Offset);
        Assert.Equal(firstY + 24, lines[1].Offset.Y, 3);
    }
}
