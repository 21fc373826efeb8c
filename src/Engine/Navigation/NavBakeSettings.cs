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

    /// <summary>Largest grid the bake builds; a bigger scene gets coarser cells (and a warning in the log).</summary>
    public int MaxColumns { get; set; } = 4_000_000;

    /// <summary>Optional horizontal limits of the bake (min x, min z, max x, max z); null bakes around every collider.</summary>
    public (float MinX, float MinZ, float MaxX, float MaxZ)? Bounds { get; set; }
}
