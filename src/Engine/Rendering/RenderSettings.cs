using System.Numerics;

namespace QuietHours.Engine.Rendering;

/// <summary>
/// Scene-wide look: ambient light, distance fog and the clear colour; the finished picture's grade and the
/// chase mood; and the player's display choices (quality, brightness, reduced flashes).
/// </summary>
public sealed class RenderSettings
{
    public Vector3 Ambient { get; set; } = new(0.08f, 0.07f, 0.07f);
    public Vector3 FogColor { get; set; } = new(0.02f, 0.02f, 0.03f);
    /// <summary>Fog starts at this distance from the camera and is complete at <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 4f;
    public float FogEnd { get; set; } = 22f;
    public Vector3 ClearColor { get; set; } = new(0.01f, 0.01f, 0.015f);

    public ColorGrade Grade { get; set; } = ColorGrade.Neutral;
    /// <summary>How strongly a chase colours the picture, 0 (none) to 1 (an enemy is on the player's heels).</summary>
    public float Chase { get; set; }

    public RenderQuality Quality { get; set; } = RenderQuality.High;
    /// <summary>1 shows the picture as designed; above lifts the dark end, below deepens it.</summary>
    public float Brightness { get; set; } = 1f;
    /// <summary>No pulsing of the picture while on.</summary>
    public bool ReducedFlashes { get; set; }
}
