using QuietHours.Engine.Core;
using QuietHours.World.Level.Checks;

namespace QuietHours.World.Level;

/// <summary>
/// The places a player must get to in the game scene, walk by walk: between walks the player climbs, drops or
/// travels, so each starts where that puts the player. Each walk lists the chain's targets in play order, then
/// the area's hiding places.
/// </summary>
public static class PlayerWalks
{
    public static IReadOnlyList<PlacementCheck.Walk> All { get; } =
    [
        new(QuietHours.Game.Shared.SharedNames.PlayerObject,
            [ChainNames.Window, ChainNames.NoteA, ChainNames.RopeDrawer, ChainNames.Rope, ChainNames.HintSpot, ChainNames.RopeAnchor]),
        new(ChainNames.AtticLanding, [ChainNames.AtticReveal, ChainNames.Map]),
        new(ChainNames.StairwellLanding,
            [ChainNames.Pliers, ChainNames.Chain, ChainNames.CupboardLeftDoor, ChainNames.CupboardRightDoor, ChainNames.ParkKey, ChainNames.MapStation,
             ChainNames.Wardrobe, ChainNames.Cot]),
        new(ChainNames.ParkArrival, [ChainNames.ParkGate, ChainNames.OilCan, ChainNames.FuelPump, ChainNames.FuelTarget, ChainNames.ParkLocker, ChainNames.PondHut]),
        new(ChainNames.CoffeeArrival,
            [ChainNames.CardTray, ChainNames.IdDoor, ChainNames.NoteB, ChainNames.Clue, ChainNames.PasswordLock, ChainNames.FinalKey, ChainNames.ExitDoor,
             ChainNames.CoffeeCloset, ChainNames.StaffLocker]),
    ];

    /// <summary>Fails the scene's build when an enemy cannot walk its round or a player cannot reach a place of a walk.</summary>
    public static void Check(Runtime rt) => PlacementCheck.Run(rt, All);
}
