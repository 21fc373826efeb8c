using System.Numerics;
using QuietHours.Engine.Rendering;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>The lit, fogged surface shader and its uniform slots. Matrices are taken in System.Numerics form.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public const int MaxLights = 16;
    private readonly Shader _shader;
    private readonly int _model, _normalMatrix, _viewProjection, _uvTransform, _color, _emission, _unlit;
    private readonly int _ambient, _cameraPosition, _fogColor, _fog, _lightCount, _lightPosition, _lightColor;
    private readonly PictureFinish _finish;

    public LitShader()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vert"), ShaderSource.Read("lit.frag"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The lit shader failed to compile; see the GL log above.");
        _model = Location("u_model");
        _normalMatrix = Location("u_normalMatrix");
        _viewProjection = Location("u_viewProjection");
        _uvTransform = Location("u_uvTransform");
        _color = Location("u_color");
        _emission = Location("u_emission");
        _unlit = Location("u_unlit");
        _ambient = Location("u_ambient");
        _cameraPosition = Location("u_cameraPosition");
        _fogColor = Location("u_fogColor");
        _fog = Location("u_fog");
        _lightCount = Location("u_lightCount");
        _lightPosition = Location("u_lightPosition");
        _lightColor = Location("u_lightColor");
        _finish = new PictureFinish(_shader);
    }

    public uint Id => _shader.Id;

    /// <summary>This frame's view, air and finish, for drawing into a framebuffer of the given size.</summary>
    public void SetFrame(in Matrix4x4 viewProjection, Vector3 cameraPosition, RenderSettings look, int width, int height, float time)
    {
        var (ambient, fogColor, fogStart, fogEnd) = (look.Ambient, look.FogColor, look.FogStart, look.FogEnd);
        _finish.Set(look, width, height, time);
        Rlgl.SetUniformMatrix(_viewProjection, Matrix4x4.Transpose(viewProjection));
        Vec3(_cameraPosition, cameraPosition);
        Vec3(_ambient, ambient);
        Vec3(_fogColor, fogColor);
        var fog = new Vector2(fogStart, 1f / MathF.Max(fogEnd - fogStart, 1e-3f));
        Rlgl.SetUniform(_fog, &fog, (int)ShaderUniformDataType.Vec2, 1);
    }

    /// <summary>The lights that reach the next object drawn.</summary>
    public void SetLights(LightSet lights)
    {
        var count = lights.Count;
        Rlgl.SetUniform(_lightCount, &count, (int)ShaderUniformDataType.Int, 1);
        if (count == 0) return;
        fixed (Vector4* p = lights.PositionAndInverseRangeSquared) Rlgl.SetUniform(_lightPosition, p, (int)ShaderUniformDataType.Vec4, count);
        fixed (Vector3* c = lights.Radiance) Rlgl.SetUniform(_lightColor, c, (int)ShaderUniformDataType.Vec3, count);
    }

    public void SetObject(in Matrix4x4 world, Vector4 color, Vector3 emission, Vector4 uvTransform, bool unlit)
    {
        Rlgl.SetUniformMatrix(_model, Matrix4x4.Transpose(world));
        // Normals take the inverse-transpose; handing over the bare inverse yields exactly that in column form.
        Rlgl.SetUniformMatrix(_normalMatrix, Matrix4x4.Invert(world, out var inverse) ? inverse : Matrix4x4.Identity);
        Rlgl.SetUniform(_color, &color, (int)ShaderUniformDataType.Vec4, 1);
        Vec3(_emission, emission);
        Rlgl.SetUniform(_uvTransform, &uvTransform, (int)ShaderUniformDataType.Vec4, 1);
        var flag = unlit ? 1f : 0f;
        Rlgl.SetUniform(_unlit, &flag, (int)ShaderUniformDataType.Float, 1);
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static void Vec3(int location, Vector3 value) => Rlgl.SetUniform(location, &value, (int)ShaderUniformDataType.Vec3, 1);

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);
}
