using System.Numerics;

namespace QuietHours.Engine.Rendering;

/// <summary>
/// A colour grade on the finished picture: colours are first pulled towards grey by (1 - <see cref="Saturation"/>),
/// then multiplied by <see cref="Tint"/>, and <see cref="Lift"/> is added in the shadows (fading out towards white).
/// </summary>
public readonly record struct ColorGrade(Vector3 Tint, Vector3 Lift, float Saturation)
{
    public static readonly ColorGrade Neutral = new(Vector3.One, Vector3.Zero, 1f);
}
