namespace QuietHours.Game.UI;

/// <summary>Scenes the canvas loads by name.</summary>
public static class SceneNames
{
    public const string Menu = "MainMenu";
    /// <summary>The game scene; restarting loads it afresh.</summary>
    public const string Game = "Game";
    public const string Loading = "Loading";
}

/// <summary>Keys of the stored settings the canvas reads and writes.</summary>
public static class StoredKeys
{
    /// <summary>Followed by a lock cover's index in decimal; a stored 1 means that cover is open.</summary>
    public const string LockCoverPrefix = "cover.open.";

    public static string LockCover(int index) => LockCoverPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Animator states the canvas plays besides the shared ones.</summary>
public static class CanvasStates
{
    /// <summary>Shows the wrong-code message of the password panel.</summary>
    public const string WrongCodeMessage = "Flash";
}

/// <summary>The four-digit answer of the password lock, left to right. A puzzle answer, the same every play.</summary>
public static class PasswordCombination
{
    public const int First = 4, Second = 7, Third = 1, Fourth = 9;
}

/// <summary>Log lines of the password lock.</summary>
public static class LockLogLines
{
    public const string Right = "Password lock: right code, the lock opens.";
    public const string Wrong = "Password lock: wrong code.";
}

/// <summary>Titles the fade overlay shows on arrival in an area.</summary>
public static class AreaTitles
{
    public const string Park = "Larkspur Park";
    public const string Coffee = "The Ember Cup";
}

/// <summary>Hints shown in the remind panel on arrival in an area.</summary>
public static class ArrivalHints
{
    public const string ParkFirst = "The park gate is chained, and something walks the paths inside tonight.";
    /// <summary>Shown straight after the first, which it replaces at once, so it says the first again.</summary>
    public const string ParkSecond = ParkFirst + " The lamp-lit path is the only way through: watch it before you follow it.";
    public const string Coffee = "The café's sign still hums. Whatever waits inside has heard the door.";
}
