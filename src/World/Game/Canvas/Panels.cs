using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.UI;
using QuietHours.World.Options;
using QuietHours.World.Assets.Icons;
using QuietHours.World.Scenes;
using static QuietHours.World.Level.Canvas.CanvasKit;

namespace QuietHours.World.Level.Canvas;

/// <summary>The game canvas's windows: pause, tips with their pages and covers, the travel map, the note, the two endings, the travel fade.</summary>
internal static class Panels
{
    public static void Pause(Runtime rt, SceneObject root, GameCanvas c)
    {
        c.pausePanel = Window(rt, root, "PausePanel", CanvasCopy.Paused, new Vector2(1180, 420));
        Row(rt, Frame(c.pausePanel), c, 40, (CanvasCopy.Resume, nameof(GameCanvas.Resume)), (CanvasCopy.Restart, nameof(GameCanvas.Restart)), (CanvasCopy.Menu, nameof(GameCanvas.Menu)));
        PauseSettings.Add(rt, c.pausePanel, Centre, new Vector2(0, 40 + ButtonSize.Y + 30), ButtonSize);
    }

    /// <summary>Three pages, each with advice in the open and a hint under a cover that a short advert removes.</summary>
    public static void Tips(Runtime rt, SceneObject root, GameCanvas c, IconLibrary icons)
    {
        c.TipsUI = Window(rt, root, "TipsPanel", CanvasCopy.TipsTitle);
        var frame = Frame(c.TipsUI);
        var pages = new SceneObject[CanvasCopy.Pages.Length];
        c.locks = new SceneObject[pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            var (open, covered) = CanvasCopy.Pages[i];
            pages[i] = SceneUi.Element(rt, frame, $"Page{i + 1}", Centre, new Vector2(0, 10), new Vector2(1040, 520));
            SceneUi.Label(rt, pages[i], "Advice", open, 32f, SceneUi.Ink, Vector2.Zero, Vector2.Zero, new Vector2(1040, 250), TextAlign.TopLeft);
            var hint = SceneUi.Element(rt, pages[i], "Hint", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(1040, 220));
            SceneUi.Image(rt, hint, "Card", new Vector4(0.12f, 0.1f, 0.09f, 1f), Vector2.Zero, Vector2.Zero, new Vector2(1040, 220));
            SceneUi.Label(rt, hint, "Text", covered, 30f, new Vector4(0.85f, 0.7f, 0.5f, 1f), Vector2.Zero, new Vector2(24, 20), new Vector2(992, 180), TextAlign.TopLeft);
            var cover = SceneUi.Panel(rt, hint, "Cover", new Vector4(0.05f, 0.04f, 0.04f, 1f));
            Bind(SceneUi.Button(rt, cover, "Reveal", CanvasCopy.Reveal, Centre, Vector2.Zero, new Vector2(560, 80), 30f), c, nameof(GameCanvas.VideoClick), i);
            c.locks[i] = cover;
            pages[i].SetActive(i == 0);
        }
        (c.page1, c.page2, c.page3) = (pages[0], pages[1], pages[2]);
        c.preBtn = Bind(IconButton(rt, frame, "PrevPage", icons.ArrowLeft, new Vector2(0, 1), new Vector2(30, -26), new Vector2(110, 80)), c, nameof(GameCanvas.Pre)).Object;
        c.nextBtn = Bind(IconButton(rt, frame, "NextPage", icons.ArrowRight, new Vector2(1, 1), new Vector2(-30, -26), new Vector2(110, 80)), c, nameof(GameCanvas.Next)).Object;
        c.preBtn.SetActive(false);
        CloseButton(rt, frame, c, nameof(GameCanvas.CloseTips), icons.Close);
    }

    /// <summary>
    /// The travel map: the route across the paper, each stop named under its mark, and a control above each
    /// destination that travels there. Everything lies inside the paper, whether a control is shown or not.
    /// </summary>
    public static void Map(Runtime rt, SceneObject root, GameCanvas c, IconLibrary icons)
    {
        c.MapUI = Window(rt, root, "MapPanel", CanvasCopy.MapTitle);
        var frame = Frame(c.MapUI);
        SceneUi.Image(rt, frame, "Paper", new Vector4(0.62f, 0.56f, 0.44f, 1f), Centre, MapPaperCentre, MapPaperSize);
        var ink = new Vector4(0.2f, 0.16f, 0.12f, 1f);
        const float routeY = 30f, stopGap = 340f;
        SceneUi.Image(rt, frame, "Route", new Vector4(0.6f, 0.1f, 0.08f, 1f), Centre, new Vector2(0, routeY), new Vector2(2 * stopGap, 8));
        var stops = new[] { ("House", CanvasCopy.Home), ("Park", CanvasCopy.ParkName), ("Cafe", CanvasCopy.CafeName) };
        for (int i = 0; i < stops.Length; i++)
        {
            var (name, title) = stops[i];
            var x = (i - 1) * stopGap;
            SceneUi.Image(rt, frame, name + "Mark", ink, Centre, new Vector2(x, routeY), new Vector2(44, 44));
            SceneUi.Label(rt, frame, name + "Name", title, 28f, ink, Centre, new Vector2(x, routeY + 54), new Vector2(300, 44));
        }
        SceneUi.Label(rt, frame, "Legend", CanvasCopy.MapLegend, 28f, ink, Centre, new Vector2(0, 170), new Vector2(920, 80));
        var goSize = new Vector2(280, 80);
        c.parkButton = Bind(SceneUi.Button(rt, frame, "ParkButton", CanvasCopy.GoThere, Centre, new Vector2(0, routeY - 100), goSize), c, nameof(GameCanvas.GoPark)).Object;
        c.coffeeButton = Bind(SceneUi.Button(rt, frame, "CoffeeButton", CanvasCopy.GoThere, Centre, new Vector2(stopGap, routeY - 100), goSize), c, nameof(GameCanvas.GoCoffee)).Object;
        CloseButton(rt, frame, c, nameof(GameCanvas.CloseMap), icons.Close);
    }

