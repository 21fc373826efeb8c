using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.UI;

namespace QuietHours.World.Scenes;

/// <summary>
/// The lab's stand-ins for what the interaction rules do in the game (open the map, note, card and
/// password panels, show the win and game-over panels), and two moves of the stand-in player.
/// </summary>
public sealed class LabControls : Component
{
    public static readonly Vector3 SafeSpot = new(0, 0, -10);
    private const float ViewDistance = 6f;

    public GameCanvas canvas = null!;
    public Transform player = null!;
    public Transform watcher = null!;

    public void OpenMap() => canvas.MapUI.SetActive(true);
    public void OpenCards() => canvas.SelectIDUI.SetActive(true);
    public void OpenPassword() => canvas.MiMaUI.SetActive(true);
    public void ShowWin() => canvas.WinUI.SetActive(true);
    public void ShowGameOver() => canvas.GameOverUI.SetActive(true);

    public void OpenNote()
    {
        canvas.PaperTxt.Text = LabTexts.Note;
        canvas.PaperUI.SetActive(true);
    }

    /// <summary>Puts the player a few steps in front of the house enemy, where its cone sees it.</summary>
    public void StepIntoView()
    {
        var ahead = watcher.Forward;
        ahead.Y = 0;
        Teleport(watcher.Position + Vector3.Normalize(ahead) * ViewDistance);
    }

    public void StepAway() => Teleport(SafeSpot);

    private void Teleport(Vector3 position)
    {
        var body = player.Object.GetComponent<CharacterController>()!;
        body.Enabled = false;
        player.Position = position with { Y = 0 };
        body.Enabled = true;
    }
}
