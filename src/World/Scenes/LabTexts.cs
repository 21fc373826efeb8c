namespace QuietHours.World.Scenes;

/// <summary>Captions of the labs' own controls.</summary>
internal static class LabTexts
{
    public const string Heading = "Canvas lab — every panel, every control";
    public const string KeepCover = "Keep the last hint open";
    public const string Note = "If it sees you, don't run in a straight line. It loses interest faster than you'd think — two heartbeats, maybe.";
}