    private static readonly Vector2 MapPaperCentre = new(0, 20), MapPaperSize = new(1000, 420);

    public static void Paper(Runtime rt, SceneObject root, GameCanvas c, IconLibrary icons)
    {
        c.PaperUI = Window(rt, root, "PaperPanel", CanvasCopy.NoteTitle);
        var frame = Frame(c.PaperUI);
        SceneUi.Image(rt, frame, "Sheet", new Vector4(0.78f, 0.73f, 0.6f, 1f), Centre, new Vector2(0, 40), new Vector2(980, 540));
        c.PaperTxt = SceneUi.Label(rt, frame, "PaperText", "", 36f, new Vector4(0.16f, 0.12f, 0.1f, 1f), Centre, new Vector2(0, 40), new Vector2(900, 480), TextAlign.TopLeft);
        CloseButton(rt, frame, c, nameof(GameCanvas.ClosePaper), icons.Close);
    }

    public static SceneObject Ending(Runtime rt, SceneObject root, GameCanvas c, string name, string title, string line)
    {
        var panel = Window(rt, root, name, title, new Vector2(1180, 520));
        var frame = Frame(panel);
        SceneUi.Label(rt, frame, "Line", line, 34f, SceneUi.Dim, Centre, new Vector2(0, -40), new Vector2(1000, 120));
        Row(rt, frame, c, 120, (CanvasCopy.Restart, nameof(GameCanvas.Restart)), (CanvasCopy.Menu, nameof(GameCanvas.Menu)));
        return panel;
    }

    /// <summary>
    /// The travel fade: black with the area's title on its first child, then the curtain drops away. It covers
    /// the view, under the heads-up controls, so the arrival hint and the controls show and answer while it plays.
    /// </summary>
    public static SceneObject TravelFade(Runtime rt, SceneObject root)
    {
        var fade = SceneUi.Fill(rt, root, "TravelFade");
        SceneUi.Label(rt, fade, "AreaTitle", "", 96f, SceneUi.Ink, Centre, Vector2.Zero, new Vector2(1600, 160));
        var curtain = fade.AddComponent<Image>();
        curtain.Color = new Vector4(0, 0, 0, 1);
        var lift = new AnimationClip("Lift", 3.2f);
        lift.Tracks.Add(new AnimationTrack("", TrackProperty.Position,
            [new Keyframe(0, Vector3.Zero), new Keyframe(2.2f, Vector3.Zero), new Keyframe(3.2f, new Vector3(0, 1200, 0))]));
        Overlay(fade, lift);
        return fade;
    }

    /// <summary>The cut-scene's blink: two lids shut over the screen that part again.</summary>
    public static SceneObject Blink(Runtime rt, SceneObject root)
    {
        var blink = SceneUi.Fill(rt, root, "Blink");
        var upper = SceneUi.Image(rt, blink, "UpperLid", new Vector4(0, 0, 0, 1), new Vector2(0.5f, 0), Vector2.Zero, new Vector2(2200, 560));
        var lower = SceneUi.Image(rt, blink, "LowerLid", new Vector4(0, 0, 0, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(2200, 560));
        upper.ReceivesPointers = lower.ReceivesPointers = false;
        var open = new AnimationClip("Open eyes", 1.1f);
        open.Tracks.Add(new AnimationTrack("UpperLid", TrackProperty.Position,
            [new Keyframe(0, Vector3.Zero), new Keyframe(0.3f, Vector3.Zero), new Keyframe(1.1f, new Vector3(0, -600, 0))]));
        open.Tracks.Add(new AnimationTrack("LowerLid", TrackProperty.Position,
            [new Keyframe(0, Vector3.Zero), new Keyframe(0.3f, Vector3.Zero), new Keyframe(1.1f, new Vector3(0, 600, 0))]));
        Overlay(blink, open);
        return blink;
    }
}
