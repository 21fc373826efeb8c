using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Rendering;

/// <summary>A point light with a smooth falloff to zero at <see cref="Range"/>.</summary>
public sealed class Light : Component
{
    public Vector3 Color = new(1f, 0.85f, 0.65f);
    public float Intensity = 1f;
    public float Range = 8f;
}
