namespace QuietHours.Game.Shared;

/// <summary>The hints shown in the remind panel.</summary>
public static class Hints
{
    // Shown without an interstitial.
    public const string Start = "You wake on cold boards. The house is far too quiet.";
    public const string Window = "Something moved out there. Find a way down.";
    public const string Reminder = "Keep moving. It listens for the still ones.";
    public const string NoRope = "Too high to reach. If only you had a rope.";

    public const string HintSpot = "Scratch marks on the wall. They lead somewhere.";
    public const string MapNeeded = "An empty frame. Something belongs here.";
    public const string MapPlaced = "The map sits in its frame. A route is circled in red.";
    public const string ParkKey = "A rusted key on a tag: PARK GATE.";
    public const string FuelNeeded = "The tank is dry. It needs fuel.";
    public const string OilCan = "An empty oil can. Where would there be fuel?";
    public const string OilFilled = "The can sloshes, heavy with fuel.";
    public const string NoteA = "A torn page, written in a hurry.";
    public const string IdSelection = "Only one of these cards is still valid.";
    public const string Use = "Look again. The answer is already in this room.";
    public const string StickReturn = "Your legs stop shaking. You can move again.";
}
