using QuietHours.Engine.Core;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;
using QuietHours.World.Assets.Icons;
using QuietHours.World.Scenes;

namespace QuietHours.World.Level.Canvas;

/// <summary>
/// The game canvas: the object every part finds by name, its controller, the heads-up controls and every
/// window, in drawing order (the travel fade over the view only, the heads-up display over it and under the
/// windows, the cut-scene's blink over everything).
/// </summary>
public static class GameCanvasBuilder
{
    public sealed record Result(GameCanvas Canvas, SceneObject CutsceneBlink);

    /// <param name="beneathWindows">Adds controls of a scene's own over the heads-up display and under the windows (the labs' controls).</param>
    public static Result Build(Runtime rt, PlayerInteractor player, Transform heldTemplates, IconLibrary icons, Action<SceneObject, GameCanvas>? beneathWindows = null)
    {
        var root = SceneUi.Canvas(rt, SharedNames.CanvasObject);
        var c = root.AddComponent<GameCanvas>();
        c.fadeUI = Panels.TravelFade(rt, root);
        Hud.Build(rt, root, c, player, icons);
        beneathWindows?.Invoke(root, c);
        Panels.Map(rt, root, c, icons);
        Panels.Paper(rt, root, c, icons);
        CardPanel.Build(rt, root, c, heldTemplates, icons);
        PasswordPanel.Build(rt, root, c, icons);
        Panels.Tips(rt, root, c, icons);
        c.WinUI = Panels.Ending(rt, root, c, "WinPanel", CanvasCopy.WinTitle, CanvasCopy.WinLine);
        c.GameOverUI = Panels.Ending(rt, root, c, "GameOverPanel", CanvasCopy.GameOverTitle, CanvasCopy.GameOverLine);
        Panels.Pause(rt, root, c);
        var blink = Panels.Blink(rt, root);
        return new Result(c, blink);
    }
}
