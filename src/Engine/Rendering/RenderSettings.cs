using System.Numerics;

namespace QuietHours.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, distance fog and the clear colour.</summary>
public sealed class RenderSettings
{
    public Vector3 Ambient { get; set; } = new(0.08f, 0.07f, 0.07f);
    public Vector3 FogColor { get; set; } = new(0.02f, 0.02f, 0.03f);
    /// <summary>Fog starts at this distance from the camera and is complete at <see cref="FogEnd"/>.</summary>
    public float FogStart { get; set; } = 4f;
    public float FogEnd { get; set; } = 22f;
    public Vector3 ClearColor { get; set; } = new(0.01f, 0.01f, 0.015f);
}
