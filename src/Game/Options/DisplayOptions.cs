using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Game.Options;

/// <summary>
/// Puts the picture options into the renderer's settings the moment they change: the quality level, the
/// brightness and reduced flashes. On the first frame with a window that can measure, a player who has never
/// chosen a quality gets the level that window measures as smooth on this machine, stored like a choice (until
/// then, and without a window, the middle level stands).
/// Lives beside <see cref="GameOptions"/> on its keeper object.
/// </summary>
public sealed class DisplayOptions : Component
{
    private PlayerOptions _options = null!;
    private Action<OptionId> _onChanged = null!;
    private bool _measured;

    protected override void Awake()
    {
        _options = GetComponent<GameOptions>()!.Values;
        _onChanged = OnChanged;
        _options.Changed += _onChanged;
        Apply();
    }

    protected override void OnDestroy() => _options.Changed -= _onChanged;

    protected override void Update()
    {
        if (_measured || Runtime.Renderer is not IQualityProbe probe) return;
        _measured = true;
        var key = OptionCatalog.Of(OptionId.Quality).Key;
        if (Runtime.Settings.HasKey(key)) return;
        var best = (int)probe.MeasureBestQuality();
        Log.Info($"quality: measured {OptionTexts.QualityLevels[best]} as this machine's level.");
        // Stored even when it equals the default, so the measurement runs only on the very first start.
        if (_options.Get(OptionId.Quality) == best) Runtime.Settings.SetInt(key, best);
        else _options.Set(OptionId.Quality, best);
    }

    private void OnChanged(OptionId id)
    {
        if (id is OptionId.Quality or OptionId.Brightness or OptionId.ReducedFlashes) Apply();
    }

    private void Apply()
    {
        var render = Runtime.Render;
        render.Quality = RenderQuality.Of((QualityPreset)_options.Get(OptionId.Quality));
        render.Brightness = _options.Get(OptionId.Brightness) / 100f;
        render.ReducedFlashes = _options.IsOn(OptionId.ReducedFlashes);
    }
}
