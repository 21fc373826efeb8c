namespace QuietHours.Game.Localization;

/// <summary>The German forms of the texts the game builds from parts.</summary>
internal static class GermanPatterns
{
    /// <summary>Keys whose names German keyboards print differently; letters, digits and pad buttons read the same.</summary>
    private static readonly IReadOnlyDictionary<string, string> KeyNames = new Dictionary<string, string>
    {
        ["Space"] = "Leertaste",
        ["Enter"] = "Eingabe",
        ["Shift"] = "Umschalt",
        ["Left Shift"] = "Umschalt links",
        ["Right Shift"] = "Umschalt rechts",
        ["Ctrl"] = "Strg",
        ["Left Ctrl"] = "Strg links",
        ["Right Ctrl"] = "Strg rechts",
        ["Backspace"] = "Rücktaste",
        ["Delete"] = "Entf",
        ["Insert"] = "Einfg",
        ["Up"] = "Pfeil hoch",
        ["Down"] = "Pfeil runter",
        ["Left"] = "Pfeil links",
        ["Right"] = "Pfeil rechts",
        ["Left mouse"] = "Linke Maustaste",
        ["Right mouse"] = "Rechte Maustaste",
    };

    public static readonly TextPattern[] All =
    [
        // An action and the key or pad button that does it: "Hide [B]".
        new(@"(.+) \[(?<key>[^\[\]]+)\]", "{1} [{2}]", KeyNames),
        // A caption and the side its sound is on.
        new(@"(\[.+\]), to your left", "{1}, links von dir"),
        new(@"(\[.+\]), to your right", "{1}, rechts von dir"),
        // A piece of furniture and which of its drawers or doors: "A chest of drawers, top drawer".
        new(@"(.+), ((?:top|middle|bottom) drawer|(?:left|right) door)", "{1}, {2}"),
        // Helps joined by a dot.
        new(@"(.+?)  ·  (.+)", "{1}  ·  {2}"),
    ];
}
