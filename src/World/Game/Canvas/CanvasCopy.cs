namespace QuietHours.World.Level.Canvas;

/// <summary>Every caption and page of the game's canvas.</summary>
public static class CanvasCopy
{
    public const string Paused = "Paused";
    public const string Resume = "Back to the dark";
    public const string Restart = "Start over";
    public const string Menu = "Main menu";
    public const string TipsTitle = "Scraps of advice";
    public const string Reveal = "Show this hint (short advert)";
    public const string MapTitle = "The map from the attic";
    public const string Home = "Home";
    public const string MapLegend = "A red pencil line runs from the house to the park, and on to a small café by the ring road.";
    public const string ParkName = "Larkspur Park";
    public const string CafeName = "The Ember Cup";
    public const string GoThere = "Go there";
    public const string NoteTitle = "A page in someone's hand";
    public const string CardsTitle = "Staff cards, Ember Cup";
    public const string CardsHint = "The note on the tray: \"After hours, the night manager's card only.\"";
    public const string PasswordTitle = "The safe's dial";
    public const string Confirm = "Turn the handle";
    public const string WrongCode = "The handle won't move. Wrong numbers.";
    public const string WinTitle = "Outside, the sky is going grey.";
    public const string WinLine = "You are out. Behind you the café's sign buzzes, flickers, and goes dark for good.";
    public const string GameOverTitle = "It found you.";
    public const string GameOverLine = "The quiet closes over you like water.";
    public const string LeaveHiding = "Climb out";
    public const string RemindClose = "OK";

    /// <summary>The three pages of the tips panel: what each says openly, and what its cover hides.</summary>
    public static readonly (string Open, string Covered)[] Pages =
    [
        ("Once you can move, a square with an arrow shows at the bottom left: drag it to walk (W A S D walk too), and drag anywhere else to look around. " +
         "When something can be used, its picture appears at the bottom right: tap it, or press B.",
         "In the house, what you need first is in a drawer in the room across the upstairs hall. Look up in the narrow closet."),
        ("Each place has someone in it who should not be. It walks the same rounds again and again, and it sees what is in front of it, " +
         "not what is behind. If it sees you, get out of its way: it gives up quickly once you are out of sight.",
         "Wardrobes, lockers and the space under a bed will hide you. Step in, wait for its footsteps to pass, then climb out."),
        ("Notes and receipts say more than they seem to. Numbers that turn up twice in one room are rarely an accident.",
         "At the café the reader takes the night manager's card, and the safe opens to the table and the time on the receipt."),
    ];

    /// <summary>The ID cards on the selection panel, in card-number order; number 3 is the card the reader accepts.</summary>
    public static readonly (string Name, string Role, string Code)[] Cards =
    [
        ("Tomas Reyes", "Barista", "EC-0112"),
        ("Ines Vahl", "Cashier", "EC-0147"),
        ("Priya Sen", "Baker", "EC-0163"),
        ("Oren Lask", "Night manager", "EC-0190"),
        ("Mia Holt", "Cleaner", "EC-0204"),
    ];
}
