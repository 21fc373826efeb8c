using System.Numerics;

namespace QuietHours.Engine.Rendering;

/// <summary>A small seeded generator (xorshift), so a particle system looks the same every time it plays.</summary>
internal struct ParticleRandom
{
    private uint _state;

    public ParticleRandom(int seed) => _state = (uint)seed * 2654435761u ^ 0x9E3779B9u | 1u;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (1f / (1 << 24));
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    /// <summary>A unit direction within <paramref name="coneDegrees"/> of <paramref name="axis"/>, spread evenly over the cap.</summary>
    public Vector3 InCone(Vector3 axis, float coneDegrees)
    {
        var cosMax = MathF.Cos(Math.Clamp(coneDegrees, 0f, 180f) * MathF.PI / 180f);
        var cos = 1f - Next() * (1f - cosMax);
        var sin = MathF.Sqrt(MathF.Max(0, 1f - cos * cos));
        var angle = Next() * 2f * MathF.PI;
        var side = MathF.Abs(axis.Y) < 0.99f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        var other = Vector3.Cross(axis, side);
        return axis * cos + (side * MathF.Cos(angle) + other * MathF.Sin(angle)) * sin;
    }
}
