namespace QuietHours.Game.Shared;

/// <summary>The tags that select an interaction rule for the object under the crosshair.</summary>
public static class InteractionTags
{
    public const string Drawer = "Drawer";
    public const string Window = "Window";
    public const string RopeAnchor = "RopeAnchor";
    /// <summary>Also carried by the held rope, so hanging it removes the one in hand.</summary>
    public const string Rope = "Rope";
    public const string HidingPlace = "HidingPlace";
    public const string Door = "Door";
    public const string Map = "Map";
    public const string MapStation = "MapStation";
    public const string HintSpot = "HintSpot";
    public const string Pliers = "Pliers";
    public const string PliersObstacle = "Wire";
    public const string ParkKey = "ParkKey";
    public const string FuelTarget = "Generator";
    public const string OilCan = "OilCan";
    public const string FuelPump = "FuelPump";
    public const string ParkGate = "ParkGate";
    public const string NoteA = "NoteA";
    public const string IdSelect = "CardTray";
    public const string PasswordLock = SharedNames.PasswordLockTag;
    public const string FinalKey = "FinalKey";
    public const string HintOnUse = "Clue";
    public const string NoteB = "NoteB";
    public const string ExitDoor = "ExitDoor";
    public const string IdDoor = "IdDoor";
}
