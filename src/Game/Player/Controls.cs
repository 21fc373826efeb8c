using QuietHours.Engine.Input;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Player;

/// <summary>
/// The game's named buttons with their keys and pad buttons. In play the pad's bottom face button uses (as B
/// does), the right one hides or leaves a hiding place (as H does), the top one jumps, the left shoulder runs and
/// Start pauses; in a window the bottom button confirms and the right one goes back, as Enter and Escape do.
/// Walking is the "Horizontal" and "Vertical" axes: W/A/S/D, the arrows and the left stick.
/// </summary>
public static class Controls
{
    public const string Use = "Use";
    public const string Hide = "Hide";
    public const string Run = "Run";
    public const string Pause = "Pause";
    /// <summary>Closes the open window; Escape does both this and <see cref="Pause"/>.</summary>
    public const string Back = "Cancel";

    /// <summary>Defines the game's buttons unless they are already there (perhaps rebound), for whichever part of the game needs them first.</summary>
    public static void EnsureInstalled(InputBindings bindings)
    {
        if (!bindings.HasButton(Use)) Install(bindings);
    }

    private static void Install(InputBindings bindings)
    {
        bindings.Define(new ButtonBinding(Use, [Key.B], PadButtons: [GamepadButton.South]));
        bindings.Define(new ButtonBinding(Hide, [Key.H], PadButtons: [GamepadButton.East]));
        bindings.Define(new ButtonBinding(SharedNames.JumpButton, [Key.Space], PadButtons: [GamepadButton.North]));
        bindings.Define(new ButtonBinding(Run, [Key.LeftShift, Key.RightShift], PadButtons: [GamepadButton.LeftShoulder]));
        bindings.Define(new ButtonBinding(Pause, [Key.Escape], PadButtons: [GamepadButton.Start]));
        bindings.Define(new ButtonBinding(Back, [Key.Escape], PadButtons: [GamepadButton.East]));
    }
}
