using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;
using QuietHours.World.Level;
using static QuietHours.World.Bot.StepActions;
using N = QuietHours.World.Level.ChainNames;

namespace QuietHours.World.Bot;

/// <summary>
/// The play-through as a table: each step's line, its target object, how to act on it and how a player knows
/// it is done. <see cref="Win"/> goes from the bedroom to the exit door; <see cref="UntilCaught"/> follows the
/// same steps down from the attic with the map and then walks into the house enemy.
/// </summary>
public static class ChainScript
{
    private static T Of<T>(BotSkills b, string name) where T : class => b.Runtime.Find(name)!.GetComponent<T>()!;
    private static bool Gone(BotSkills b, string name) => b.Runtime.Find(name) == null;
    private static bool Open(BotSkills b, string name) => Of<Openable>(b, name).isOpen;
    private static Game.Player.PlayerInteractor Has(BotSkills b) => b.Player.Interactor;
    private static Areas.Area Area(BotSkills b) => Areas.Of(b.Player.Position);
    private static GameCanvas Canvas(BotSkills b) => Of<GameCanvas>(b, SharedNames.CanvasObject);

    /// <summary>The house, from waking up to the way down from the attic with the map.</summary>
    private static readonly ChainStep[] ToTheMap =
    [
        new("opened the window", N.Window, Use, b => Of<WindowCutscene>(b, N.Window).isOpen),
        new("saw the figures outside", N.Window, Wait, b => Of<WindowCutscene>(b, N.Window) is { } w && w.hangObject.ActiveInHierarchy && !w.aniCamera.ActiveInHierarchy),
        new("read the torn page", N.NoteA, Read, b => b.Remembers(N.NoteA)),
        new("opened the chest of drawers", N.RopeDrawer, Use, b => Open(b, N.RopeDrawer)),
        new("took the rope", N.Rope, Use, b => Has(b).isHaveRope),
        new("tied the rope to the hatch", N.RopeAnchor, UseFrom(N.ClimbSpot), b => Of<RopeAnchor>(b, N.RopeAnchor).isHang),
        new("climbed into the attic", N.RopeAnchor, UseFrom(N.ClimbSpot), b => b.Player.Feet.Y > AtticFloor(b) - 0.5f && b.Player.CanWalk),
        new("saw the figure in the attic", N.AtticReveal, WalkInto, b => b.Runtime.Find(N.Map) != null),
        new("took the map", N.Map, Use, b => Has(b).isHaveMap),
        new("dropped through the rotten boards", N.AtticDrop, WalkOff, b => Below(b, AtticFloor(b) - 1f)),
    ];

    /// <summary>The rest of the house, the park and the coffee shop.</summary>
    private static readonly ChainStep[] FromTheMap =
    [
        new("took the pliers", N.Pliers, Use, b => Has(b).isHaveQianZi || Gone(b, N.Chain)),
        new("cut the chain off the cupboard", N.Chain, Use, b => Gone(b, N.Chain)),
        new("opened the cupboard's left door", N.CupboardLeftDoor, Use, b => Open(b, N.CupboardLeftDoor)),
        new("opened the cupboard's right door", N.CupboardRightDoor, Use, b => Open(b, N.CupboardRightDoor)),
        new("took the park key", N.ParkKey, Use, b => Has(b).isHaveParkYaoShi),
        new("pinned up the map", N.MapStation, Use, b => Of<MapStation>(b, N.MapStation).isOpen),
        new("travelled to the park", N.MapStation, UseThenTap(nameof(GameCanvas.GoPark)), b => Area(b) == Areas.Area.Park),
        new("unlocked the park gate", N.ParkGate, Use, b => Open(b, N.ParkGate)),
        new("took the oil can", N.OilCan, Use, b => Has(b).isHaveYouTong),
        new("filled the oil can", N.FuelPump, Use, b => Has(b).isFullOil),
        new("travelled to the coffee shop", N.FuelTarget, UseThenTap(nameof(GameCanvas.GoCoffee)), b => Area(b) == Areas.Area.Coffee),
        new("chose the right ID card", N.CardTray, UseThenTap(nameof(GameCanvas.SelectIDCard), 3), b => Has(b).isHaveRightID),
        new("opened the staff door", N.IdDoor, Use, b => Of<IdDoor>(b, N.IdDoor).openLight.ActiveInHierarchy),
        new("read the diary", N.NoteB, Read, b => b.Remembers(N.NoteB)),
        new("looked at the receipt", N.Clue, Inspect, b => b.Remembers(N.Clue)),
        new("opened the safe", N.PasswordLock, EnterCode(PasswordCombination.First, PasswordCombination.Second, PasswordCombination.Third, PasswordCombination.Fourth),
            b => Of<ClipPlayer>(b, N.PasswordLock) is { CurrentClip: not null, IsPlaying: false }),
        new("took the final key", N.FinalKey, Use, b => Has(b).isHaveFinalKey),
        new("opened the exit door", N.ExitDoor, Use, Won),
    ];

    public static readonly IReadOnlyList<ChainStep> Win = [.. ToTheMap, .. FromTheMap];

    public static readonly IReadOnlyList<ChainStep> UntilCaught =
    [
        .. ToTheMap,
        new("walked into the house enemy's sight", N.HouseEnemy, Pursue, Caught) { MaxFrames = 60 * 180 },
    ];

    private static float AtticFloor(BotSkills b) => b.Runtime.Find(N.AtticDrop)?.Transform.Position.Y ?? float.MaxValue;

    public static bool Won(BotSkills b) => Canvas(b).WinUI.ActiveInHierarchy;

    public static bool Caught(BotSkills b) => Canvas(b).GameOverUI.ActiveInHierarchy;
}
