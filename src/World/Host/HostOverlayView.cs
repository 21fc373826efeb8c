using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.World.Host;

/// <summary>
/// Draws the desktop host's placeholders with the UI toolkit on a canvas above the game's: a full-screen
/// interstitial and a support dialog, each closed by its button and each blocking the game's controls while
/// open, and a slim banner strip along the bottom edge, between the stick and the interact button, that lets pointers through. It follows
/// <see cref="HostPlaceholders"/> as they change and survives scene loads.
/// </summary>
public sealed class HostOverlayView : Component
{
    public const string ObjectName = "DesktopHostOverlay";
    /// <summary>Above every game canvas.</summary>
    public const int SortOrder = 1000;

    private static readonly Vector4 Backdrop = new(0.03f, 0.03f, 0.04f, 0.94f);
    private static readonly Vector4 DialogColour = new(0.12f, 0.11f, 0.10f, 0.97f);
    private static readonly Vector4 ButtonColour = new(0.35f, 0.30f, 0.24f, 1f);
    private static readonly Vector4 TextColour = new(0.92f, 0.89f, 0.82f, 1f);
    private static readonly Vector4 BannerColour = new(0.18f, 0.16f, 0.13f, 0.6f);

    private HostPlaceholders _placeholders = null!;
    private SceneObject _interstitial = null!, _support = null!, _banner = null!;

    public Button InterstitialCloseButton { get; private set; } = null!;
    public Button SupportCloseButton { get; private set; } = null!;

    /// <summary>Builds the overlay for these placeholders on a surviving object of its own.</summary>
    public static HostOverlayView Create(Runtime runtime, HostPlaceholders placeholders)
    {
        var root = runtime.CreateObject(ObjectName);
        runtime.KeepAcrossLoads(root);
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var view = root.AddComponent<HostOverlayView>();
        view.Build(placeholders);
        return view;
    }

    private void Build(HostPlaceholders placeholders)
    {
        _placeholders = placeholders;

        _interstitial = Element("Interstitial", Object, Backdrop, r => r.Stretch());
        _interstitial.AddComponent<Panel>();
        Text(_interstitial, "A word from the night shift", 72, new Vector2(0.5f, 0.35f));
        Text(_interstitial, "On a phone, a full-screen advert would play here.", 40, new Vector2(0.5f, 0.5f));
        InterstitialCloseButton = CloseButton(_interstitial, new Vector2(0.5f, 0.7f), placeholders.CloseInterstitial);

        _support = Element("SupportDialog", Object, DialogColour, r => r.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 560)));
        _support.AddComponent<Panel>();
        Text(_support, "Player support", 60, new Vector2(0.5f, 0.2f));
        Text(_support, "On a phone this opens our support page. This desktop copy has none: if you are stuck, the light bulb in the game has advice and hints.", 36, new Vector2(0.5f, 0.47f), width: 880);
        SupportCloseButton = CloseButton(_support, new Vector2(0.5f, 0.8f), placeholders.CloseSupportDialog);

        _banner = Element("Banner", Object, BannerColour, r => r.Place(new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(640, 56)));
        _banner.GetComponent<Image>()!.ReceivesPointers = false;
        Text(_banner, "Advert banner", 22, new Vector2(0.5f, 0.5f));

        placeholders.Changed += Show;
        Show();
    }

    /// <summary>Brings every placeholder panel in line with the host's state.</summary>
    private void Show()
    {
        _interstitial.SetActive(_placeholders.InterstitialShown);
        _support.SetActive(_placeholders.SupportDialogShown);
        _banner.SetActive(_placeholders.BannerShown);
    }

    protected override void OnDestroy() => _placeholders.Changed -= Show;

    private Button CloseButton(SceneObject parent, Vector2 anchor, Action close)
    {
        var obj = Element("Close", parent, ButtonColour, r => r.Place(anchor, Vector2.Zero, new Vector2(320, 96)));
        Text(obj, "Close", 40, new Vector2(0.5f, 0.5f));
        var button = obj.AddComponent<Button>();
        button.OnClick.AddListener(close);
        return button;
    }

    /// <summary>A wrapped, centred line of text, room for about three lines.</summary>
    private void Text(SceneObject parent, string text, float size, Vector2 anchor, float width = 1600)
    {
        var obj = Runtime.CreateObject("Text", parent.Transform);
        obj.AddComponent<RectTransform>().Place(anchor, Vector2.Zero, new Vector2(width, size * 3.2f));
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = TextColour;
        label.Wrap = true;
    }

    private SceneObject Element(string name, SceneObject parent, Vector4 colour, Action<RectTransform> place)
    {
        var obj = Runtime.CreateObject(name, parent.Transform);
        place(obj.AddComponent<RectTransform>());
        obj.AddComponent<Image>().Color = colour;
        return obj;
    }
}
