using System.Globalization;
using System.Text;
using QuietHours.Engine.Core;
using QuietHours.World.Bot.Hands;
using QuietHours.World.Host;

namespace QuietHours.Desktop.Options;

/// <summary>The outcome of parsing: options, or the reason they were refused.</summary>
public sealed record ParseResult(LaunchOptions? Options, string? Error)
{
    public bool Ok => Error == null;
}

/// <summary>
/// The command line as one table: each option's name, value, help line and effect. Parsing and the usage text
/// both come from it. Values may follow as the next argument or after '='. Giving an option twice, combining
/// two run modes, or two options that contradict each other (see <see cref="Clashes"/>) is refused. Values
/// echoed in an error are quoted short and escaped, whatever was typed.
/// </summary>
public static class CommandLine
{
    private sealed record Option(string Name, string? Value, string Help, Action<LaunchOptions, string> Apply);

    private static readonly Option[] Table =
    [
        new("--headless", null, "run without a window or sound device (frame time 1/60 s unless --dt)", (o, _) => o.Headless = true),
        new("--frames", "N", "stop after N frames and exit 0", (o, v) => o.Frames = WholeNumber(v, 1, int.MaxValue)),
        new("--dt", "S", "fixed frame time in seconds (0 < S <= 1)", (o, v) => o.FrameTime = Seconds(v)),
        new("--scene", "NAME", "start in the named scene instead of the menu", (o, v) => o.Scene = Text(v)),
        new("--screenshot", "FILE", "write a PNG of the last frame before exiting (window only)", (o, v) => o.Screenshot = Text(v)),
        new("--width", "W", "window width in pixels (320..7680)", (o, v) => o.Width = WholeNumber(v, 320, 7680)),
        new("--height", "H", "window height in pixels (200..4320)", (o, v) => o.Height = WholeNumber(v, 200, 4320)),
        new("--fullscreen", null, "start fullscreen", (o, _) => o.Fullscreen = true),
        new("--mute", null, "start with all sound muted", (o, _) => o.Mute = true),
        new("--seed", "N", "seed for the game's random choices", (o, v) => o.Seed = WholeNumber(v, int.MinValue, int.MaxValue)),
        new("--ads", null, "show advert placeholders (at most one a minute; game time holds under them) and the banner", (o, _) => o.Adverts = AdvertMode.Placeholders),
        new("--no-ads", null, "answer advert requests at once with nothing shown (the default)", (o, _) => o.Adverts = AdvertMode.Off),
        new("--autoplay", null, "let the bot play from the menu to the win panel", (o, _) => SetMode(o, LaunchMode.Autoplay)),
        new("--autoplay-caught", null, "let the bot get caught by the house enemy", (o, _) => SetMode(o, LaunchMode.AutoplayCaught)),
        new("--input", "PROFILE", "with --autoplay*: the bot plays with keyboard, pointer or mixed (the default)", (o, v) => o.Input = Profile(v)),
        new("--tour", "DIR", "visit every area and write screenshots into DIR", (o, v) => { SetMode(o, LaunchMode.Tour); o.TourFolder = Text(v); }),
        new("--soak", "N", "run N headless frames of random play and check that nothing grows", (o, v) => { SetMode(o, LaunchMode.Soak); o.SoakFrames = WholeNumber(v, 1, int.MaxValue); }),
        new("--bench", null, "measure and print 'name: median p99 unit' lines", (o, _) => SetMode(o, LaunchMode.Bench)),
        new("--help", null, "show this help", (o, _) => o.Help = true),
    ];

    /// <summary>Options that make no sense together: each first option refuses every one of its others, with the reason.</summary>
    private static readonly (string Option, string[] Others, string Why)[] Clashes =
    [
        ("--soak", ["--screenshot", "--scene", "--frames", "--fullscreen"], "the soak runs headless from the menu for its own number of frames"),
        ("--autoplay", ["--scene", "--frames"], "the bot plays from the menu until the run ends"),
        ("--autoplay-caught", ["--scene", "--frames"], "the bot plays from the menu until the run ends"),
        ("--headless", ["--width", "--height", "--fullscreen", "--screenshot"], "there is no window"),
        ("--tour", ["--headless"], "the tour takes its pictures in the window"),
        ("--ads", ["--no-ads"], "one turns the advert placeholders on, the other off"),
    ];

    public static ParseResult Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var seen = new HashSet<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            var eq = arg.IndexOf('=');
            var name = arg.StartsWith("--", StringComparison.Ordinal) && eq > 0 ? arg[..eq] : arg;
            var option = Array.Find(Table, o => o.Name == name);
            if (option == null) return Fail(arg.StartsWith('-') ? $"unknown option {LogText.Quote(name)}" : $"unexpected argument {LogText.Quote(arg)}");
            if (!seen.Add(option.Name)) return Fail($"{option.Name} is given more than once");

            string value = "";
            if (option.Value != null)
            {
                if (eq > 0) value = arg[(eq + 1)..];
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) value = args[++i];
                else return Fail($"{option.Name} needs a value {option.Value}");
            }
            else if (eq > 0) return Fail($"{option.Name} takes no value");

            try { option.Apply(options, value); }
            catch (FormatException e) { return Fail($"{option.Name}: {e.Message}"); }
        }
        foreach (var (first, others, why) in Clashes)
            if (seen.Contains(first) && Array.Find(others, seen.Contains) is { } other)
                return Fail($"{first} cannot be combined with {other}: {why}");
        return new ParseResult(options, null);
    }

    public static string Usage()
    {
        var text = new StringBuilder("usage: QuietHours [options]\n\nWith no options the game opens its window.\n\n");
        foreach (var o in Table)
        {
            var left = o.Value == null ? o.Name : $"{o.Name} {o.Value}";
            text.Append("  ").Append(left.PadRight(20)).Append(o.Help).Append('\n');
        }
        return text.ToString();
    }

    private static ParseResult Fail(string error) => new(null, error);

    private static void SetMode(LaunchOptions o, LaunchMode mode)
    {
        if (o.Mode != LaunchMode.Play) throw new FormatException($"cannot be combined with the {ModeName(o.Mode)} mode");
        o.Mode = mode;
    }

    private static string ModeName(LaunchMode mode) => mode switch
    {
        LaunchMode.AutoplayCaught => "--autoplay-caught",
        _ => "--" + mode.ToString().ToLowerInvariant(),
    };

    private static int WholeNumber(string v, int min, int max)
    {
        if (!int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) || n < min || n > max)
            throw new FormatException($"{LogText.Quote(v)} is not a whole number from {min} to {max}");
        return n;
    }

    private static float Seconds(string v)
    {
        if (!float.TryParse(v, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var s) || !(s > 0 && s <= 1))
            throw new FormatException($"{LogText.Quote(v)} is not a time in seconds above 0 and at most 1");
        return s;
    }

    private static InputProfile Profile(string v) => v switch
    {
        "keyboard" => InputProfile.Keyboard,
        "pointer" => InputProfile.Pointer,
        "mixed" => InputProfile.Mixed,
        _ => throw new FormatException($"'{v}' is not one of keyboard, pointer, mixed"),
    };

    private static string Text(string v) => string.IsNullOrWhiteSpace(v) ? throw new FormatException("the value is empty") : v;
}
