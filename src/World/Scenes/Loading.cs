using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.UI;
using QuietHours.Game.FrontEnd;
using QuietHours.Game.UI;

namespace QuietHours.World.Scenes;

/// <summary>The loading screen: a black room, a thin red bar and the percentage while the game scene loads.</summary>
public static class Loading
{
    public static SceneDefinition Definition { get; } = new(SceneNames.Loading, Build);

    private static readonly Vector2 BarSize = new(900, 18);

    private static void Build(Runtime rt)
    {
        var canvas = SceneUi.Canvas(rt, "LoadingCanvas");
        SceneUi.Panel(rt, canvas, "Black", new Vector4(0.005f, 0.005f, 0.01f, 1f));
        SceneUi.Label(rt, canvas, "Whisper", LoadingLines.Whisper, 40f, SceneUi.Dim, new Vector2(0.5f), new Vector2(0, -120), new Vector2(1200, 80));

        SceneUi.Image(rt, canvas, "BarTrack", new Vector4(0.12f, 0.1f, 0.1f, 1f), new Vector2(0.5f), new Vector2(0, 40), BarSize);
        var fill = SceneUi.Image(rt, canvas, "BarFill", SceneUi.Blood, new Vector2(0.5f), new Vector2(0, 40), BarSize);
        fill.Fill = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var label = SceneUi.Label(rt, canvas, "Percent", LoadingScreen.ProgressLabel(0f), 32f, SceneUi.Ink, new Vector2(0.5f), new Vector2(0, 100), new Vector2(300, 50));

        var screen = canvas.AddComponent<LoadingScreen>();
        screen.Fill = fill;
        screen.txt = label;
    }
}

/// <summary>The loading screen's own caption.</summary>
public static class LoadingLines
{
    public const string Whisper = "Don't open your eyes yet…";
}
