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

/// <summary>
/// Burst and continuous emission of camera-facing quads, simulated in world space in game time (so it halts
/// while the time scale is 0) with a little gravity and drag. Particles leave from the object's position in a
/// cone around its up axis, fade out over their life, and come out the same on every play for one
/// <see cref="Seed"/>. <see cref="Play"/> starts afresh: it clears what is alive and fires the burst.
/// </summary>
public sealed class ParticleSystem : Component
{
    public Vector4 StartColor = new(1f, 0.9f, 0.6f, 1f);
    public Texture2D? Texture;
    public float StartSize = 0.1f;
    public float StartSpeed = 1f;
    /// <summary>Longest life in seconds; each particle lives between 75 % and 100 % of it.</summary>
    public float Lifetime = 1.5f;
    /// <summary>Particles per second while playing; 0 for a burst only.</summary>
    public float EmissionRate;
    public int BurstCount = 30;
    public bool PlayOnStart;
    /// <summary>Half-angle in degrees of the cone particles leave in, around the object's up axis (180 = all round).</summary>
    public float ConeAngle = 35f;
    /// <summary>Share of the world's gravity that pulls on the particles.</summary>
    public float GravityScale = 0.15f;
    /// <summary>Velocity lost per second, as a fraction.</summary>
    public float Drag = 0.6f;
    public int MaxParticles = 512;
    public int Seed = 1;

    private Particle[] _particles = [];
    private int _count;
    private bool _playing;
    private float _emitDebt;
    private ParticleRandom _random;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or, without continuous emission, until the burst has died out.</summary>
    public bool IsPlaying => _playing;
    public int ParticleCount => _count;
    public ReadOnlySpan<Particle> Particles => new(_particles, 0, _count);

    public void Play()
    {
        if (_particles.Length != MaxParticles) _particles = new Particle[Math.Max(0, MaxParticles)];
        _random = new ParticleRandom(Seed);
        _count = 0;
        _emitDebt = 0;
        _playing = true;
        for (int i = 0; i < BurstCount; i++) Emit();
        if (EmissionRate <= 0 && _count == 0) _playing = false;
    }

    /// <summary>Ends emission; live particles fade out unless <paramref name="clear"/> removes them at once.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        if (clear) _count = 0;
    }

    protected internal override void Start()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void Update()
    {
        var dt = Time.Delta;
        if (dt <= 0 || (_count == 0 && !_playing)) return;
        Simulate(dt);
        if (_playing && EmissionRate > 0)
        {
            _emitDebt += EmissionRate * dt;
            while (_emitDebt >= 1f) { _emitDebt -= 1f; Emit(); }
        }
        else if (_playing && _count == 0) _playing = false;
    }

    protected internal override void OnCloned()
    {
        _particles = [];
        _count = 0;
        _playing = false;
    }

    private void Simulate(float dt)
    {
        var pull = Runtime.Physics.Gravity * (GravityScale * dt);
        var keep = 1f / (1f + Drag * dt);
        for (int i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                p = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + pull) * keep;
            p.Position += p.Velocity * dt;
            p.Color.W = StartColor.W * (1f - p.Age / p.Life);
            i++;
        }
    }

    private void Emit()
    {
        if (_count >= _particles.Length) return;
        var direction = _random.InCone(Transform.Up, ConeAngle);
        _particles[_count++] = new Particle
        {
            Position = Transform.Position,
            Velocity = direction * StartSpeed * _random.Range(0.6f, 1f),
            Size = StartSize,
            Age = 0,
            Life = Lifetime * _random.Range(0.75f, 1f),
            Color = StartColor,
        };
    }
}
