using System.Numerics;
using System.Text;

namespace QuietHours.Engine.UI;

/// <summary>
/// A text widget. Size is in reference pixels; with <see cref="Wrap"/> the text is broken into lines that fit
/// the element's width, measured by <see cref="UiSystem.TextMeasurer"/>. Labels do not catch pointers unless
/// asked to, so captions never shadow the controls beneath them.
/// </summary>
public sealed class Label : Graphic
{
    private string? _wrapSource;
    private float _wrapSize, _wrapWidth;
    private ITextMeasurer? _wrapMeasurer;
    private string _wrapped = "";
    private StringBuilder? _builder;

    public Label() => ReceivesPointers = false;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 36f;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; }
    /// <summary>A plate of this colour drawn close behind the text itself (none while transparent), so the text
    /// reads on any background.</summary>
    public Vector4 Plate { get; set; }
    /// <summary>How far the plate reaches past the text on each side, in reference pixels.</summary>
    public float PlatePadding { get; set; } = 10f;

    internal override void AppendTo(List<UiDrawCommand> list, in UiRect rect, Vector4 color, Vector2 scale, UiSystem ui)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var size = FontSize * scale.Y;
        if (size <= 0f) return;
        var shown = Wrap ? Wrapped(size, rect.Width, ui.TextMeasurer) : Text;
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

    /// <summary>The wrapped text, worked out again only when the text, size, width or measurer changes.</summary>
    private string Wrapped(float size, float width, ITextMeasurer measurer)
    {
        if (!ReferenceEquals(_wrapSource, Text) || _wrapSize != size || _wrapWidth != width || _wrapMeasurer != measurer)
        {
            _builder ??= new StringBuilder();
            _wrapped = TextWrapper.Wrap(Text, size, width, measurer, _builder);
            _wrapSource = Text; _wrapSize = size; _wrapWidth = width; _wrapMeasurer = measurer;
        }
        return _wrapped;
    }

    protected internal override void OnCloned() => _builder = null;
}
