using QuietHours.Engine.Input;

namespace QuietHours.Desktop.Autoplay;

/// <summary>The X server's names (keysyms) for the keys the bot presses, and its numbers for the mouse buttons.</summary>
internal static class XKeys
{
    public static nuint Symbol(Key key) => key switch
    {
        >= Key.A and <= Key.Z => (nuint)('a' + (key - Key.A)),
        >= Key.Digit0 and <= Key.Digit9 => (nuint)('0' + (key - Key.Digit0)),
        Key.Space => 0x20,
        Key.Escape => 0xff1b,
        Key.Enter => 0xff0d,
        Key.Tab => 0xff09,
        Key.LeftShift => 0xffe1,
        Key.RightShift => 0xffe2,
        Key.Left => 0xff51,
        Key.Up => 0xff52,
        Key.Right => 0xff53,
        Key.Down => 0xff54,
        _ => throw new ArgumentOutOfRangeException(nameof(key), key, "The bot never presses this key."),
    };

    public static uint Button(MouseButton button) => button switch
    {
        MouseButton.Left => 1,
        MouseButton.Middle => 2,
        MouseButton.Right => 3,
        _ => throw new ArgumentOutOfRangeException(nameof(button), button, "No such mouse button."),
    };
}
