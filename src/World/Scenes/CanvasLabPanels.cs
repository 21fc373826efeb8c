using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Player;
using QuietHours.Game.UI;
using QuietHours.World.Assets;
using QuietHours.World.Level.Canvas;

namespace QuietHours.World.Scenes;

/// <summary>
/// The labs' canvas: the game's own canvas (every panel, the player's heads-up display), wired to the lab's
/// stand-ins, with a column of lab controls that open each panel and move the stand-in player.
/// </summary>
internal static class CanvasLabPanels
{
    public sealed record World(SceneObject Lamp, PlayerInteractor Player, SceneObject HouseEnemy, SceneObject ParkEnemy,
        SceneObject CafeEnemy, Transform ParkArrival, Transform CafeArrival);

    private static readonly Vector2 ButtonSize = new(280, 64);

    public static GameCanvasBuilder.Result Build(Runtime rt, GameAssets assets, World world)
    {
        var templates = rt.CreateObject("HeldItemTemplates");
        templates.SetActive(false);
        var built = GameCanvasBuilder.Build(rt, world.Player, templates.Transform, assets.Icons, (root, c) => Controls(rt, root, c, world));
        var canvas = built.Canvas;
        canvas.light = world.Lamp;
        canvas.parkPos = world.ParkArrival;
        canvas.coffeePos = world.CafeArrival;
        canvas.parkRod = world.ParkEnemy;
        canvas.coffeeRod = world.CafeEnemy;
        return built;
    }

    private static void Controls(Runtime rt, SceneObject root, GameCanvas c, World world)
    {
        var lab = root.AddComponent<LabControls>();
        lab.canvas = c;
        lab.player = world.Player.Transform;
        lab.watcher = world.HouseEnemy.Transform;
        var controls = new (string caption, Component target, string operation)[]
        {
            ("Map", lab, nameof(LabControls.OpenMap)), ("Note", lab, nameof(LabControls.OpenNote)),
            ("ID cards", lab, nameof(LabControls.OpenCards)), ("Password", lab, nameof(LabControls.OpenPassword)),
            ("Win panel", lab, nameof(LabControls.ShowWin)), ("Game over", lab, nameof(LabControls.ShowGameOver)),
            ("Step into view", lab, nameof(LabControls.StepIntoView)), ("Step away", lab, nameof(LabControls.StepAway)),
        };
        for (int i = 0; i < controls.Length; i++)
        {
            var (caption, target, operation) = controls[i];
            SceneUi.Button(rt, root, "Lab" + operation, caption, Vector2.Zero, new Vector2(24, 80 + i * 74), ButtonSize, 30f).OnClick.BindByName(target, operation);
        }
        SceneUi.Button(rt, root, "KeepCover", LabTexts.KeepCover, Vector2.Zero, new Vector2(24, 80 + controls.Length * 74), ButtonSize, 26f)
            .OnClick.BindByName(c, nameof(GameCanvas.UnlockAndSave), "2");
        SceneUi.Label(rt, root, "LabTitle", LabTexts.Heading, 30f, SceneUi.Dim, Vector2.Zero, new Vector2(24, 20), new Vector2(900, 44), TextAlign.Left);
    }
}
