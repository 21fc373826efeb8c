using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Rendering;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;

namespace QuietHours.Desktop.Bench.Floor;

/// <summary>Where the camera stood in one frame, and its lens.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far)
{
    public static CameraPose Of(Camera camera) =>
        new(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Near, camera.Far);
}

/// <summary>One mesh as it is drawn this frame: whether it shows, its shape, where it stands, and its surface.</summary>
public readonly record struct FloorMesh(bool Shown, MeshShape Shape, Matrix4x4 World, Vector4 Color, Vector3 Emission, Vector4 UvTransform, bool Unlit, Texture2D? Texture);

/// <summary>One point light as it shines this frame.</summary>
public readonly record struct FloorLight(bool Shown, Vector3 Position, float Range, Vector3 Radiance);

/// <summary>
/// Plain data copied out of a running scene, so the floor can draw the game's own frame without the engine:
/// every mesh and light (re-read each frame by <see cref="Refresh"/>, so the floor draws the same moving
/// frames), the game's batches of still surfaces, the particle systems, the look settings, and the screen
/// overlay's draw commands.
/// </summary>
public sealed class FloorScene
{
    private readonly MeshRenderer[] _renderers;
    private readonly Light[] _lightSources;
    private readonly ParticleSystem[] _particleSources;
    private readonly List<ParticleSystem> _particles = new();

    private FloorScene(Runtime runtime, IReadOnlyList<StaticBatch> batches)
    {
        Batches = batches;
        _renderers = [.. runtime.FindComponents<MeshRenderer>(includeInactive: true)];
        _lightSources = [.. runtime.FindComponents<Light>(includeInactive: true)];
        _particleSources = [.. runtime.FindComponents<ParticleSystem>(includeInactive: true)];
        Meshes = new FloorMesh[_renderers.Length];
        Lights = new FloorLight[_lightSources.Length];
        Overlay = [.. runtime.UI.BuildDrawList()];
        Look = runtime.Render;
    }

    public FloorMesh[] Meshes { get; }
    public FloorLight[] Lights { get; }
    public IReadOnlyList<ParticleSystem> Particles => _particles;
    /// <summary>The game's own batches of still surfaces (their members are not shown as meshes).</summary>
    public IReadOnlyList<StaticBatch> Batches { get; }
    public UiDrawCommand[] Overlay { get; }
    /// <summary>The scene's look (the game's own settings object: area air, grade, quality).</summary>
    public RenderSettings Look { get; }

    public static FloorScene Capture(Runtime runtime, IReadOnlyList<StaticBatch> batches)
    {
        var scene = new FloorScene(runtime, batches);
        scene.Refresh();
        return scene;
    }

    /// <summary>Copies where everything stands and how it looks now; allocates nothing.</summary>
    public void Refresh()
    {
        for (int i = 0; i < _renderers.Length; i++)
        {
            var r = _renderers[i];
            var m = r.EffectiveMaterial;
            Meshes[i] = new FloorMesh(r.IsActiveAndEnabled && !r.Object.IsGone && !StaticBatch.Draws(r), r.Shape, r.Transform.LocalToWorld, m.Color, m.Emission,
                new Vector4(m.Tiling, m.TextureOffset.X, m.TextureOffset.Y), m.Unlit, m.Texture);
        }
        for (int i = 0; i < _lightSources.Length; i++)
        {
            var l = _lightSources[i];
            Lights[i] = new FloorLight(l.IsActiveAndEnabled && !l.Object.IsGone, l.Transform.Position, l.Range, l.Color * l.Intensity);
        }
        _particles.Clear();
        foreach (var p in _particleSources)
            if (p.IsActiveAndEnabled && !p.Object.IsGone && p.ParticleCount > 0) _particles.Add(p);
    }
}
