using System.Numerics;
using QuietHours.Engine.Rendering;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Draws a frame's mesh renderers with the lit shader: opaque ones front to back (cheap on a software
/// rasteriser, which skips hidden pixels early), then see-through ones back to front. Depth testing is on for
/// the pass and off again after it, as Raylib's 2D drawing expects.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    private const int CullFront = 0, CullBack = 1; // Raylib's RL_CULL_FACE_FRONT / RL_CULL_FACE_BACK
    private readonly LitShader _shader = new();
    private readonly MeshLibrary _meshes;
    private readonly GeometryUploads _geometries = new();
    private readonly TextureCache _textures;
    private readonly LightSet _objectLights = new(LightSet.PerObject);

    public SceneRenderer(MeshLibrary meshes, TextureCache textures)
    {
        _meshes = meshes;
        _textures = textures;
    }

    /// <summary>Draws the frame's meshes; returns how many draw calls that took.</summary>
    public int Draw(FrameContents frame, RenderSettings look, Vector3 eye, in Matrix4x4 viewProjection, int width, int height, float time)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableShader(_shader.Id);
        _shader.SetFrame(viewProjection, eye, look, width, height, time);
        var lightsPerObject = look.Quality.LightsPerObject;
        Rlgl.ActiveTextureSlot(0);
        _geometries.BeginFrame();

        Rlgl.DisableColorBlend(); // opaque surfaces need not read the frame back
        DrawAll(frame.Opaque, frame.Lights, lightsPerObject);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawAll(frame.Transparent, frame.Lights, lightsPerObject);
        Rlgl.EnableDepthMask();

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
        return frame.Opaque.Count + frame.Transparent.Count;
    }

    public void Dispose()
    {
        _geometries.Dispose();
        _shader.Dispose();
    }

    private void DrawAll(DrawList list, LightSet lights, int lightsPerObject)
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
            // Only the lights that reach this object are looped over per pixel.
            lights.SelectReaching(item.Centre, item.Radius, _objectLights, lightsPerObject);
            _shader.SetLights(_objectLights);
            if (item.Batch is { } batch)
            {
                // Colours and tiling are baked into the batch's vertices.
                _shader.SetObject(Matrix4x4.Identity, Vector4.One, batch.Emission, new Vector4(1, 1, 0, 0), batch.Unlit);
                Draw(batch.Mesh, batch.Texture);
                continue;
            }
            var r = item.Renderer!;
            var m = r.EffectiveMaterial;
            _shader.SetObject(item.World, m.Color, m.Emission, new Vector4(m.Tiling, m.TextureOffset.X, m.TextureOffset.Y), m.Unlit);
            r.Skin?.Pose();
            Draw(r.Geometry is { } geometry ? ref _geometries.Get(geometry) : ref _meshes.Get(r.Shape), m.Texture);
        }
        if (cullingFront) Rlgl.SetCullFace(CullBack);
    }

    private void Draw(in Mesh mesh, QuietHours.Engine.Rendering.Texture2D? texture)
    {
        Rlgl.EnableTexture(_textures.Resolve(texture));
        Rlgl.EnableVertexArray(mesh.VaoId);
        Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
    }
}
