using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.Options;
using QuietHours.Game.UI;

namespace QuietHours.World.Scenes;

/// <summary>
/// The main menu: a dark street with one failing lamp in front of the house, the title, and the
/// controls (play, the practice switch, settings, customer service, hide the advert, credits, quit).
/// </summary>
public static class MainMenu
{
    public static SceneDefinition Definition { get; } = new(SceneNames.Menu, Build);

    private static void Build(Runtime rt)
    {
        rt.Render.Ambient = new Vector3(0.06f, 0.06f, 0.08f);
        rt.Render.FogColor = new Vector3(0.015f, 0.015f, 0.025f);
        rt.Render.FogStart = 3f;
        rt.Render.FogEnd = 26f;
        rt.Render.ClearColor = new Vector3(0.01f, 0.01f, 0.02f);
        BuildStreet(rt);
        BuildOverlay(rt);
    }

    private static void BuildStreet(Runtime rt)
    {
        var camera = rt.CreateObject("MenuCamera");
        camera.Transform.Position = new Vector3(-1.5f, 1.6f, -6f);
        camera.Transform.LookAt(new Vector3(1.5f, 2.2f, 8f));
        camera.AddComponent<Camera>().FieldOfView = 55f;

        Prop(rt, "Road", MeshShape.Box, new Vector3(0, -0.05f, 6), new Vector3(30, 0.1f, 30), new Vector4(0.09f, 0.09f, 0.1f, 1));
        Prop(rt, "HouseFront", MeshShape.Box, new Vector3(2.5f, 3f, 12f), new Vector3(9, 6, 0.4f), new Vector4(0.18f, 0.15f, 0.13f, 1));
        Prop(rt, "Roof", MeshShape.Box, new Vector3(2.5f, 6.6f, 11.6f), new Vector3(10, 1.2f, 3), new Vector4(0.1f, 0.08f, 0.08f, 1));
        Prop(rt, "Door", MeshShape.Box, new Vector3(2.5f, 1.1f, 11.75f), new Vector3(1.2f, 2.2f, 0.1f), new Vector4(0.07f, 0.05f, 0.04f, 1));
        var window = Prop(rt, "UpperWindow", MeshShape.Box, new Vector3(5f, 4.2f, 11.75f), new Vector3(1.4f, 1.2f, 0.1f), new Vector4(0.9f, 0.7f, 0.35f, 1));
        window.GetComponent<MeshRenderer>()!.SharedMaterial.Emission = new Vector3(0.5f, 0.32f, 0.12f);
        Prop(rt, "LampPost", MeshShape.Cylinder, new Vector3(-2.5f, 2f, 5f), new Vector3(0.15f, 4f, 0.15f), new Vector4(0.12f, 0.12f, 0.13f, 1));

        var lamp = rt.CreateObject("StreetLamp");
        lamp.Transform.Position = new Vector3(-2.2f, 4.1f, 5f);
        var light = lamp.AddComponent<Light>();
        light.Color = new Vector3(1f, 0.78f, 0.5f);
        light.Intensity = 2.2f;
        light.Range = 12f;
        var glow = rt.CreateObject("WindowGlow");
        glow.Transform.Position = new Vector3(5f, 4.2f, 11f);
        var warm = glow.AddComponent<Light>();
        warm.Color = new Vector3(1f, 0.6f, 0.3f);
        warm.Intensity = 0.6f;
        warm.Range = 5f;
    }

    private static SceneObject Prop(Runtime rt, string name, MeshShape shape, Vector3 position, Vector3 scale, Vector4 color)
    {
        var o = rt.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.SharedMaterial = new Material { Name = name, Color = color };
        return o;
    }

    private static void BuildOverlay(Runtime rt)
    {
        var canvas = SceneUi.Canvas(rt, "MenuCanvas");
        var actions = canvas.AddComponent<MainMenuActions>();
        canvas.AddComponent<FocusScope>();
        var shade = SceneUi.Image(rt, canvas, "LeftShade", new Vector4(0, 0, 0, 0.55f), new Vector2(0, 0.5f), Vector2.Zero, new Vector2(760, 1080));
        shade.ReceivesPointers = false;

        SceneUi.Label(rt, canvas, "Title", MenuTexts.Title, 96f, SceneUi.Ink, new Vector2(0, 0), new Vector2(90, 150), new Vector2(900, 130), TextAlign.Left);
        SceneUi.Label(rt, canvas, "Tagline", MenuTexts.Tagline, 30f, SceneUi.Dim, new Vector2(0, 0), new Vector2(96, 280), new Vector2(800, 60), TextAlign.Left);

        var options = canvas.AddComponent<MenuOptions>();
        var link = canvas.AddComponent<SceneLink>();
        var buttons = new (string name, string caption, Component target, string operation)[]
        {
            ("PlayButton", MenuTexts.Play, actions, nameof(MainMenuActions.Play)),
            ("PracticeButton", "", options, nameof(MenuOptions.TogglePractice)),
            ("SettingsButton", MenuTexts.Settings, options, nameof(MenuOptions.OpenSettings)),
            ("ControlsButton", MenuTexts.Controls, link, nameof(SceneLink.OpenControls)),
            ("SupportButton", MenuTexts.Support, actions, nameof(MainMenuActions.Kefu)),
            ("HideAdButton", MenuTexts.HideAdvert, actions, nameof(MainMenuActions.Hide)),
            ("CreditsButton", MenuTexts.Credits, options, nameof(MenuOptions.OpenCredits)),
            ("QuitButton", MenuTexts.Quit, actions, nameof(MainMenuActions.QuitGame)),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, target, operation) = buttons[i];
            var button = SceneUi.Button(rt, canvas, name, caption, new Vector2(0, 0), new Vector2(96, 370 + i * 80), new Vector2(520, 70), 34f);
            button.OnClick.BindByName(target, operation);
        }
        // The practice switch's caption tells its state, so the switch writes it.
        options.practiceLabel = canvas.Transform.Find("PracticeButton")!.GetChild(0).Object.GetComponent<Label>()!;
        SceneUi.Label(rt, canvas, "PracticeHint", MenuTexts.PracticeHint, 24f, SceneUi.Dim, new Vector2(0, 0), new Vector2(640, 370 + 80), new Vector2(560, 70), TextAlign.Left);
        SceneUi.Label(rt, canvas, "Footer", MenuTexts.Footer, 22f, SceneUi.Dim, new Vector2(0, 1), new Vector2(96, -40), new Vector2(900, 40), TextAlign.Left);
    }
}

/// <summary>The menu's own captions.</summary>
public static class MenuTexts
{
    public const string Title = "The Quiet Hours";
    public const string Tagline = "The house kept the lights on for you. Something else kept watch.";
    public const string Play = "Wake up";
    public const string Support = "Help desk";
    public const string HideAdvert = "Hide banner";
    public const string Quit = "Leave";
    public const string Settings = "Settings";
    public const string Controls = "Controls";
    public const string Credits = "Credits";
    public const string PracticeHint = "Learn the puzzles first: in practice it hunts you, but never catches you.";
    public const string Footer = "Headphones recommended. Stay out of its sight.";
}
