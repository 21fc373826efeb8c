namespace QuietHours.World.Level;

/// <summary>
/// The names of the objects the puzzle chain runs through, in the order a player meets them, for anything that
/// needs to find them in the game scene (the bot, the tests, the tour). Each name is unique in the scene.
/// </summary>
public static class ChainNames
{
    // House, upper floor.
    public const string Window = "BedroomWindow";
    public const string BedroomDoor = "BedroomDoor";
    public const string StudyDoor = "StudyDoor";
    public const string NoteA = "TornPage";
    public const string RopeDrawer = "StudyChestDrawer1";
    public const string Rope = "CoiledRope";
    public const string HintSpot = "ScratchMarks";
    public const string RopeAnchor = "HatchHook";
    /// <summary>Where to stand under the hatch to reach the hook (a marker on the closet floor).</summary>
    public const string ClimbSpot = "ClimbSpot";

    // Attic.
    public const string AtticLanding = "AtticLanding";
    public const string AtticReveal = "AtticRevealTrigger";
    public const string Map = "AtticMap";
    /// <summary>The middle of the hole in the attic floor (a marker at floor level); step in to drop to the stairwell.</summary>
    public const string AtticDrop = "AtticHole";
    /// <summary>Where the drop from the attic lands (a trigger over the stairwell floor).</summary>
    public const string StairwellLanding = "StairwellLanding";

    // House, ground floor.
    public const string Pliers = "Pliers";
    public const string Chain = "CupboardChain";
    public const string CupboardLeftDoor = "CupboardDoorLeft";
    public const string CupboardRightDoor = "CupboardDoorRight";
    public const string MapStation = "MapFrame";
    public const string ParkKey = "ParkKey";
    public const string Wardrobe = "LivingWardrobe";
    public const string Cot = "WorkshopCot";
    public const string BackDoor = "BackDoor";

    // Park.
    public const string ParkArrival = "ParkArrival";
    public const string ParkGate = "ParkGate";
    public const string OilCan = "OilCan";
    public const string FuelPump = "FuelPump";
    public const string FuelTarget = "GroundsTruck";
    public const string ParkLocker = "ParkToolLocker";
    public const string PondHut = "BathingHutDoor";

    // Coffee shop.
    public const string CoffeeArrival = "CoffeeArrival";
    public const string CardTray = "CardTray";
    public const string IdDoor = "StaffDoor";
    public const string NoteB = "Diary";
    public const string Clue = "Receipt";
    public const string PasswordLock = QuietHours.Game.Shared.SharedNames.PasswordLockTag;
    public const string FinalKey = "BackDoorKey";
    public const string ExitDoor = "FireExit";
    public const string CoffeeCloset = "MopCloset";
    public const string StaffLocker = "StaffLocker";

    // Enemies.
    public const string HouseEnemy = "HouseStalker";
    public const string ParkEnemy = "ParkStalker";
    public const string CoffeeEnemy = "CafeStalker";

    /// <summary>The chain's targets in play order; between consecutive ones a player walks, climbs, drops or travels.</summary>
    public static readonly string[] InOrder =
    [
        Window, NoteA, RopeDrawer, Rope, RopeAnchor, AtticReveal, Map, AtticDrop, Pliers, Chain, CupboardLeftDoor, CupboardRightDoor,
        ParkKey, MapStation, ParkArrival, ParkGate, OilCan, FuelPump, FuelTarget, CoffeeArrival, CardTray, IdDoor, NoteB, Clue,
        PasswordLock, FinalKey, ExitDoor,
    ];
}
