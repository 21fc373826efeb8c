namespace QuietHours.World.Scenes;

/// <summary>Captions and page texts of the canvas lab.</summary>
internal static class LabTexts
{
    public const string Heading = "Canvas lab — every panel, every control";
    public const string Paused = "Paused";
    public const string TipsTitle = "Field notes";
    public const string Reveal = "Reveal (short advert)";
    public const string KeepCover = "Keep bottom strip open";
    public const string MapTitle = "Where to?";
    public const string ToPark = "Larkspur Park";
    public const string ToCafe = "The Ember Cup";
    public const string NoteTitle = "A folded note";
    public const string Note = "If it sees you, don't run in a straight line. It loses interest faster than you'd think — two heartbeats, maybe.";
    public const string CardsTitle = "Which card is yours?";
    public const string PasswordTitle = "Four digits";
    public const string WrongCode = "The dial doesn't budge.";
    public const string Win = "You made it out before dawn.";
    public const string GameOver = "It found you.";

    public static readonly string[] CardNames = ["Night porter", "Courier", "Locksmith", "Resident", "Visitor"];

    public static readonly string[] Pages =
    [
        "Page one. It walks the same rounds every night. Learn the rounds and you learn where it isn't.",
        "Page two. It sees far, but only what is in front of it. Above and behind are yours.",
        "Page three. When it loses you, it waits a moment, then goes back to its rounds.",
    ];
}
