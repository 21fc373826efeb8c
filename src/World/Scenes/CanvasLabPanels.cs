using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;

namespace QuietHours.World.Scenes;

/// <summary>The lab's canvas: every panel of the game canvas and a control for each of its operations.</summary>
internal static class CanvasLabPanels
{
    public sealed record World(SceneObject Lamp, SceneObject Player, SceneObject HouseEnemy, SceneObject ParkEnemy,
        SceneObject CafeEnemy, Transform ParkArrival, Transform CafeArrival);

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Vector2 PanelSize = new(1100, 720);
    private static readonly Vector2 ButtonSize = new(280, 64);

    public static void Build(Runtime rt, World world)
    {
        var root = SceneUi.Canvas(rt, SharedNames.CanvasObject);
        var c = root.AddComponent<GameCanvas>();
        var lab = root.AddComponent<LabControls>();
        lab.canvas = c;
        lab.player = world.Player.Transform;
        lab.watcher = world.HouseEnemy.Transform;

        c.light = world.Lamp;
        c.parkPos = world.ParkArrival;
        c.coffeePos = world.CafeArrival;
        c.parkRod = world.ParkEnemy;
        c.coffeeRod = world.CafeEnemy;
        c.idPrefab = CardTemplates(rt);

        BuildHud(rt, root, c, lab);
        BuildPause(rt, root, c);
        BuildTips(rt, root, c);
        BuildMap(rt, root, c);
        BuildPaper(rt, root, c);
        BuildCards(rt, root, c);
        BuildPassword(rt, root, c);
        c.WinUI = EndPanel(rt, root, c, "WinPanel", LabTexts.Win);
        c.GameOverUI = EndPanel(rt, root, c, "GameOverPanel", LabTexts.GameOver);
        c.fadeUI = BuildFade(rt, root);
        world.Player.GetComponent<PlayerInteractor>()!.remindTxtObject = BuildRemind(rt, root);
    }

    /// <summary>The player's hint strip along the bottom, with the children the player's hints fill by name.</summary>
    private static SceneObject BuildRemind(Runtime rt, SceneObject root)
    {
        var strip = SceneUi.Element(rt, root, "RemindPanel", new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(1300, 120));
        strip.AddComponent<Image>().Color = SceneUi.Backdrop;
        strip.AddComponent<Panel>();
        SceneUi.Label(rt, strip, SharedNames.RemindPanelText, "", 30f, SceneUi.Ink, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(1120, 100), TextAlign.Left);
        SceneUi.Button(rt, strip, SharedNames.RemindPanelClose, "✕", new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(80, 80), 40f);
        strip.SetActive(false);
        return strip;
    }

    private static void BuildHud(Runtime rt, SceneObject root, GameCanvas c, LabControls lab)
    {
        var controls = new (string caption, Component target, string operation)[]
        {
            ("Pause", c, nameof(GameCanvas.Pause)), ("Tips", c, nameof(GameCanvas.ShowTips)),
            ("Map", lab, nameof(LabControls.OpenMap)), ("Note", lab, nameof(LabControls.OpenNote)),
            ("ID cards", lab, nameof(LabControls.OpenCards)), ("Password", lab, nameof(LabControls.OpenPassword)),
            ("Win panel", lab, nameof(LabControls.ShowWin)), ("Game over", lab, nameof(LabControls.ShowGameOver)),
            ("Step into view", lab, nameof(LabControls.StepIntoView)), ("Step away", lab, nameof(LabControls.StepAway)),
        };
        for (int i = 0; i < controls.Length; i++)
        {
            var (caption, target, operation) = controls[i];
            Bind(SceneUi.Button(rt, root, "Hud" + operation, caption, new Vector2(1, 0), new Vector2(-24, 24 + i * 74), ButtonSize, 30f), target, operation);
        }
        SceneUi.Label(rt, root, "LabTitle", LabTexts.Heading, 30f, SceneUi.Dim, Vector2.Zero, new Vector2(24, 20), new Vector2(900, 44), TextAlign.Left);
    }

