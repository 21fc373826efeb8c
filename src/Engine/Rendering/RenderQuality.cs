namespace QuietHours.Engine.Rendering;

/// <summary>The three quality levels a player chooses between, cheapest first.</summary>
public enum QualityPreset { Low, Medium, High }

/// <summary>
/// What a quality level costs: the share of the window's width and height the 3D view is rendered at (scaled
/// up once, the UI always at full size), how many lights may reach one object, and whether the film effects
/// (grain, chromatic fringe) run.
/// </summary>
public sealed record RenderQuality(QualityPreset Preset, float Scale, int LightsPerObject, bool FilmEffects)
{
    public static readonly RenderQuality Low = new(QualityPreset.Low, 0.5f, 4, false);
    public static readonly RenderQuality Medium = new(QualityPreset.Medium, 0.75f, 6, true);
    public static readonly RenderQuality High = new(QualityPreset.High, 1f, 8, true);

    public static RenderQuality Of(QualityPreset preset) => preset switch
    {
        QualityPreset.Low => Low,
        QualityPreset.Medium => Medium,
        _ => High,
    };
}
