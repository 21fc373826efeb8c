using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.Game.Player;
using QuietHours.World.Scenes;

namespace QuietHours.World.Options;

/// <summary>
/// The controls page, over the settings page: a row per action with its key and its pad button on controls that
/// listen for a new one, a line that reports each change, Reset to defaults and Back.
/// </summary>
internal static class ControlsPage
{
    private const float FirstRowY = 170f, RowStep = 66f, RowHeight = 56f;
    private const float CaptionX = 80f, KeyX = 560f, PadX = 880f, CellWidth = 300f;

    public static ControlsPanel Build(Runtime rt, SceneObject settingsPage, Vector2 size, Vector4 face)
    {
        var root = SceneUi.Panel(rt, settingsPage, "ControlsPage", face, size, active: false);
        root.AddComponent<FocusScope>();
        var panel = root.AddComponent<ControlsPanel>();
        SceneUi.Label(rt, root, "Title", ControlTexts.Title, 56f, SceneUi.Ink, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(1000, 80));
        SceneUi.Label(rt, root, "KeyColumn", ControlTexts.KeyColumn, 30f, SceneUi.Dim, Vector2.Zero, new Vector2(KeyX, FirstRowY - 50), new Vector2(CellWidth, 40));
        SceneUi.Label(rt, root, "PadColumn", ControlTexts.PadColumn, 30f, SceneUi.Dim, Vector2.Zero, new Vector2(PadX, FirstRowY - 50), new Vector2(CellWidth, 40));

        foreach (var entry in ControlCatalog.All)
        {
            var i = (int)entry.Action;
            var y = FirstRowY + i * RowStep;
            SceneUi.Label(rt, root, entry.Caption, entry.Caption, 34f, SceneUi.Ink, Vector2.Zero, new Vector2(CaptionX, y), new Vector2(460, RowHeight), TextAlign.Left);
            var key = SceneUi.Button(rt, root, entry.Caption + "Key", "", Vector2.Zero, new Vector2(KeyX, y), new Vector2(CellWidth, RowHeight), 30f);
            key.OnClick.BindByName(panel, nameof(ControlsPanel.ListenKey), i);
            panel.keyLabels[i] = CaptionOf(key);
            var pad = SceneUi.Button(rt, root, entry.Caption + "Pad", "", Vector2.Zero, new Vector2(PadX, y), new Vector2(CellWidth, RowHeight), 30f);
            pad.OnClick.BindByName(panel, nameof(ControlsPanel.ListenPad), i);
            pad.Interactable = entry.Pad != null;
            panel.padLabels[i] = CaptionOf(pad);
        }
        var messageY = FirstRowY + ControlCatalog.All.Length * RowStep;
        panel.message = SceneUi.Label(rt, root, "Message", "", 28f, SceneUi.Dim, new Vector2(0.5f, 0), new Vector2(0, messageY), new Vector2(1100, 70));
        SceneUi.Label(rt, root, "Note", ControlsPageTexts.Note, 24f, SceneUi.Dim, new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(1100, 40));

        SceneUi.Button(rt, root, "ResetButton", ControlTexts.Reset, new Vector2(0.5f, 1), new Vector2(-200, -30), new Vector2(360, 72), 34f)
            .OnClick.BindByName(panel, nameof(ControlsPanel.ResetDefaults));
        SceneUi.Button(rt, root, "BackButton", ControlTexts.Back, new Vector2(0.5f, 1), new Vector2(200, -30), new Vector2(320, 72), 36f)
            .OnClick.BindByName(panel, nameof(ControlsPanel.Close));
        return panel;
    }

    private static Label CaptionOf(Button button) => button.Object.Transform.GetChild(0).Object.GetComponent<Label>()!;
}

/// <summary>The controls page's own line.</summary>
public static class ControlsPageTexts
{
    public const string Note = "Esc always pauses and goes back; the arrow keys and the left stick always walk.";
}
