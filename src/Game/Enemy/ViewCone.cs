using System.Numerics;

namespace QuietHours.Game.Enemy;

/// <summary>
/// The enemy's sight: a target is seen when it is within reach and within half the opening angle of the
/// facing direction. Both bounds are inclusive; nothing blocks the view.
/// </summary>
public static class ViewCone
{
    // The angle comes out of an arc cosine, which misses exact bounds by a few ulps; this keeps them inclusive.
    private const double AngleToleranceDegrees = 1e-4;

    public static bool Contains(Vector3 eye, Vector3 forward, Vector3 target, float reach, float openingAngleDegrees)
    {
        var toTarget = target - eye;
        if (toTarget.Length() > reach) return false;
        return AngleDegrees(toTarget, forward) <= openingAngleDegrees * 0.5 + AngleToleranceDegrees;
    }

    /// <summary>Unsigned angle between two vectors in three dimensions, height included; 0 for a zero vector.</summary>
    private static double AngleDegrees(Vector3 a, Vector3 b)
    {
        double lengths = Math.Sqrt((double)a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15) return 0;
        double cos = Math.Clamp(((double)a.X * b.X + (double)a.Y * b.Y + (double)a.Z * b.Z) / lengths, -1, 1);
        return Math.Acos(cos) * (180.0 / Math.PI);
    }
}
