using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Navigation;

/// <summary>
/// Limits the navigation bake to an axis-aligned area around this object (its rotation is ignored). With
/// several volumes the bake covers the box around all of them; with none it covers every static collider.
/// A scene with a large ground slab places one so the grid stays small.
/// </summary>
public sealed class NavBakeVolume : Component
{
    public Vector3 Size = new(20, 10, 20);
}
