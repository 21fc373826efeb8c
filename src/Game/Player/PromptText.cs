using QuietHours.Engine.Input;

namespace QuietHours.Game.Player;

/// <summary>
/// Puts the use control of the device last used into a prompt in place of its "[B]": the bound key in brackets
/// for the keyboard, the bound pad button for a pad, and nothing for the mouse or touch, which has the on-screen icon
/// beside the prompt. The last text made is kept, so a prompt shown frame after frame allocates nothing.
/// </summary>
public sealed class PromptText
{
    /// <summary>Where the prompts name the use control.</summary>
    public const string UseMark = " [B]";

    private string? _prompt, _glyph, _text;

    public string For(string prompt, InputState input)
    {
        if (!prompt.EndsWith(UseMark, StringComparison.Ordinal)) return prompt;
        var glyph = Glyph(input);
        if (ReferenceEquals(prompt, _prompt) && glyph == _glyph) return _text!;
        (_prompt, _glyph) = (prompt, glyph);
        _text = glyph.Length == 0 ? prompt[..^UseMark.Length] : string.Concat(prompt.AsSpan(0, prompt.Length - UseMark.Length), " [", glyph, "]");
        return _text;
    }

    private static string Glyph(InputState input)
    {
        var use = input.Bindings.Button(Controls.Use);
        return input.LastDevice switch
        {
            InputDevice.Mouse or InputDevice.Touch => "",
            InputDevice.Pad when use.PadButtons is [var pad, ..] => ControlNames.Of(pad),
            _ when use.Keys is [var key, ..] => ControlNames.Of(key),
            _ => "",
        };
    }
}
