using QuietHours.Engine.Input;

namespace QuietHours.Game.Player;

/// <summary>Everything the player does in play that a key or pad button can be bound to.</summary>
public enum ControlAction { Forward, Back, Left, Right, Run, Jump, Use, Hide, Pause }

/// <summary>One action's caption, its stored name and its default key and pad button (none for walking, which the left stick does).</summary>
public sealed record ControlSpec(ControlAction Action, string Caption, string StoreName, Key Key, GamepadButton? Pad);

/// <summary>The actions in the order the controls page lists them, with their defaults.</summary>
public static class ControlCatalog
{
    public static readonly ControlSpec[] All =
    [
        new(ControlAction.Forward, "Walk forward", "forward", Key.W, null),
        new(ControlAction.Back, "Walk back", "back", Key.S, null),
        new(ControlAction.Left, "Step left", "left", Key.A, null),
        new(ControlAction.Right, "Step right", "right", Key.D, null),
        new(ControlAction.Run, "Run (hold)", "run", Key.LeftShift, GamepadButton.LeftShoulder),
        new(ControlAction.Jump, "Jump", "jump", Key.Space, GamepadButton.North),
        new(ControlAction.Use, "Use", "use", Key.B, GamepadButton.South),
        new(ControlAction.Hide, "Hide or leave", "hide", Key.H, GamepadButton.East),
        new(ControlAction.Pause, "Pause", "pause", Key.P, GamepadButton.Start),
    ];

    public static ControlSpec Of(ControlAction action) => All[(int)action];

    /// <summary>Keys the windows keep for themselves (moving the focus, choosing, going back), which no action may take.</summary>
    public static bool IsReserved(Key key) => key is Key.None or Key.Up or Key.Down or Key.Left or Key.Right
        or Key.Enter or Key.Tab or Key.Escape or Key.F11;
}
