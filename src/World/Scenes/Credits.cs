using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;
using QuietHours.Game.Options;

namespace QuietHours.World.Scenes;

/// <summary>The credits scene: who made the game, and the libraries it is built on with their licences.</summary>
public static class Credits
{
    public static SceneDefinition Definition { get; } = new(OptionScenes.Credits, Build);

    private const float LineHeight = 54f;

    private static void Build(Runtime rt)
    {
        rt.Render.ClearColor = new Vector3(0.012f, 0.012f, 0.02f);
        rt.CreateObject("CreditsCamera").AddComponent<Camera>();

        var canvas = SceneUi.Canvas(rt, "CreditsCanvas");
        var exit = canvas.AddComponent<MenuReturn>();
        canvas.AddComponent<FocusScope>();
        SceneUi.Label(rt, canvas, "Title", CreditsTexts.Title, 72f, SceneUi.Ink, new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(1400, 100));
        Column(rt, canvas, "MadeBy", CreditsTexts.MadeByHeading, CreditsTexts.MadeBy, 160f);
        Column(rt, canvas, "BuiltWith", CreditsTexts.BuiltWithHeading, CreditsTexts.BuiltWith, 1000f);
        SceneUi.Label(rt, canvas, "Thanks", CreditsTexts.Thanks, 28f, SceneUi.Dim, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(1600, 50));
        var back = SceneUi.Button(rt, canvas, "BackButton", CreditsTexts.Back, new Vector2(0.5f, 1), new Vector2(0, -50), new Vector2(320, 76), 36f);
        back.OnClick.BindByName(exit, nameof(MenuReturn.Back));
    }

    private static void Column(Runtime rt, SceneObject canvas, string name, string heading, (string Left, string Right)[] lines, float x)
    {
        var column = SceneUi.Element(rt, canvas, name, Vector2.Zero, new Vector2(x, 220), new Vector2(780, 700));
        SceneUi.Label(rt, column, "Heading", heading, 40f, SceneUi.Blood, Vector2.Zero, Vector2.Zero, new Vector2(780, 60), TextAlign.Left);
        for (int i = 0; i < lines.Length; i++)
        {
            var y = 80f + i * LineHeight;
            SceneUi.Label(rt, column, $"Line{i}", lines[i].Left, 30f, SceneUi.Ink, Vector2.Zero, new Vector2(0, y), new Vector2(400, LineHeight), TextAlign.Left);
            SceneUi.Label(rt, column, $"Line{i}Detail", lines[i].Right, 30f, SceneUi.Dim, Vector2.Zero, new Vector2(400, y), new Vector2(380, LineHeight), TextAlign.Left);
        }
    }
}

/// <summary>What the credits say.</summary>
public static class CreditsTexts
{
    public const string Title = "The Quiet Hours";
    public const string MadeByHeading = "Made by Thimble & Ash Games";
    public const string BuiltWithHeading = "Built with";
    public const string Back = "Back";
    public const string Thanks = "Thank you for staying up with us. Lock the door on your way out.";

    public static readonly (string Role, string Names)[] MadeBy =
    [
        ("Direction and design", "Ines Varga"),
        ("Engine and systems", "Tomasz Reyes"),
        ("Player and puzzles", "Ada Whitcombe"),
        ("Enemies and navigation", "Kofi Brandt"),
        ("World building", "Lena Morrow"),
        ("Sound and music", "Priya Halvorsen"),
        ("Options and polish", "Jun Castellano"),
        ("Testing", "the whole night shift"),
    ];

    public static readonly (string Library, string Licence)[] BuiltWith =
    [
        ("Raylib-cs 7.0.2", "zlib licence"),
        ("raylib", "zlib licence"),
        ("Jitter2 2.13.0", "MIT licence"),
        (".NET 10", "MIT licence"),
        ("xunit 2.9.3", "Apache-2.0 licence"),
        ("Microsoft.NET.Test.Sdk", "MIT licence"),
    ];
}
