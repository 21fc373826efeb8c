using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Events;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;
using QuietHours.World.Level.Components;
using QuietHours.World.Assets.Icons;
using QuietHours.World.Scenes;

namespace QuietHours.World.Level.Canvas;

/// <summary>
/// The heads-up controls: the look area under everything, the stick at the bottom left, the interact icon
/// with its prompt at the bottom right, the crosshair and its text at the centre, the pause and tips buttons
/// at the top right, the remind panel at the top, and the button that leaves a hiding place.
/// </summary>
internal static class Hud
{
    public const int StickRange = 110;

    public static void Build(Runtime rt, SceneObject canvasRoot, GameCanvas canvas, PlayerInteractor player, IconLibrary icons)
    {
        // Everything of the heads-up display sits in one group, faded out while another camera has the view.
        var root = SceneUi.Fill(rt, canvasRoot, "Hud");
        root.AddComponent<OpacityGroup>();
        root.AddComponent<HudOutsideCutscenes>();
        var look = SceneUi.Fill(rt, root, "LookArea");
        look.AddComponent<Image>().Color = new Vector4(0, 0, 0, 0);
        player.fixtouch = look.AddComponent<TouchLookField>();

        var stickPanel = SceneUi.Element(rt, root, "StickPanel", new Vector2(0, 1), new Vector2(90, -90), new Vector2(360, 360));
        SceneUi.Image(rt, stickPanel, "Base", new Vector4(0.8f, 0.75f, 0.7f, 0.12f), Vector2.Zero, new Vector2(40, 40), new Vector2(280, 280));
        var knob = SceneUi.Element(rt, stickPanel, "Knob", Vector2.Zero, new Vector2(110, 110), new Vector2(140, 140));
        var knobFace = knob.AddComponent<Image>();
        knobFace.Sprite = icons.ArrowUp;
        knobFace.Color = new Vector4(0.85f, 0.8f, 0.72f, 0.5f);
        var stick = knob.AddComponent<VirtualStick>();
        stick.MovementRange = StickRange;
        player.joy = stick;
        root.AddComponent<KeyboardStickDriver>().stick = stick;

        SceneUi.Image(rt, root, "Crosshair", new Vector4(0.9f, 0.85f, 0.78f, 0.6f), Vector2.One / 2, Vector2.Zero, new Vector2(8, 8));
        var crossText = SceneUi.Label(rt, root, "CrossHairText", "", 30f, SceneUi.Ink, Vector2.One / 2, new Vector2(0, 64), new Vector2(900, 50));
        crossText.Object.AddComponent<OpacityGroup>().Alpha = 0f;
        crossText.Object.SetActive(false);
        player.crossHairTxtObject = crossText.Object;

        var icon = SceneUi.Element(rt, root, "InteractIcon", Vector2.One, new Vector2(-110, -120), new Vector2(190, 190));
        var iconImage = icon.AddComponent<Image>();
        iconImage.Color = new Vector4(0.95f, 0.9f, 0.82f, 0.92f);
        iconImage.PreserveAspect = true;
        icon.AddComponent<Button>();
        player.interactableImage = iconImage;
        player.interactableTxt = SceneUi.Label(rt, icon, "Prompt", "", 30f, SceneUi.Ink, new Vector2(1, 0), new Vector2(0, -64), new Vector2(560, 56), TextAlign.Right);
        icon.SetActive(false);

        CanvasKit.Bind(CanvasKit.IconButton(rt, root, "PauseButton", icons.Pause, new Vector2(1, 0), new Vector2(-30, 30), new Vector2(96, 96)), canvas, nameof(GameCanvas.Pause));
        CanvasKit.Bind(CanvasKit.IconButton(rt, root, "TipsButton", icons.Hint, new Vector2(1, 0), new Vector2(-146, 30), new Vector2(96, 96)), canvas, nameof(GameCanvas.ShowTips));

        var remind = SceneUi.Panel(rt, root, "RemindPanel", SceneUi.Backdrop, new Vector2(1100, 150));
        remind.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 112), new Vector2(1100, 150));
        SceneUi.Label(rt, remind, SharedNames.RemindPanelText, "", 32f, SceneUi.Ink, new Vector2(0, 0.5f), new Vector2(36, 0), new Vector2(860, 120), TextAlign.Left);
        SceneUi.Button(rt, remind, SharedNames.RemindPanelClose, CanvasCopy.RemindClose, new Vector2(1, 0.5f), new Vector2(-24, 0), new Vector2(150, 84), 34f);
        remind.SetActive(false);
        player.remindTxtObject = remind;

        var leave = SceneUi.Button(rt, root, "LeaveHiding", CanvasCopy.LeaveHiding, new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(380, 96), 38f);
        SceneUi.Image(rt, leave.Object, "Icon", SceneUi.Ink, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(64, 64)).Sprite = icons.Out;
        var exit = leave.Object.AddComponent<HidingExit>();
        var hider = leave.Object.AddComponent<SelfHider>();
        leave.OnClick.BindByName(exit, nameof(HidingExit.Leave));
        leave.OnClick.BindByName(hider, nameof(SelfHider.Des));
        leave.Object.SetActive(false);
        player.OutButton = leave.Object;
        root.AddComponent<HideControl>().player = player;
    }
}
