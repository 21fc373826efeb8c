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

    internal override void AppendTo(List<UiDrawCommand> list, in UiRect rect, Vector4 color, Vector2 scale, UiSystem ui)
    {
        if (string.IsNullOrEmpty(Text)) return;
        var size = FontSize * scale.Y;
        if (size <= 0f) return;
        var shown = Wrap ? Wrapped(size, rect.Width, ui.TextMeasurer) : Text;
        list.Add(new UiDrawCommand(UiDrawKind.Text, rect.ToVector4(), color, Text: shown, FontSize: size, Align: Align, Wrap: Wrap));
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
