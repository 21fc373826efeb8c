using System.Numerics;
using QuietHours.Engine.Rendering;
using Raylib_cs;
using EngineTexture = QuietHours.Engine.Rendering.Texture2D;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Draws every live particle as a camera-facing, alpha-blended quad. Particles are not lit; they fade into the fog
/// by distance so they do not glow through it.
/// </summary>
public sealed class ParticleRenderer
{
    private readonly Func<EngineTexture?, uint> _textureId;

    /// <param name="textureId">The GL id to bind for a particle texture (the default white one for none).</param>
    public ParticleRenderer(Func<EngineTexture?, uint> textureId) => _textureId = textureId;

    /// <summary>Draws the systems' particles facing a camera at <paramref name="eye"/> turned by <paramref name="rotation"/>.</summary>
    public void Draw(IReadOnlyList<ParticleSystem> systems, Vector3 eye, Quaternion rotation, in Matrix4x4 viewProjection, RenderSettings look)
    {
        if (systems.Count == 0) return;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var savedProjection = Rlgl.GetMatrixProjection();
        var savedModelView = Rlgl.GetMatrixModelview();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < systems.Count; i++)
            DrawSystem(systems[i].Particles, _textureId(systems[i].Texture), eye, right, up, look);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetMatrixProjection(savedProjection);
        Rlgl.SetMatrixModelView(savedModelView);
    }

    private static void DrawSystem(ReadOnlySpan<Particle> particles, uint texture, Vector3 eye, Vector3 right, Vector3 up, RenderSettings look)
    {
        var fogRange = MathF.Max(look.FogEnd - look.FogStart, 1e-3f);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.SetTexture(texture);
        foreach (ref readonly var p in particles)
        {
            var fade = 1f - Math.Clamp((Vector3.Distance(p.Position, eye) - look.FogStart) / fogRange, 0f, 1f);
            if (fade <= 0) continue;
            Rlgl.CheckRenderBatchLimit(4);
            var h = right * (p.Size * 0.5f);
            var v = up * (p.Size * 0.5f);
            Rlgl.Color4f(p.Color.X, p.Color.Y, p.Color.Z, p.Color.W * fade);
            Corner(p.Position - h + v, 0, 0);
            Corner(p.Position - h - v, 0, 1);
            Corner(p.Position + h - v, 1, 1);
            Corner(p.Position + h + v, 1, 0);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(Vector3 position, float u, float v)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(position.X, position.Y, position.Z);
    }
}
