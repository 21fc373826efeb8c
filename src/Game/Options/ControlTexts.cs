namespace QuietHours.Game.Options;

/// <summary>Texts the controls page shows.</summary>
public static class ControlTexts
{
    public const string Title = "Controls";
    public const string KeyColumn = "Key";
    public const string PadColumn = "Pad";
    public const string Stick = "Left stick";
    public const string PressKey = "Press a key…";
    public const string PressPad = "Press a pad button…";
    public const string Reset = "Reset to defaults";
    public const string ResetDone = "Every control is back to its default.";
    public const string Cancelled = "Nothing changed.";
    public const string Back = "Back";
    public const string Open = "Controls";

    public static string Reserved(string key) => $"{key} is kept for moving through the windows; choose another.";
    public static string Bound(string control, string action) => $"{action}: {control}.";
    public static string Swapped(string control, string action, string other, string otherNow) =>
        $"{control} was on {other}; it is now on {action}, and {other} takes {otherNow}.";
}
