using System.Numerics;
using QuietHours.Engine.Rendering;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Scales the 3D target up over the whole window once, bilinearly; while an enemy chases (with film effects on)
/// through the fringe shader, which parts red and blue slightly towards the corners.
/// </summary>
public sealed unsafe class UpscalePass : IDisposable
{
    private readonly Shader _fringe;
    private readonly int _amount;

    public UpscalePass()
    {
        _fringe = Raylib.LoadShaderFromMemory(ShaderSource.Read("post.vert"), ShaderSource.Read("post.frag"));
        if (!Raylib.IsShaderValid(_fringe)) throw new InvalidOperationException("The fringe shader failed to compile; see the GL log above.");
        _amount = Raylib.GetShaderLocation(_fringe, "u_fringe");
    }

    /// <summary>Whether the 3D view can be drawn straight into the window, with no target and no pass.</summary>
    public static bool Needless(RenderSettings look) => look.Quality.Scale >= 1f && PictureFinish.Fringe(look) <= 0;

    public void Draw(SceneTarget scene, int windowWidth, int windowHeight, RenderSettings look)
    {
        var fringe = PictureFinish.Fringe(look);
        Rlgl.DrawRenderBatchActive();
        // Copied, not blended: see-through surfaces leave the target's alpha below one.
        Rlgl.DisableColorBlend();
        if (fringe > 0)
        {
            Raylib.SetShaderValue(_fringe, _amount, &fringe, ShaderUniformDataType.Float);
            Raylib.BeginShaderMode(_fringe);
        }
        // Render textures are stored bottom-up: a negative source height turns the picture the right way round.
        Raylib.DrawTexturePro(scene.Texture, new Rectangle(0, 0, scene.Width, -scene.Height),
            new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0, Color.White);
        if (fringe > 0) Raylib.EndShaderMode();
        else Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose() => Raylib.UnloadShader(_fringe);
}
