using QuietHours.Engine.Input;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Player;

/// <summary>
/// The game's named buttons and walking axes, made from one key and one pad button per <see cref="ControlAction"/>.
/// By default the pad's bottom face button uses (as B does), the right one hides or leaves a hiding place (as H
/// does), the top one jumps, the left shoulder runs and Start pauses; in a window the bottom button confirms and
/// the right one goes back, as Enter and Escape do, whatever is bound. Escape always pauses; the arrow keys and
/// the left stick always walk, beside the walking keys.
/// </summary>
public static class Controls
{
    public const string Use = "Use";
    public const string Hide = "Hide";
    public const string Run = "Run";
    public const string Pause = "Pause";
    /// <summary>Closes the open window; Escape does both this and <see cref="Pause"/>.</summary>
    public const string Back = "Cancel";

    /// <summary>Defines the default controls unless they are already there (perhaps rebound), for whichever part of the game needs them first.</summary>
    public static void EnsureInstalled(InputBindings bindings)
    {
        if (bindings.HasButton(Use)) return;
        Apply(bindings, Array.ConvertAll(ControlCatalog.All, s => s.Key), Array.ConvertAll(ControlCatalog.All, s => s.Pad));
    }

    /// <summary>Defines the controls from a key and a pad button per action, indexed by <see cref="ControlAction"/>.</summary>
    public static void Apply(InputBindings bindings, Key[] keys, GamepadButton?[] pads)
    {
        void Button(string name, ControlAction action, params Key[] alsoKeys) => bindings.Define(new ButtonBinding(name,
            [keys[(int)action], .. alsoKeys.Where(k => k != keys[(int)action])],
            PadButtons: pads[(int)action] is { } pad ? [pad] : []));
        Button(Use, ControlAction.Use);
        Button(Hide, ControlAction.Hide);
        Button(SharedNames.JumpButton, ControlAction.Jump);
        Button(Run, ControlAction.Run);
        Button(Pause, ControlAction.Pause, Key.Escape);
        bindings.Define(new ButtonBinding(Back, [Key.Escape], PadButtons: [GamepadButton.East]));
        bindings.Define(bindings.Axis(SharedNames.HorizontalAxis) with { Positive = keys[(int)ControlAction.Right], Negative = keys[(int)ControlAction.Left] });
        bindings.Define(bindings.Axis(SharedNames.VerticalAxis) with { Positive = keys[(int)ControlAction.Forward], Negative = keys[(int)ControlAction.Back] });
    }
}
