using System.Numerics;
using System.Text;

namespace QuietHours.Engine.UI;

/// <summary>
/// A text widget. Size is in reference pixels, times the player's text size; with <see cref="Wrap"/> the text is
/// broken into lines that fit the element's width, measured by <see cref="UiSystem.TextMeasurer"/>, and a text
/// too large for its box is drawn smaller until it fits. The text is drawn in the player's language
/// (<see cref="UiSystem.Translator"/>) while <see cref="Text"/> keeps what the game set. Labels do not catch pointers unless
/// asked to, so captions never shadow the controls beneath them.
/// </summary>
public sealed class Label : Graphic
{
    /// <summary>A text that does not fit its box is drawn smaller, but never below this share of its size.</summary>
    public const float SmallestFit = 0.5f;
    /// <summary>Pixels a text may pass its box by before it counts as not fitting (rounding in the measure).</summary>
    private const float FitSlack = 0.5f;

    private string? _fitSource;
    private float _fitDesired, _fitSize;
    private Vector2 _fitBox;
    private ITextMeasurer? _fitMeasurer;
    private ITextTranslator? _fitTranslator;
    private string _fitShown = "";
    private StringBuilder? _builder;

    public Label() => ReceivesPointers = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; }
    /// <summary>A plate of this colour drawn close behind the text itself (none while transparent), so the text
    /// reads on any background.</summary>
    public Vector4 Plate { get; set; }
    /// <summary>Whether the player's text size (<see cref="UiSystem.TextScale"/>) applies; captions have their own.</summary>
    public bool FollowsTextScale { get; set; } = true;
    /// <summary>How far the plate reaches past the text on each side, in reference pixels.</summary>
    public float PlatePadding { get; set; } = 10f;

    internal override void AppendTo(List<UiDrawCommand> list, in UiRect rect, Vector4 color, Vector2 scale, UiSystem ui)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var desired = FontSize * scale.Y * (FollowsTextScale ? ui.TextScale : 1f);
        if (desired <= 0f) return;
        var (size, shown) = Fitted(desired, rect, ui.TextMeasurer, ui.Translator);
        if (Plate.W > 0f) list.Add(new UiDrawCommand(UiDrawKind.Rect, PlateRect(rect, ui.TextMeasurer.Measure(shown, size), PlatePadding * scale.Y),
            Plate with { W = Plate.W * color.W }));
        list.Add(new UiDrawCommand(UiDrawKind.Text, rect.ToVector4(), color, Text: shown, FontSize: size, Align: Align, Wrap: Wrap));
    }

    /// <summary>Where the text of <paramref name="extent"/> sits in the rect by the alignment, grown by the padding.</summary>
    private Vector4 PlateRect(in UiRect rect, Vector2 extent, float pad)
    {
        var (column, row) = ((int)Align % 3, (int)Align / 3);
        var x = rect.X + (rect.Width - extent.X) * column * 0.5f;
        var y = rect.Y + (rect.Height - extent.Y) * row * 0.5f;
        return new Vector4(x - pad, y - pad, extent.X + 2 * pad, extent.Y + 2 * pad);
    }

    /// <summary>
    /// The size the text is drawn at and the text as drawn (wrapped to the width when <see cref="Wrap"/> is set):
    /// the desired size, or smaller, down to <see cref="SmallestFit"/> of it, until the text fits its box. Worked
    /// out again only when the text, desired size, box, measurer or language changes, so a steady frame costs nothing.
    /// </summary>
    private (float Size, string Shown) Fitted(float desired, in UiRect rect, ITextMeasurer measurer, ITextTranslator? translator)
    {
        if (ReferenceEquals(_fitSource, Text) && _fitDesired == desired && _fitBox == rect.Size && _fitMeasurer == measurer && _fitTranslator == translator)
            return (_fitSize, _fitShown);
        var text = translator != null && translator.TryTranslate(Text, out var translated) ? translated : Text;
        var size = desired;
        var floor = desired * SmallestFit;
        string shown;
        while (true)
        {
            shown = Wrap ? TextWrapper.Wrap(text, size, rect.Width, measurer, _builder ??= new StringBuilder()) : text;
            var extent = measurer.Measure(shown, size);
            if (extent.X <= rect.Width + FitSlack && extent.Y <= rect.Height + FitSlack || size <= floor) break;
            size = MathF.Max(floor, size * 0.94f);
        }
        (_fitSource, _fitDesired, _fitBox, _fitMeasurer, _fitTranslator, _fitSize, _fitShown) = (Text, desired, rect.Size, measurer, translator, size, shown);
        return (size, shown);
    }

    protected internal override void OnCloned() => _builder = null;
}
