namespace QuietHours.Game.Player;

/// <summary>The prompt label texts the interaction rules show; the ones that offer an action name its key, the
/// others only say why nothing can be done.</summary>
public static class Prompts
{
    public const string CloseDrawer = "Push shut [B]";
    public const string OpenDrawer = "Pull open [B]";
    public const string Window = "Open the window [B]";
    public const string Climb = "Climb [B]";
    public const string Hang = "Tie the rope [B]";
    public const string Rope = "Take the rope [B]";
    public const string Hide = "Hide [B]";
    public const string CloseDoor = "Close [B]";
    /// <summary>Also offered by the ID door for the right card.</summary>
    public const string OpenDoor = "Open [B]";
    public const string Map = "Take the map [B]";
    public const string MapPanel = "Study the map [B]";
    public const string Place = "Pin up the map [B]";
    public const string Pliers = "Take the pliers [B]";
    public const string UsePliers = "Cut the wire [B]";
    public const string NoPliers = "Twisted too tight to undo by hand";
    /// <summary>Also offered by the first note.</summary>
    public const string PickUp = "Pick up [B]";
    public const string FuelTarget = "Pour in the fuel [B]";
    public const string NoFuel = "Bone dry";
    public const string OilCan = "Take the oil can [B]";
    public const string Fill = "Fill the can [B]";
    public const string NoCan = "Nothing to carry fuel in";
    public const string CanFull = "The can is full to the brim";
    public const string Gate = "Unlock the gate [B]";
    public const string NoParkKey = "Chained and padlocked";
    public const string IdSelection = "Look through the cards [B]";
    public const string Password = "Try the lock [B]";
    public const string SafeOpen = "The safe hangs open";
    public const string FinalKey = "Take the heavy key [B]";
    /// <summary>Also offered by the second note.</summary>
    public const string LookCloser = "Look closer [B]";
    public const string Exit = "Unlock the door and run [B]";
    public const string NoFinalKey = "Locked. The keyhole is wide and old";
    public const string NoId = "A card reader blinks red";
    public const string WrongId = "The reader buzzes: card refused";
}
