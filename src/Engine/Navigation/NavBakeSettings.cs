namespace QuietHours.Engine.Navigation;

/// <summary>
/// How the walkable grid is sampled. Agent radius and height come with each query; these values are shared by
/// every bake of the scene.
/// </summary>
public sealed class NavBakeSettings
{
    /// <summary>Grid spacing in metres. 0.1 keeps 0.9 m doorways open for a 0.35 m agent.</summary>
    public float CellSize { get; set; } = 0.1f;

    /// <summary>Highest step between neighbouring cells that an agent climbs.</summary>
    public float StepHeight { get; set; } = 0.35f;

    /// <summary>Steepest surface, in degrees, that counts as floor.</summary>
    public float MaxSlope { get; set; } = 45f;

    /// <summary>
    /// Largest grid the bake builds (1.5 million columns is 120 x 120 m at 0.1 m); a bigger area gets coarser
    /// cells and a warning in the log. A <see cref="NavBakeVolume"/> keeps the area to what matters.
    /// </summary>
    public int MaxColumns { get; set; } = 1_500_000;
}
