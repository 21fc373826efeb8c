namespace QuietHours.Engine.Rendering;

/// <summary>A display that can measure which quality level this machine holds at a smooth frame rate.</summary>
public interface IQualityProbe
{
    /// <summary>Draws a short run of stand-in frames at each level and returns the best that keeps the pace.</summary>
    QualityPreset MeasureBestQuality();
}
