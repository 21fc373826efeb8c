using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.UI;
using QuietHours.World.Building;
using QuietHours.World.Level.Look;
using QuietHours.World.Assets.Icons;
using QuietHours.World.Scenes;
using static QuietHours.World.Level.Canvas.CanvasKit;

namespace QuietHours.World.Level.Canvas;

/// <summary>
/// The ID-card selection: five staff cards laid side by side, each its own colour, photo, name, role and
/// number; tapping one takes it. Also the cards' templates for the player's hand.
/// </summary>
internal static class CardPanel
{
    private static readonly Vector4[] Colors =
    [
        new(0.55f, 0.22f, 0.18f, 1), new(0.2f, 0.36f, 0.52f, 1), new(0.5f, 0.44f, 0.2f, 1), new(0.22f, 0.44f, 0.3f, 1), new(0.42f, 0.28f, 0.5f, 1),
    ];
    private static readonly Vector4[] Photos =
    [
        new(0.45f, 0.34f, 0.28f, 1), new(0.62f, 0.5f, 0.42f, 1), new(0.35f, 0.27f, 0.22f, 1), new(0.55f, 0.45f, 0.38f, 1), new(0.7f, 0.58f, 0.5f, 1),
    ];

    public static void Build(Runtime rt, SceneObject root, GameCanvas c, Transform templates, IconLibrary icons)
    {
        c.SelectIDUI = Window(rt, root, "CardPanel", CanvasCopy.CardsTitle, new Vector2(1500, 760));
        var frame = Frame(c.SelectIDUI);
        SceneUi.Label(rt, frame, "Hint", CanvasCopy.CardsHint, 30f, SceneUi.Dim, new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(1200, 50));
        var cards = CanvasCopy.Cards;
        c.idPrefab = new SceneObject[cards.Length];
        for (int i = 0; i < cards.Length; i++)
        {
            var card = SceneUi.Element(rt, frame, $"Card{i}", Centre, new Vector2((i - (cards.Length - 1) / 2f) * 270, 60), new Vector2(240, 380));
            card.AddComponent<Image>().Color = Colors[i];
            Bind(card.AddComponent<Button>(), c, nameof(GameCanvas.SelectIDCard), i);
            SceneUi.Image(rt, card, "Band", new Vector4(0.92f, 0.9f, 0.85f, 1f), new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(210, 40));
            SceneUi.Label(rt, card, "Shop", "EMBER CUP · STAFF", 20f, new Vector4(0.2f, 0.15f, 0.12f, 1f), new Vector2(0.5f, 0), new Vector2(0, 18), new Vector2(210, 36));
            SceneUi.Image(rt, card, "Photo", Photos[i], new Vector2(0.5f, 0), new Vector2(0, 72), new Vector2(130, 150));
            SceneUi.Image(rt, card, "Head", Vector4.Lerp(Photos[i], new Vector4(0, 0, 0, 1), 0.45f), new Vector2(0.5f, 0), new Vector2(0, 96), new Vector2(64, 74));
            SceneUi.Label(rt, card, "Name", cards[i].Name, 28f, SceneUi.Ink, new Vector2(0.5f, 1), new Vector2(0, -110), new Vector2(230, 40));
            SceneUi.Label(rt, card, "Role", cards[i].Role, 24f, SceneUi.Dim, new Vector2(0.5f, 1), new Vector2(0, -74), new Vector2(230, 34));
            SceneUi.Label(rt, card, "Code", cards[i].Code, 22f, SceneUi.Dim, new Vector2(0.5f, 1), new Vector2(0, -38), new Vector2(230, 30));
            c.idPrefab[i] = HeldCard(templates, i);
        }
        CloseButton(rt, frame, c, nameof(GameCanvas.CloseSelectIDUI), icons.Close);
    }

    /// <summary>A card held in front of the camera: its colour and a pale band, no collider.</summary>
    private static SceneObject HeldCard(Transform templates, int i)
    {
        var card = Blocks.Group(templates, templates.Object.Runtime, $"IdCard{i}", new Vector3(-0.02f, 0.03f + i * 0.004f, 0f)).Object;
        card.Transform.LocalRotation = Engine.Core.MathX.FromEuler(-60, 10, 0);
        var color = Colors[i];
        Blocks.Visual(card.Transform, "Face", Vector3.Zero, new Vector3(0.086f, 0.054f, 0.002f), Palette.Flat($"card {i}", color.X, color.Y, color.Z));
        Blocks.Visual(card.Transform, "Band", new Vector3(0, 0.018f, 0.0015f), new Vector3(0.08f, 0.012f, 0.001f), Palette.Paper);
        return card;
    }
}
