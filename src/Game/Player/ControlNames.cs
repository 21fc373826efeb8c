using QuietHours.Engine.Input;

namespace QuietHours.Game.Player;

/// <summary>How keys and pad buttons are named on screen, in prompts and on the controls page. Made once, so naming allocates nothing.</summary>
public static class ControlNames
{
    private static readonly string[] KeyNames = Enum.GetValues<Key>().Select(Name).ToArray();
    private static readonly string[] PadNames = Enum.GetValues<GamepadButton>().Select(Name).ToArray();

    public static string Of(Key key) => KeyNames[(int)key];

    public static string Of(GamepadButton button) => PadNames[(int)button];

    private static string Name(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.Escape => "Esc",
        Key.None => "-",
        _ => key.ToString(),
    };

    private static string Name(GamepadButton button) => button switch
    {
        GamepadButton.South => "Pad Bottom",
        GamepadButton.East => "Pad Right",
        GamepadButton.West => "Pad Left",
        GamepadButton.North => "Pad Top",
        GamepadButton.LeftShoulder => "Left Shoulder",
        GamepadButton.RightShoulder => "Right Shoulder",
        GamepadButton.DpadUp => "D-pad Up",
        GamepadButton.DpadDown => "D-pad Down",
        GamepadButton.DpadLeft => "D-pad Left",
        GamepadButton.DpadRight => "D-pad Right",
        _ => button.ToString(),
    };
}
