using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Options;

/// <summary>
/// The caption line at the bottom of the screen: while captions are on and a captioned sound is playing within
/// its range of the listener, shows that cue's line (the first cue in the list wins when several are heard).
/// A line stays up for <see cref="holdSeconds"/> after its sound stops, so a tread of separate steps reads as
/// one steady caption instead of flickering.
/// </summary>
public sealed class CaptionFeed : Component
{
    public SceneObject box = null!;
    public Label line = null!;
    /// <summary>The box's backing, whose opacity the caption-background option sets.</summary>
    public Image? backing;
    /// <summary>Widest the box grows to with the caption size, in reference pixels: the screen's width less a margin.</summary>
    public float widestBox = 1700f;
    public CaptionCue[] cues = [];
    public float holdSeconds = 1f;

    private PlayerOptions _options = null!;
    private double _shownUntil = double.NegativeInfinity;
    private RectTransform? _boxRect;
    private Vector2 _builtBox;
    private float _builtFont;
    private Action<OptionId> _onChanged = null!;

    protected override void Awake()
    {
        _options = GameOptions.Instance(Runtime).Values;
        _boxRect = box.GetComponent<RectTransform>();
        _builtBox = _boxRect?.SizeDelta ?? Vector2.Zero;
        _builtFont = line.FontSize;
        _onChanged = id => { if (id == OptionId.CaptionSize) ApplyCaptionSize(); };
        _options.Changed += _onChanged;
        ApplyCaptionSize();
    }

    protected override void OnDestroy() => _options.Changed -= _onChanged;

    protected override void Start() => box.SetActive(false);

    protected override void Update()
    {
        if (!_options.IsOn(OptionId.Captions))
        {
            _shownUntil = double.NegativeInfinity;
            if (box.ActiveSelf) box.SetActive(false);
            return;
        }
        var alpha = _options.Get(OptionId.CaptionBackground) / 100f;
        if (backing != null && backing.Color.W != alpha) backing.Color = backing.Color with { W = alpha };
        var now = Time.UnscaledTimeD;
        if (Heard() is { } text)
        {
            line.Text = text;
            _shownUntil = now + holdSeconds;
        }
        var show = now <= _shownUntil;
        if (box.ActiveSelf != show) box.SetActive(show);
    }

    /// <summary>The caption size sets the line's font and the box's size (it grows upwards from its bottom edge, and
    /// wider up to <see cref="widestBox"/>, so a long line keeps to one row).</summary>
    private void ApplyCaptionSize()
    {
        var scale = _options.Get(OptionId.CaptionSize) / 100f;
        line.FontSize = _builtFont * scale;
        if (_boxRect != null) _boxRect.SizeDelta = new Vector2(MathF.Max(_builtBox.X, MathF.Min(_builtBox.X * scale, widestBox)), _builtBox.Y * scale);
    }

    /// <summary>The line of the first cue heard now, or null.</summary>
    private string? Heard()
    {
        var voices = Runtime.Audio.Voices;
        var ear = Runtime.Audio.Listener?.Transform.Position ?? Vector3.Zero;
        foreach (var cue in cues)
            for (int i = 0; i < voices.Count; i++)
            {
                var v = voices[i];
                if (v.Paused || !cue.Matches(v.Clip)) continue;
                if (Vector3.Distance(v.Position, ear) <= cue.Range) return cue.LineFor(v.Pan);
            }
        return null;
    }
}