    private static void BuildPause(Runtime rt, SceneObject root, GameCanvas c)
    {
        c.pausePanel = Window(rt, root, "PausePanel", LabTexts.Paused);
        Row(rt, c.pausePanel, c, 0, ("Resume", nameof(GameCanvas.Resume)), ("Restart", nameof(GameCanvas.Restart)), ("Menu", nameof(GameCanvas.Menu)));
        Options.PauseSettings.Add(rt, c.pausePanel, Centre, new Vector2(0, 110), ButtonSize);
        c.pausePanel.SetActive(false);
    }

    private static void BuildTips(Runtime rt, SceneObject root, GameCanvas c)
    {
        c.TipsUI = Window(rt, root, "TipsPanel", LabTexts.TipsTitle);
        var pages = new SceneObject[3];
        for (int i = 0; i < pages.Length; i++)
        {
            pages[i] = SceneUi.Element(rt, c.TipsUI, $"Page{i + 1}", Centre, new Vector2(0, -40), new Vector2(980, 420));
            SceneUi.Label(rt, pages[i], "Text", LabTexts.Pages[i], 30f, SceneUi.Ink, Vector2.Zero, Vector2.Zero, new Vector2(980, 420), TextAlign.TopLeft);
            pages[i].SetActive(i == 0);
        }
        (c.page1, c.page2, c.page3) = (pages[0], pages[1], pages[2]);

        c.locks = new SceneObject[3];
        for (int i = 0; i < c.locks.Length; i++)
        {
            var cover = SceneUi.Panel(rt, c.TipsUI, $"Cover{i}", new Vector4(0.08f, 0.06f, 0.06f, 1f), new Vector2(980, 110));
            cover.Transform.LocalPosition = new Vector3(0, -150 + i * 125, 0);
            Bind(SceneUi.Button(rt, cover, "Reveal", LabTexts.Reveal, new Vector2(0.5f), Vector2.Zero, new Vector2(420, 64), 28f), c, nameof(GameCanvas.VideoClick), i);
            c.locks[i] = cover;
        }

        c.preBtn = Bind(SceneUi.Button(rt, c.TipsUI, "PrevPage", "‹ Back", new Vector2(0, 1), new Vector2(30, -30), new Vector2(200, 60)), c, nameof(GameCanvas.Pre)).Object;
        c.nextBtn = Bind(SceneUi.Button(rt, c.TipsUI, "NextPage", "Next ›", new Vector2(1, 1), new Vector2(-30, -30), new Vector2(200, 60)), c, nameof(GameCanvas.Next)).Object;
        c.preBtn.SetActive(false);
        var keep = SceneUi.Button(rt, c.TipsUI, "KeepCover", LabTexts.KeepCover, new Vector2(0.5f, 1), new Vector2(-160, -30), new Vector2(300, 60), 26f);
        keep.OnClick.BindByName(c, nameof(GameCanvas.UnlockAndSave), "2");
        CloseButton(rt, c.TipsUI, c, nameof(GameCanvas.CloseTips));
        c.TipsUI.SetActive(false);
    }

    private static void BuildMap(Runtime rt, SceneObject root, GameCanvas c)
    {
        c.MapUI = Window(rt, root, "MapPanel", LabTexts.MapTitle);
        c.parkButton = Bind(SceneUi.Button(rt, c.MapUI, "ParkButton", LabTexts.ToPark, Centre, new Vector2(-220, 0), new Vector2(380, 90)), c, nameof(GameCanvas.GoPark)).Object;
        c.coffeeButton = Bind(SceneUi.Button(rt, c.MapUI, "CoffeeButton", LabTexts.ToCafe, Centre, new Vector2(220, 0), new Vector2(380, 90)), c, nameof(GameCanvas.GoCoffee)).Object;
        CloseButton(rt, c.MapUI, c, nameof(GameCanvas.CloseMap));
        c.MapUI.SetActive(false);
    }

