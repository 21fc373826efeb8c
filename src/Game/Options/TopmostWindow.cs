using QuietHours.Engine.Core;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;

namespace QuietHours.Game.Options;

/// <summary>
/// What Escape closes in the game scene: the open window drawn on top, with the same operation its own close
/// control calls. The windows are listed top first, as the canvas draws them: the settings page over the
/// pause panel, the endings, then the tips, lock, cards, note and map windows, and the hint at the bottom
/// among the heads-up controls. An ending has no close: it takes the key and keeps it.
/// </summary>
internal static class TopmostWindow
{
    /// <summary>Closes the topmost open window; false when none is open.</summary>
    public static bool Close(Runtime runtime, GameCanvas canvas)
    {
        if (runtime.FindComponent<OptionsPanel>() is { } page)
        {
            page.Close();
            return true;
        }
        var player = runtime.Find(SharedNames.PlayerObject)?.GetComponent<PlayerInteractor>();
        foreach (var (window, close) in TopFirst(canvas, player))
        {
            if (window is not { ActiveInHierarchy: true }) continue;
            close?.Invoke();
            return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a window that is used with the pointer is open: any of them but the hint among the heads-up
    /// controls, which Escape closes without a pointer.
    /// </summary>
    public static bool PointerWindowOpen(Runtime runtime, GameCanvas canvas)
    {
        if (runtime.FindComponent<OptionsPanel>() != null) return true;
        foreach (var (window, _) in TopFirst(canvas, null))
            if (window is { ActiveInHierarchy: true }) return true;
        return false;
    }

    private static (SceneObject? Window, Action? Close)[] TopFirst(GameCanvas c, PlayerInteractor? player) =>
    [
        (c.pausePanel, c.Resume),
        (c.GameOverUI, null),
        (c.WinUI, null),
        (c.TipsUI, c.CloseTips),
        (c.MiMaUI, c.CloseMiMaUI),
        (c.SelectIDUI, c.CloseSelectIDUI),
        (c.PaperUI, c.ClosePaper),
        (c.MapUI, c.CloseMap),
        (player?.remindTxtObject, player == null ? null : player.Close),
    ];
}
