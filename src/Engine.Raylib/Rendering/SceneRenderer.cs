using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Draws every active <see cref="MeshRenderer"/> the camera can see with the lit shader: opaque ones front to back
/// (cheap on a software rasteriser, which skips hidden pixels early), then see-through ones back to front.
/// Depth testing is on for the pass and off again after it, as Raylib's 2D drawing expects.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private readonly LitShader _shader = new();
    private readonly MeshLibrary _meshes = new();
    private readonly TextureCache _textures;
    private readonly LightSet _lights = new(LitShader.MaxLights);
    private readonly LightSet _objectLights = new(LitShader.MaxLights);
    private readonly DrawList _opaque = new(), _transparent = new();

    public SceneRenderer(TextureCache textures) => _textures = textures;

    /// <summary>Strength of the film grain (0 turns it off).</summary>
    public float Grain { get; set; } = 0.035f;

    public void Draw(Runtime runtime, Camera camera, in Matrix4x4 viewProjection, int width, int height)
    {
        var eye = camera.Transform.Position;
        var frustum = Frustum.From(viewProjection);
        Collect(runtime, eye, frustum);

        var look = runtime.Render;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableShader(_shader.Id);
        _shader.SetFrame(viewProjection, eye, look.Ambient, look.FogColor, look.FogStart, look.FogEnd,
            new Vector4(width, height, runtime.Time.UnscaledTime, Grain));
        Rlgl.ActiveTextureSlot(0);

        Rlgl.DisableColorBlend(); // opaque surfaces need not read the frame back
        DrawAll(_opaque);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawAll(_transparent);
        Rlgl.EnableDepthMask();

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        _shader.Dispose();
        _meshes.Dispose();
    }

    private void Collect(Runtime runtime, Vector3 eye, in Frustum frustum)
    {
        _opaque.Clear();
        _transparent.Clear();
        _lights.Clear();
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
                        Consider(r, eye, frustum);
                        break;
                    case Light l when l.IsActiveAndEnabled:
                        _lights.Offer(l.Transform.Position, l.Range, l.Color * l.Intensity, eye);
                        break;
                }
            }
        }
        _opaque.Sort(nearestFirst: true);
        _transparent.Sort(nearestFirst: false);
    }

    private void Consider(MeshRenderer r, Vector3 eye, in Frustum frustum)
    {
        var world = r.Transform.LocalToWorld;
        var centre = world.Translation;
        var scale = MathF.Sqrt(MathF.Max(
            new Vector3(world.M11, world.M12, world.M13).LengthSquared(), MathF.Max(
            new Vector3(world.M21, world.M22, world.M23).LengthSquared(),
            new Vector3(world.M31, world.M32, world.M33).LengthSquared())));
        var radius = _meshes.BoundingRadius(r.Shape) * scale;
        if (!frustum.IntersectsSphere(centre, radius)) return;
        var item = new DrawItem(r, world, centre, radius, Vector3.Distance(centre, eye));
        if (r.EffectiveMaterial.Color.W < 0.999f) _transparent.Add(item);
        else _opaque.Add(item);
    }

    private void DrawAll(DrawList list)
    {
        var cullingFront = false;
        for (int i = 0; i < list.Count; i++)
        {
            ref readonly var item = ref list[i];
            // A mirrored object (an odd number of negative scales) turns its triangles inside out on screen.
            var mirrored = item.World.GetDeterminant() < 0;
            if (mirrored != cullingFront)
            {
                cullingFront = mirrored;
                Rlgl.SetCullFace(mirrored ? CullFront : CullBack);
            }
            var m = item.Renderer.EffectiveMaterial;
            _shader.SetObject(item.World, m.Color, m.Emission, new Vector4(m.Tiling, m.TextureOffset.X, m.TextureOffset.Y), m.Unlit);
            // Only the lights that reach this object are looped over per pixel.
            _lights.SelectReaching(item.Centre, item.Radius, _objectLights);
            _shader.SetLights(_objectLights);
            Rlgl.EnableTexture(_textures.Resolve(m.Texture));
            ref readonly var mesh = ref _meshes.Get(item.Renderer.Shape);
            Rlgl.EnableVertexArray(mesh.VaoId);
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        if (cullingFront) Rlgl.SetCullFace(CullBack);
    }

    private const int CullFront = 0, CullBack = 1; // Raylib's RL_CULL_FACE_FRONT / RL_CULL_FACE_BACK
}
