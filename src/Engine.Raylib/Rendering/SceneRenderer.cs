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

    /// <summary>Strength of the film grain (0 turns it off).</summary>
    public float Grain { get; set; } = 0.035f;

    public void Draw(FrameContents frame, RenderSettings look, Vector3 eye, in Matrix4x4 viewProjection, Vector2 screen, float time)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableShader(_shader.Id);
        _shader.SetFrame(viewProjection, eye, look.Ambient, look.FogColor, look.FogStart, look.FogEnd, new Vector4(screen, time, Grain));
        Rlgl.ActiveTextureSlot(0);
        _geometries.BeginFrame();

        Rlgl.DisableColorBlend(); // opaque surfaces need not read the frame back
        DrawAll(frame.Opaque, frame.Lights);
        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        DrawAll(frame.Transparent, frame.Lights);
        Rlgl.EnableDepthMask();

        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        _geometries.Dispose();
        _shader.Dispose();
    }

    private void DrawAll(DrawList list, LightSet lights)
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
            lights.SelectReaching(item.Centre, item.Radius, _objectLights);
            _shader.SetLights(_objectLights);
            Rlgl.EnableTexture(_textures.Resolve(m.Texture));
            item.Renderer.Skin?.Pose();
            ref readonly var mesh = ref item.Renderer.Geometry is { } geometry ? ref _geometries.Get(geometry) : ref _meshes.Get(item.Renderer.Shape);
            Rlgl.EnableVertexArray(mesh.VaoId);
            Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
        if (cullingFront) Rlgl.SetCullFace(CullBack);
    }
}
