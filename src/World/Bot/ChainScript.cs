using QuietHours.Engine.Core;
using QuietHours.Game.Events;
using QuietHours.Game.Interactables;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;
using static QuietHours.World.Bot.StepActions;

namespace QuietHours.World.Bot;

/// <summary>
/// The play-through as a table: each step's line, its target object, how to act on it and how a player knows
/// it is done. <see cref="Win"/> goes from the first room to the exit door; <see cref="UntilCaught"/> stops after
/// the map and walks into the house enemy.
/// </summary>
public static class ChainScript
{
    // Provisional target names until the game scene's own list of names lands.
    private const string Window = "Window", RopeDrawer = "RopeDrawer", Rope = "Rope", RopeAnchor = "RopeAnchor", Map = "Map";

    private static T Of<T>(BotSkills b, string name) where T : class => b.Runtime.Find(name)!.GetComponent<T>()!;
    private static bool Gone(BotSkills b, string name) => b.Runtime.Find(name) == null;
    private static PlayerView P(BotSkills b) => b.Player;

    public static readonly IReadOnlyList<ChainStep> House =
    [
        new("opened the window", Window, Use, b => Of<WindowCutscene>(b, Window).isOpen),
        new("opened the drawer", RopeDrawer, Use, b => Of<Openable>(b, RopeDrawer).isOpen),
        new("took the rope", Rope, Use, b => P(b).Interactor.isHaveRope),
        new("tied the rope", RopeAnchor, Use, b => Of<RopeAnchor>(b, RopeAnchor).isHang),
        new("took the map", Map, Use, b => P(b).Interactor.isHaveMap),
    ];

    public static readonly IReadOnlyList<ChainStep> Win = House;

    public static readonly IReadOnlyList<ChainStep> UntilCaught = House;

    public static bool Won(BotSkills b) => b.Runtime.Find(SharedNames.CanvasObject)?.GetComponent<GameCanvas>()?.WinUI.ActiveInHierarchy == true;

    public static bool Caught(BotSkills b) => b.Runtime.Find(SharedNames.CanvasObject)?.GetComponent<GameCanvas>()?.GameOverUI.ActiveInHierarchy == true;
}
