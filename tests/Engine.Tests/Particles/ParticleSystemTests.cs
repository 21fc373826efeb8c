using System.Numerics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Particles;

public class ParticleSystemTests
{
    private static (TestWorld World, ParticleSystem System) Emitter(Action<ParticleSystem> setUp)
    {
        var world = new TestWorld();
        var system = world.Build(rt =>
        {
            var o = rt.CreateObject("sparks");
            o.Transform.Position = new Vector3(1, 2, 3);
            var s = o.AddComponent<ParticleSystem>();
            setUp(s);
            return s;
        });
        return (world, system);
    }

    [Theory]
    [InlineData(30, 512, 30)]
    [InlineData(600, 100, 100)]
    public void A_burst_emits_its_count_and_dies_out_within_its_lifetime(int burst, int max, int expected)
    {
        var (world, system) = Emitter(s => { s.BurstCount = burst; s.MaxParticles = max; s.Lifetime = 1f; });
        system.Play();
        Assert.Equal(expected, system.ParticleCount);
        Assert.True(system.IsPlaying);

        world.StepSeconds(0.7f);
        Assert.Equal(expected, system.ParticleCount);
        world.StepSeconds(0.35f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Continuous_emission_runs_until_stopped_then_fades()
    {
        var (world, system) = Emitter(s => { s.BurstCount = 0; s.EmissionRate = 20; s.Lifetime = 1f; });
        system.Play();
        world.StepSeconds(2f);
        Assert.InRange(system.ParticleCount, 14, 20);
        Assert.True(system.IsPlaying);

        system.Stop();
        Assert.False(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);
        world.StepSeconds(1.05f);
        Assert.Equal(0, system.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_and_play_starts_afresh()
    {
        var (world, a) = Emitter(s => s.Seed = 5);
        var b = world.Build(rt => { var s = rt.CreateObject("twin").AddComponent<ParticleSystem>(); s.Seed = 5; return s; });
        b.Transform.Position = a.Transform.Position;
        a.Play(); b.Play();
        world.Step(20);
        Assert.Equal(a.Particles.ToArray(), b.Particles.ToArray());

        var before = a.Particles.ToArray();
        a.Play();
        world.Step(20);
        Assert.Equal(before, a.Particles.ToArray());
    }

    [Fact]
    public void Particles_leave_within_the_cone_and_freeze_at_time_scale_zero()
    {
        var (world, system) = Emitter(s => { s.ConeAngle = 20; s.GravityScale = 0; s.Drag = 0; });
        system.Play();
        world.Step();
        foreach (var p in system.Particles)
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= MathF.Cos(20 * MathF.PI / 180) - 1e-4f);

        world.Runtime.Time.TimeScale = 0;
        var frozen = system.Particles.ToArray();
        world.Step(30);
        Assert.Equal(frozen, system.Particles.ToArray());
    }
}
