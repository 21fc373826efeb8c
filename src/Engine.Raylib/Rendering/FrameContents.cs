using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// What one frame draws, gathered in a single walk over the objects without allocating: the batches and the
/// mesh renderers not in one that are in view and not lost in the fog (opaque ones nearest first, see-through ones farthest first), the
/// lights whose reach comes nearest the camera, and the particle systems.
/// </summary>
internal sealed class FrameContents : IDisposable
{
    private readonly List<ParticleSystem> _particles = new();
    private readonly StaticBatcher _batcher;
    private readonly Action<MeshRenderer> _drawAlone;
    private Vector3 _eye;
    private Frustum _frustum;
    private FogCulling _fog;
    private MeshLibrary _meshes;

    public FrameContents(MeshLibrary meshes)
    {
        _meshes = meshes;
        _batcher = new StaticBatcher(meshes);
        _drawAlone = r => Consider(r, _eye, _frustum, _meshes);
    }

    public IReadOnlyList<StaticBatch> Batches => _batcher.Batches;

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
        (_eye, _frustum, _meshes, _fog) = (eye, frustum, meshes, new FogCulling(runtime.Render, eye));
        _batcher.BeginFrame();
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
                        // A model's own mesh (a creature that bends, a prop) is drawn as it is, never baked into a batch.
                        if (r.Geometry != null || !_batcher.Track(r)) Consider(r, eye, frustum, meshes);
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
        _batcher.EndWalk(_drawAlone);
        var batches = _batcher.Batches;
        for (int i = 0; i < batches.Count; i++) // by index: a foreach over the interface would allocate its enumerator
        {
            var batch = batches[i];
            if (!batch.Dirty && batch.HasMesh && frustum.IntersectsSphere(batch.Centre, batch.Radius) && !_fog.Hides(batch.Centre, batch.Radius, batch.Unlit))
                Opaque.Add(new DrawItem(null, batch, Matrix4x4.Identity, batch.Centre, batch.Radius, Vector3.Distance(batch.Centre, eye)));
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
        if (!frustum.IntersectsSphere(centre, radius) || _fog.Hides(centre, radius, r.EffectiveMaterial.Unlit)) return;
        var item = new DrawItem(r, null, world, centre, radius, Vector3.Distance(centre, eye));
        if (r.EffectiveMaterial.Color.W < 0.999f) Transparent.Add(item);
        else Opaque.Add(item);
    }

    public void Dispose() => _batcher.Dispose();
}
