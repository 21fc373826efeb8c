using QuietHours.Desktop.Options;
using QuietHours.World.Bot.Hands;
using QuietHours.World.Host;

namespace QuietHours.Desktop.Tests.Options;

public class CommandLineTests
{
    public static TheoryData<string[], Action<LaunchOptions>> Accepted => new()
    {
        { [], o => { Assert.Equal(LaunchMode.Play, o.Mode); Assert.False(o.Headless); Assert.Null(o.Frames); Assert.Equal(1280, o.Width); Assert.Equal(720, o.Height); Assert.Equal(AdvertMode.Off, o.Adverts); } },
        { ["--headless", "--frames", "600", "--scene", "TestRoom"], o => { Assert.True(o.Headless); Assert.Equal(600, o.Frames); Assert.Equal("TestRoom", o.Scene); } },
        { ["--frames=5", "--dt=0.02"], o => { Assert.Equal(5, o.Frames); Assert.Equal(0.02f, o.FrameTime) ; } },
        { ["--screenshot", "out/shot.png", "--width", "1920", "--height", "1080", "--fullscreen"], o => { Assert.Equal("out/shot.png", o.Screenshot); Assert.Equal(1920, o.Width); Assert.Equal(1080, o.Height); Assert.True(o.Fullscreen); } },
        { ["--mute", "--no-ads", "--seed", "-42"], o => { Assert.True(o.Mute); Assert.Equal(AdvertMode.Off, o.Adverts); Assert.Equal(-42, o.Seed); } },
        { ["--ads"], o => Assert.Equal(AdvertMode.Placeholders, o.Adverts) },
        { ["--autoplay"], o => Assert.Equal(LaunchMode.Autoplay, o.Mode) },
        { ["--autoplay", "--screenshot", "won.png", "--width", "1600", "--height", "900"], o => { Assert.Equal(LaunchMode.Autoplay, o.Mode); Assert.Equal("won.png", o.Screenshot); } },
        { ["--soak", "100", "--seed", "3", "--dt", "0.02"], o => Assert.Equal(3, o.Seed) },
        { ["--autoplay-caught"], o => { Assert.Equal(LaunchMode.AutoplayCaught, o.Mode); Assert.Equal(InputProfile.Mixed, o.Input); } },
        { ["--autoplay", "--input", "keyboard"], o => Assert.Equal(InputProfile.Keyboard, o.Input) },
        { ["--autoplay", "--input=pointer"], o => Assert.Equal(InputProfile.Pointer, o.Input) },
        { ["--tour", "/tmp/tour"], o => { Assert.Equal(LaunchMode.Tour, o.Mode); Assert.Equal("/tmp/tour", o.TourFolder); } },
        { ["--soak", "1000000"], o => { Assert.Equal(LaunchMode.Soak, o.Mode); Assert.Equal(1_000_000, o.SoakFrames); } },
        { ["--bench"], o => Assert.Equal(LaunchMode.Bench, o.Mode) },
        { ["--help"], o => Assert.True(o.Help) },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts_valid_command_lines(string[] args, Action<LaunchOptions> check)
    {
        var result = CommandLine.Parse(args);
        Assert.True(result.Ok, result.Error);
        check(result.Options!);
    }

    [Theory]
    [InlineData("unknown option '--fly'", "--fly")]
    [InlineData("unexpected argument 'TestRoom'", "TestRoom")]
    [InlineData("--frames needs a value N", "--frames")]
    [InlineData("--frames needs a value N", "--frames", "--headless")]
    [InlineData("'0' is not a whole number from 1", "--frames", "0")]
    [InlineData("'ten' is not a whole number", "--frames", "ten")]
    [InlineData("'2.5' is not a whole number", "--width", "2.5")]
    [InlineData("'99999' is not a whole number from 320 to 7680", "--width", "99999")]
    [InlineData("'0' is not a time in seconds", "--dt", "0")]
    [InlineData("'NaN' is not a time in seconds", "--dt", "NaN")]
    [InlineData("'-0.1' is not a time in seconds", "--dt", "-0.1")]
    [InlineData("the value is empty", "--scene=")]
    [InlineData("--headless takes no value", "--headless=yes")]
    [InlineData("--frames is given more than once", "--frames", "1", "--frames", "2")]
    [InlineData("cannot be combined with the --autoplay mode", "--autoplay", "--bench")]
    [InlineData("cannot be combined with the --soak mode", "--soak", "10", "--tour", "x")]
    [InlineData("--headless cannot be combined with --screenshot: there is no window", "--headless", "--screenshot", "a.png")]
    [InlineData("--headless cannot be combined with --width", "--width", "800", "--headless")]
    [InlineData("--headless cannot be combined with --height", "--headless", "--height", "600")]
    [InlineData("--headless cannot be combined with --fullscreen", "--headless", "--fullscreen")]
    [InlineData("--soak cannot be combined with --screenshot", "--soak", "10", "--screenshot", "a.png")]
    [InlineData("--soak cannot be combined with --scene", "--scene", "Game", "--soak", "10")]
    [InlineData("--soak cannot be combined with --frames", "--soak", "10", "--frames", "5")]
    [InlineData("--soak cannot be combined with --fullscreen", "--soak", "10", "--fullscreen")]
    [InlineData("--autoplay cannot be combined with --scene", "--autoplay", "--scene", "Game")]
    [InlineData("--autoplay cannot be combined with --frames", "--autoplay", "--frames", "9")]
    [InlineData("--autoplay-caught cannot be combined with --frames", "--frames", "9", "--autoplay-caught")]
    [InlineData("--tour cannot be combined with --headless", "--tour", "out", "--headless")]
    [InlineData("--ads cannot be combined with --no-ads", "--no-ads", "--ads")]
    [InlineData("'0' is not a whole number from 1", "--soak", "0")]
    [InlineData("'many' is not a whole number", "--soak=many")]
    [InlineData("--soak needs a value N", "--soak")]
    [InlineData("'99999999999' is not a whole number", "--seed", "99999999999")]
    [InlineData("'1.5' is not a whole number", "--seed", "1.5")]
    [InlineData("'0x10' is not a whole number", "--frames", "0x10")]
    [InlineData("'1e3' is not a whole number", "--frames", "1e3")]
    [InlineData("' 5' is not a whole number", "--frames", " 5")]
    [InlineData("'1,5' is not a time in seconds", "--dt", "1,5")]
    [InlineData("'Infinity' is not a time in seconds", "--dt", "Infinity")]
    [InlineData("'touch' is not one of keyboard, pointer, mixed", "--autoplay", "--input", "touch")]
    [InlineData("'Keyboard' is not one of keyboard, pointer, mixed", "--input", "Keyboard")]
    [InlineData("--input needs a value PROFILE", "--input")]
    [InlineData("unknown option '-h'", "-h")]
    [InlineData("unknown option '--HEADLESS'", "--HEADLESS")]
    public void Refuses_malformed_command_lines_with_a_reason(string expected, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.False(result.Ok);
        Assert.Contains(expected, result.Error);
    }

    public static TheoryData<string[]> HostileValues => new()
    {
        { ["--frames", new string('9', 131_072)] },
        { ["--" + new string('x', 131_072)] },
        { ["--dt", "0.5\nERROR: forged line\u001b[2J"] },
        { ["stray\r\nWARNING: forged"] },
    };

    [Theory]
    [MemberData(nameof(HostileValues))]
    public void A_value_echoed_in_an_error_is_quoted_short_on_one_line(string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.False(result.Ok);
        Assert.InRange(result.Error!.Length, 1, 300);
        Assert.DoesNotContain(result.Error, c => char.IsControl(c));
    }

    [Fact]
    public void Usage_lists_every_option_of_the_contract()
    {
        var usage = CommandLine.Usage();
        foreach (var option in new[] { "--headless", "--frames N", "--dt S", "--scene NAME", "--screenshot FILE", "--width W", "--height H",
                     "--fullscreen", "--mute", "--seed N", "--no-ads", "--autoplay", "--autoplay-caught", "--input PROFILE", "--tour DIR", "--soak N", "--bench", "--help" })
            Assert.Contains(option, usage);
    }

    [Theory]
    [InlineData(0, "--help")]
    [InlineData(2, "--no-such-option")]
    [InlineData(2, "--scene", "NoSuchScene")]
    [InlineData(2, "--soak", "10", "--frames", "5")]
    public void Main_exits_with_the_contract_codes(int code, params string[] args) => Assert.Equal(code, Program.Main(args));
}
