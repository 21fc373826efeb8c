using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.Game.Timing;
using QuietHours.Game.UI;
using QuietHours.World.Scenes;

namespace QuietHours.World.Level.Canvas;

/// <summary>
/// The run's times on the canvas: the optional timer and the line naming the helps in force, at the top left of
/// the heads-up display, and the block of splits against the bests under the win panel.
/// </summary>
internal static class RunTimesUi
{
    private static readonly Vector2 TopLeft = Vector2.Zero;
    private const float ColumnWidth = 180f, CaptionWidth = 300f, RowStep = 44f;

    public static void Build(Runtime rt, SceneObject canvasRoot, GameCanvas canvas)
    {
        var hud = canvasRoot.Transform.Find("Hud")!.Object;
        var clock = canvasRoot.AddComponent<RunClock>();
        clock.timerLabel = SceneUi.Label(rt, hud, "RunTimer", "", 40f, SceneUi.Ink, TopLeft, new Vector2(30, 30), new Vector2(300, 56), TextAlign.Left);
        clock.timerLabel.Object.SetActive(false);
        var tag = SceneUi.Label(rt, hud, "AssistTag", "", 24f, SceneUi.Dim, TopLeft, new Vector2(30, 90), new Vector2(640, 36), TextAlign.Left);
        hud.AddComponent<AssistTag>().label = tag;
        clock.board = Board(rt, CanvasKit.Frame(canvas.WinUI));
    }

    /// <summary>A card hung under the win panel's frame: a header, a row per split, and a line on whether the times were kept.</summary>
    private static TimesBoard Board(Runtime rt, SceneObject frame)
    {
        var card = SceneUi.Element(rt, frame, "Times", new Vector2(0.5f, 1), new Vector2(0, 250), new Vector2(1000, 230));
        card.AddComponent<Image>().Color = CanvasKit.WindowFace;
        var board = card.AddComponent<TimesBoard>();
        Row(rt, card, "Header", 14, SceneUi.Dim, "", "This run", "Best", "Difference");
        var count = RunCheckpoints.Count;
        (board.runLabels, board.bestLabels, board.differenceLabels) = (new Label[count], new Label[count], new Label[count]);
        foreach (var checkpoint in RunCheckpoints.All)
        {
            var i = (int)checkpoint;
            var cells = Row(rt, card, checkpoint.ToString(), 14 + (i + 1) * RowStep, SceneUi.Ink, RunCheckpoints.Caption(checkpoint), "", "", "");
            (board.runLabels[i], board.bestLabels[i], board.differenceLabels[i]) = (cells[1], cells[2], cells[3]);
        }
        board.note = SceneUi.Label(rt, card, "TimesNote", "", 24f, SceneUi.Dim, new Vector2(0.5f, 0), new Vector2(0, 14 + (count + 1) * RowStep), new Vector2(920, 34));
        return board;
    }

    private static Label[] Row(Runtime rt, SceneObject card, string name, float y, Vector4 colour, params string[] texts)
    {
        var cells = new Label[texts.Length];
        var x = 40f;
        for (int i = 0; i < texts.Length; i++)
        {
            var width = i == 0 ? CaptionWidth : ColumnWidth;
            cells[i] = SceneUi.Label(rt, card, $"{name}{i}", texts[i], 30f, colour, TopLeft, new Vector2(x, y), new Vector2(width, 40), i == 0 ? TextAlign.Left : TextAlign.Right);
            x += width + 20;
        }
        return cells;
    }
}
