namespace QuietHours.Game.Player;

/// <summary>What the two notes say when read.</summary>
public static class NoteTexts
{
    public const string NoteA =
        "They chained the park gate the night the lights went out.\n" +
        "The key is where the children used to wait for the bus.\n" +
        "Don't go at night. It walks the paths at night.";

    public const string NoteB =
        "Day nine. The coffee shop never closes now.\n" +
        "Someone keeps wiping the same table, over and over.\n" +
        "Five staff cards on the tray outside, five of us. Only the night manager's still opens this door.";
}
