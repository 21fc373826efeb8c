using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// What one frame draws, gathered in a single walk over the objects without allocating: the mesh renderers in
/// view (opaque ones nearest first, see-through ones farthest first), the lights whose reach comes nearest the
/// camera, and the particle systems.
/// </summary>
internal sealed class FrameContents
{
    private readonly List<ParticleSystem> _particles = new();

    public DrawList Opaque { get; } = new();
    public DrawList Transparent { get; } = new();
    public LightSet Lights { get; } = new(LitShader.MaxLights);
    public IReadOnlyList<ParticleSystem> Particles => _particles;

    public void Gather(Runtime runtime, Vector3 eye, in Frustum frustum, MeshLibrary meshes)
    {
        Opaque.Clear();
        Transparent.Clear();
        Lights.Clear();
        _particles.Clear();
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.ActiveInHierarchy || o.IsGone) continue;
            var components = o.Components;
            for (int j = 0; j < components.Count; j++)
            {
                switch (components[j])
                {
                    case MeshRenderer r when r.IsActiveAndEnabled:
                        Consider(r, eye, frustum, meshes);
                        break;
                    case Light l when l.IsActiveAndEnabled:
                        Lights.Offer(l.Transform.Position, l.Range, l.Color * l.Intensity, eye);
                        break;
                    case ParticleSystem p when p.IsActiveAndEnabled && p.ParticleCount > 0:
                        _particles.Add(p);
                        break;
                }
            }
        }
        Opaque.Sort(nearestFirst: true);
        Transparent.Sort(nearestFirst: false);
    }

    private void Consider(MeshRenderer r, Vector3 eye, in Frustum frustum, MeshLibrary meshes)
    {
        var world = r.Transform.LocalToWorld;
        var centre = world.Translation;
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(), MathF.Max(
            new Vector3(world.M21, world.M22, world.M23).LengthSquared(),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        var radius = (r.Geometry?.BoundingRadius ?? meshes.BoundingRadius(r.Shape)) * scale;
        if (!frustum.IntersectsSphere(centre, radius)) return;
        var item = new DrawItem(r, world, centre, radius, Vector3.Distance(centre, eye));
        if (r.EffectiveMaterial.Color.W < 0.999f) Transparent.Add(item);
        else Opaque.Add(item);
    }
}
