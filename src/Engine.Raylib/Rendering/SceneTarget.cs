using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// The texture the 3D view is drawn into, at the quality's share of the window size (with its own depth
/// buffer), remade when the window or the share changes. The post pass scales it up to the window once.
/// </summary>
public sealed class SceneTarget : IDisposable
{
    private RenderTexture2D _target;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public Texture2D Texture => _target.Texture;

    /// <summary>Starts drawing into the target sized for a window of this size at this scale.</summary>
    public void Begin(int windowWidth, int windowHeight, float scale)
    {
        var width = Math.Max(1, (int)MathF.Round(windowWidth * scale));
        var height = Math.Max(1, (int)MathF.Round(windowHeight * scale));
        if (width != Width || height != Height)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
            // The fringe reads a little past the edges; clamped, it finds the edge there, not the far side.
            Raylib.SetTextureWrap(_target.Texture, TextureWrap.Clamp);
            (Width, Height) = (width, height);
        }
        Raylib.BeginTextureMode(_target);
    }

    public void End() => Raylib.EndTextureMode();

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
        (Width, Height) = (0, 0);
    }
}
