using System.Numerics;
using QuietHours.Engine.Rendering;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Draws the finished 3D view over the whole window through the post shader: chromatic fringe and film grain
/// (when the quality runs film effects), the area's grade, the player's brightness, the vignette and, while an
/// enemy chases and flashes are not reduced, a heartbeat pulse.
/// </summary>
public sealed unsafe class PostPass : IDisposable
{
    private const float Grain = 0.035f;
    /// <summary>How far red and blue part at the corners at the height of a chase.</summary>
    private const float ChaseFringe = 0.012f;
    private const float BeatsPerSecond = 1.4f;
    private readonly Shader _shader;
    private readonly int _screen, _tint, _lift, _saturation, _brightness, _fringe, _pulse;

    public PostPass()
    {
        _shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("post.vert"), ShaderSource.Read("post.frag"));
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("The post shader failed to compile; see the GL log above.");
        _screen = Location("u_screen");
        _tint = Location("u_tint");
        _lift = Location("u_lift");
        _saturation = Location("u_saturation");
        _brightness = Location("u_brightness");
        _fringe = Location("u_fringe");
        _pulse = Location("u_pulse");
    }

    /// <summary>The chase pulse at this instant: a heartbeat's sharp peak, scaled by how strongly the chase is on.</summary>
    public static float Pulse(RenderSettings look, float time)
    {
        if (look.ReducedFlashes || look.Chase <= 0) return 0;
        var beat = 0.5f + 0.5f * MathF.Cos(2 * MathF.PI * BeatsPerSecond * time);
        beat *= beat;
        return Math.Clamp(look.Chase, 0, 1) * beat * beat * beat;
    }

    public void Draw(SceneTarget scene, int windowWidth, int windowHeight, RenderSettings look, float time)
    {
        var effects = look.Quality.FilmEffects;
        Value(_screen, new Vector4(windowWidth, windowHeight, time, effects ? Grain : 0f), ShaderUniformDataType.Vec4);
        Value(_tint, look.Grade.Tint, ShaderUniformDataType.Vec3);
        Value(_lift, look.Grade.Lift, ShaderUniformDataType.Vec3);
        Value(_saturation, look.Grade.Saturation, ShaderUniformDataType.Float);
        Value(_brightness, Math.Clamp(look.Brightness, 0.25f, 4f), ShaderUniformDataType.Float);
        Value(_fringe, effects ? Math.Clamp(look.Chase, 0, 1) * ChaseFringe : 0f, ShaderUniformDataType.Float);
        Value(_pulse, Pulse(look, time), ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(_shader);
        // Render textures are stored bottom-up: a negative source height turns the picture the right way round.
        Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, scene.Width, -scene.Height),
            new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);

    private void Value<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged =>
        Raylib.SetShaderValue(_shader, location, &value, type);

    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);
}
