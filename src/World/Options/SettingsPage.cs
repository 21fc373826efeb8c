using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;
using QuietHours.World.Scenes;

namespace QuietHours.World.Options;

/// <summary>
/// The settings page shared by the settings scene and the pause panel: a row per option (arrows either side of
/// the value for levels, one switch for on/off choices), a line on the desktop keys, and a Back control that the
/// caller binds.
/// </summary>
internal static class SettingsPage
{
    public static readonly Vector2 Size = new(1240, 1010);
    /// <summary>Opaque, so the pause panel beneath does not show through the rows.</summary>
    private static readonly Vector4 Opaque = new(0.03f, 0.03f, 0.04f, 1f);
    private static readonly Vector4 SwitchOn = new(1f, 0.78f, 0.42f, 1f);
    private const float FirstRowY = 136f, RowStep = 64f, RowHeight = 56f;
    private const float CaptionX = 80f, ControlX = 640f, ArrowWidth = 96f, ValueWidth = 300f;

    public sealed record Parts(SceneObject Root, OptionsPanel Panel, Button Back);

    public static Parts Build(Runtime rt, SceneObject parent, bool active)
    {
        var root = SceneUi.Panel(rt, parent, "SettingsPage", Opaque, Size, active);
        var panel = root.AddComponent<OptionsPanel>();
        panel.switchOnColor = SwitchOn;
        panel.switchOffColor = SceneUi.Dim;
        SceneUi.Label(rt, root, "Title", OptionsLayoutTexts.Title, 56f, SceneUi.Ink, new Vector2(0.5f, 0), new Vector2(0, 36), new Vector2(1000, 80));

        var rows = OptionCatalog.PanelRows;
        for (int i = 0; i < rows.Length; i++)
            AddRow(rt, root, panel, OptionCatalog.Of(rows[i]), FirstRowY + i * RowStep);

        SceneUi.Label(rt, root, "Keys", OptionsLayoutTexts.Keys, 26f, SceneUi.Dim, new Vector2(0.5f, 1), new Vector2(0, -124), new Vector2(1100, 40));
        var back = SceneUi.Button(rt, root, "BackButton", OptionsLayoutTexts.Back, new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(320, 72), 36f);
        return new Parts(root, panel, back);
    }

    private static void AddRow(Runtime rt, SceneObject page, OptionsPanel panel, OptionSpec option, float y)
    {
        var id = (int)option.Id;
        SceneUi.Label(rt, page, option.Caption, option.Caption, 36f, SceneUi.Ink, Vector2.Zero, new Vector2(CaptionX, y), new Vector2(540, RowHeight), TextAlign.Left);
        if (option.IsSwitch)
        {
            var toggle = SceneUi.Button(rt, page, option.Caption + "Switch", "", Vector2.Zero, new Vector2(ControlX, y), new Vector2(2 * ArrowWidth + ValueWidth + 20, RowHeight), 34f);
            toggle.OnClick.BindByName(panel, nameof(OptionsPanel.Flip), id);
            panel.valueLabels[id] = toggle.Object.Transform.GetChild(0).Object.GetComponent<Label>();
            return;
        }
        var lower = SceneUi.Button(rt, page, option.Caption + "Lower", "-", Vector2.Zero, new Vector2(ControlX, y), new Vector2(ArrowWidth, RowHeight), 44f);
        lower.OnClick.BindByName(panel, nameof(OptionsPanel.Lower), id);
        panel.valueLabels[id] = SceneUi.Label(rt, page, option.Caption + "Value", "", 36f, SceneUi.Ink, Vector2.Zero,
            new Vector2(ControlX + ArrowWidth + 10, y), new Vector2(ValueWidth, RowHeight));
        var raise = SceneUi.Button(rt, page, option.Caption + "Raise", "+", Vector2.Zero, new Vector2(ControlX + ArrowWidth + ValueWidth + 20, y), new Vector2(ArrowWidth, RowHeight), 44f);
        raise.OnClick.BindByName(panel, nameof(OptionsPanel.Raise), id);
    }
}

/// <summary>The settings page's own captions.</summary>
public static class OptionsLayoutTexts
{
    public const string Title = "Settings";
    public const string Back = "Back";
    public const string OpenSettings = "Settings";
    public const string Keys = "F11 or Alt+Enter: fullscreen   ·   Esc: pause, or free the cursor in mouse look";
}
