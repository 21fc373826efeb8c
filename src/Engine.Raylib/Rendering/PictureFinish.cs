using System.Numerics;
using QuietHours.Engine.Rendering;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// The finishing touches every 3D fragment gets at the end of the surface shader (grade, brightness, vignette
/// with the chase pulse, grain), as the uniforms that drive them, and the same grade for the clear colour so
/// that the sky meets fully fogged walls without a seam.
/// </summary>
public sealed unsafe class PictureFinish
{
    private const float Grain = 0.035f;
    /// <summary>How far red and blue part at the corners at the height of a chase.</summary>
    private const float ChaseFringe = 0.006f;
    private const float BeatsPerSecond = 1.4f;
    private readonly Shader _shader;
    private readonly int _screen, _tint, _lift, _saturation, _brightness, _pulse;

    /// <summary>The finishing uniforms of <paramref name="shader"/> (the surface shader).</summary>
    public PictureFinish(Shader shader)
    {
        _shader = shader;
        _screen = Raylib.GetShaderLocation(shader, "u_screen");
        _tint = Raylib.GetShaderLocation(shader, "u_tint");
        _lift = Raylib.GetShaderLocation(shader, "u_lift");
        _saturation = Raylib.GetShaderLocation(shader, "u_saturation");
        _brightness = Raylib.GetShaderLocation(shader, "u_brightness");
        _pulse = Raylib.GetShaderLocation(shader, "u_pulse");
    }

    /// <summary>Sets this frame's finish for drawing into a framebuffer of this size.</summary>
    public void Set(RenderSettings look, int width, int height, float time)
    {
        Value(_screen, new Vector4(width, height, time, look.Quality.FilmEffects ? Grain : 0f), ShaderUniformDataType.Vec4);
        Value(_tint, look.Grade.Tint, ShaderUniformDataType.Vec3);
        Value(_lift, look.Grade.Lift, ShaderUniformDataType.Vec3);
        Value(_saturation, look.Grade.Saturation, ShaderUniformDataType.Float);
        Value(_brightness, Brightness(look), ShaderUniformDataType.Float);
        Value(_pulse, Pulse(look, time), ShaderUniformDataType.Float);
    }

    /// <summary>The chase pulse at this instant: a heartbeat's sharp peak, scaled by how strongly the chase is on.</summary>
    public static float Pulse(RenderSettings look, float time)
    {
        if (look.ReducedFlashes || look.Chase <= 0) return 0;
        var beat = 0.5f + 0.5f * MathF.Cos(2 * MathF.PI * BeatsPerSecond * time);
        beat *= beat;
        return Math.Clamp(look.Chase, 0, 1) * beat * beat * beat;
    }

    /// <summary>How far red and blue part at the corners now: only with film effects, only during a chase.</summary>
    public static float Fringe(RenderSettings look) => look.Quality.FilmEffects ? Math.Clamp(look.Chase, 0, 1) * ChaseFringe : 0f;

    /// <summary>The clear colour as the surface shader's <c>grade</c> would finish it.</summary>
    public static Color ClearColor(RenderSettings look)
    {
        var c = look.ClearColor;
        var g = look.Grade;
        var luma = Vector3.Dot(c, new Vector3(0.2126f, 0.7152f, 0.0722f));
        c = Vector3.Lerp(new Vector3(luma), c, g.Saturation) * g.Tint;
        c += g.Lift * (Vector3.One - Vector3.Clamp(c, Vector3.Zero, Vector3.One));
        c = Vector3.Max(c, Vector3.Zero);
        var b = Brightness(look);
        c = c * b / (Vector3.One + (b - 1) * c);
        return new Color(Byte(c.X), Byte(c.Y), Byte(c.Z), (byte)255);
    }

    private static float Brightness(RenderSettings look) => Math.Clamp(look.Brightness, 0.25f, 4f);

    private static byte Byte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);

    private void Value<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(_shader, location, &value, type);
}
