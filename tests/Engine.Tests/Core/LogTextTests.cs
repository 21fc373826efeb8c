using QuietHours.Engine.Core;

namespace QuietHours.Engine.Tests.Core;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("plain text, ünïcode and 🕯", "'plain text, ünïcode and 🕯'")]
    [InlineData("x\nERROR: injected", "'x\\u000aERROR: injected'")]
    [InlineData("x\r\nWARNING: injected", "'x\\u000d\\u000aWARNING: injected'")]
    [InlineData("\u001b[31mred\u001b[0m", "'\\u001b[31mred\\u001b[0m'")]
    [InlineData("a\u2028b\u2029c", "'a\\u2028b\\u2029c'")]
    [InlineData("evil\u202Etxt.exe", "'evil\\u202etxt.exe'")]
    [InlineData("\u0085next line", "'\\u0085next line'")]
    public void Escapes_whatever_could_start_a_line_or_repaint_a_terminal(string text, string quoted) =>
        Assert.Equal(quoted, LogText.Quote(text));

    [Fact]
    public void Cuts_a_long_text_short_and_says_how_long_it_was()
    {
        var quoted = LogText.Quote(new string('7', 131_072));
        Assert.Equal($"'{new string('7', LogText.MaxQuoted)}… (131072 characters)'", quoted);
    }
}
