using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Rendering;

/// <summary>One live particle, drawn as a camera-facing quad.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Age;
    public float Life;
    public Vector4 Color;
}

/// <summary>Burst and continuous emission of camera-facing quads. Placeholder bodies until the simulation lands.</summary>
public sealed class ParticleSystem : Component
{
    public Vector4 StartColor = new(1f, 0.9f, 0.6f, 1f);
    public Texture2D? Texture;
    public float StartSize = 0.1f;
    public float StartSpeed = 1f;
    public float Lifetime = 1.5f;
    public float EmissionRate;
    public int BurstCount = 30;
    public bool PlayOnStart;
    public bool IsPlaying => throw new NotImplementedException();
    public ReadOnlySpan<Particle> Particles => throw new NotImplementedException();
    public void Play() => throw new NotImplementedException();
    public void Stop() => throw new NotImplementedException();
}