    private static void BuildPaper(Runtime rt, SceneObject root, GameCanvas c)
    {
        c.PaperUI = Window(rt, root, "PaperPanel", LabTexts.NoteTitle);
        c.PaperTxt = SceneUi.Label(rt, c.PaperUI, "PaperText", "", 32f, SceneUi.Ink, Centre, new Vector2(0, 10), new Vector2(940, 460), TextAlign.TopLeft);
        CloseButton(rt, c.PaperUI, c, nameof(GameCanvas.ClosePaper));
        c.PaperUI.SetActive(false);
    }

    private static void BuildCards(Runtime rt, SceneObject root, GameCanvas c)
    {
        c.SelectIDUI = Window(rt, root, "CardPanel", LabTexts.CardsTitle);
        for (int i = 0; i < c.idPrefab.Length; i++)
        {
            var card = SceneUi.Button(rt, c.SelectIDUI, $"Card{i}", LabTexts.CardNames[i], Centre, new Vector2(-420 + i * 210, 0), new Vector2(190, 260), 26f);
            card.Object.GetComponent<Image>()!.Color = CardColors[i];
            Bind(card, c, nameof(GameCanvas.SelectIDCard), i);
        }
        CloseButton(rt, c.SelectIDUI, c, nameof(GameCanvas.CloseSelectIDUI));
        c.SelectIDUI.SetActive(false);
    }

    private static void BuildPassword(Runtime rt, SceneObject root, GameCanvas c)
    {
        c.MiMaUI = Window(rt, root, "PasswordPanel", LabTexts.PasswordTitle);
        var displays = new Label[4];
        for (int i = 0; i < 4; i++)
        {
            var x = -270 + i * 180;
            // Down raises a digit and Up lowers it, so the "+" control calls Down.
            Bind(SceneUi.Button(rt, c.MiMaUI, $"Raise{i}", "+", Centre, new Vector2(x, -150), new Vector2(120, 80), 48f), c, nameof(GameCanvas.Down), i);
            displays[i] = SceneUi.Label(rt, c.MiMaUI, $"Digit{i}", "0", 96f, SceneUi.Ink, Centre, new Vector2(x, -30), new Vector2(140, 120));
            Bind(SceneUi.Button(rt, c.MiMaUI, $"Lower{i}", "−", Centre, new Vector2(x, 90), new Vector2(120, 80), 48f), c, nameof(GameCanvas.Up), i);
        }
        (c.mima1, c.mima2, c.mima3, c.mima4) = (displays[0], displays[1], displays[2], displays[3]);
        Bind(SceneUi.Button(rt, c.MiMaUI, "Confirm", "Try it", Centre, new Vector2(0, 220), new Vector2(260, 70)), c, nameof(GameCanvas.OKClick));

        c.remindText = SceneUi.Element(rt, c.MiMaUI, "WrongCode", Centre, new Vector2(0, 290), new Vector2(700, 50));
        var message = SceneUi.Fill(rt, c.remindText, "Text").AddComponent<Label>();
        message.Text = LabTexts.WrongCode;
        message.FontSize = 32f;
        message.Color = new Vector4(0.9f, 0.3f, 0.25f, 1f);
        var pulse = new AnimationClip("Pulse", 0.4f);
        pulse.Tracks.Add(new AnimationTrack("", TrackProperty.Scale, [new Keyframe(0, new Vector3(1.3f)), new Keyframe(0.4f, Vector3.One)]));
        var animator = c.remindText.AddComponent<Animator>();
        animator.States.Add(new AnimatorState("Still", new AnimationClip("Still", 0.1f), true));
        animator.States.Add(new AnimatorState(CanvasStates.WrongCodeMessage, pulse, false));
        animator.DefaultState = "Still";
        c.remindText.SetActive(false);

        CloseButton(rt, c.MiMaUI, c, nameof(GameCanvas.CloseMiMaUI));
        c.MiMaUI.SetActive(false);
    }

    private static SceneObject EndPanel(Runtime rt, SceneObject root, GameCanvas c, string name, string title)
    {
        var panel = Window(rt, root, name, title);
        Row(rt, panel, c, 60, ("Restart", nameof(GameCanvas.Restart)), ("Menu", nameof(GameCanvas.Menu)));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>The travel fade: a black curtain with the area's title on its first child, lifted by the fade state.</summary>
    private static SceneObject BuildFade(Runtime rt, SceneObject root)
    {
        var fade = SceneUi.Fill(rt, root, "FadeOverlay");
        var title = SceneUi.Label(rt, fade, "AreaTitle", "", 88f, SceneUi.Ink, Centre, Vector2.Zero, new Vector2(1400, 140));
        var curtain = fade.AddComponent<Image>();
        curtain.Color = new Vector4(0, 0, 0, 1);
        curtain.ReceivesPointers = false;
        var lift = new AnimationClip("Lift", 2.6f);
        lift.Tracks.Add(new AnimationTrack("", TrackProperty.Position,
            [new Keyframe(0, Vector3.Zero), new Keyframe(1.6f, Vector3.Zero), new Keyframe(2.6f, new Vector3(0, -1200, 0))]));
        var animator = fade.AddComponent<Animator>();
        animator.States.Add(new AnimatorState("Rest", new AnimationClip("Rest", 0.1f), true));
        animator.States.Add(new AnimatorState(SharedNames.FadeState, lift, false));
        animator.DefaultState = "Rest";
        fade.SetActive(false);
        return fade;
    }

    private static readonly Vector4[] CardColors =
    [
        new(0.55f, 0.2f, 0.2f, 1), new(0.2f, 0.4f, 0.55f, 1), new(0.45f, 0.45f, 0.2f, 1), new(0.25f, 0.5f, 0.3f, 1), new(0.4f, 0.25f, 0.5f, 1),
    ];

    /// <summary>The cards as small 3D slabs; copies go into the player's hand.</summary>
    private static SceneObject[] CardTemplates(Runtime rt)
    {
        var shelf = rt.CreateObject("CardTemplates");
        shelf.Transform.Position = new Vector3(0, -50, 0);
        var cards = new SceneObject[CardColors.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            var color = CardColors[i];
            cards[i] = LabProps.Box(rt, $"IdCard{i}", Vector3.Zero, new Vector3(0.5f, 0.32f, 0.03f), new Vector4(color.X, color.Y, color.Z, 1), shelf.Transform);
        }
        return cards;
    }

    private static SceneObject Window(Runtime rt, SceneObject root, string name, string title)
    {
        var panel = SceneUi.Panel(rt, root, name, SceneUi.Backdrop, PanelSize);
        SceneUi.Label(rt, panel, "Title", title, 52f, SceneUi.Ink, new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(1000, 80));
        return panel;
    }

    private static void Row(Runtime rt, SceneObject panel, GameCanvas canvas, float y, params (string caption, string operation)[] buttons)
    {
        for (int i = 0; i < buttons.Length; i++)
        {
            var x = (i - (buttons.Length - 1) / 2f) * 320;
            Bind(SceneUi.Button(rt, panel, buttons[i].caption, buttons[i].caption, Centre, new Vector2(x, y), ButtonSize, 34f), canvas, buttons[i].operation);
        }
    }

    private static void CloseButton(Runtime rt, SceneObject panel, GameCanvas c, string operation) =>
        Bind(SceneUi.Button(rt, panel, "Close", "✕", new Vector2(1, 0), new Vector2(-20, 20), new Vector2(70, 70), 40f), c, operation);

    private static Button Bind(Button button, Component target, string operation)
    {
        button.OnClick.BindByName(target, operation);
        return button;
    }

    private static Button Bind(Button button, Component target, string operation, int argument)
    {
        button.OnClick.BindByName(target, operation, argument);
        return button;
    }
}
