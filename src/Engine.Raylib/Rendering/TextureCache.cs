using Raylib_cs;
using EngineTexture = QuietHours.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// GPU copies of the engine's textures, uploaded on first use and again when a texture's version changes, with
/// mipmaps and repeat wrap. A copy is released once its engine texture has been collected, so textures made per
/// scene do not pile up, while one that is merely out of sight for a while is never uploaded twice.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    private const int SweepEveryFrames = 300;
    private const int MinFilter = 0x2801, LinearMipmapNearest = 0x2701; // GL_TEXTURE_MIN_FILTER, GL_LINEAR_MIPMAP_NEAREST
    private readonly Dictionary<int, Entry> _entries = new();
    private readonly List<int> _released = new();
    private int _frame;

    private sealed class Entry(EngineTexture texture, GpuTexture gpu)
    {
        public readonly WeakReference<EngineTexture> Texture = new(texture);
        public GpuTexture Gpu = gpu;
        public int Version = texture.Version;
    }

    /// <summary>The GL id to bind for a texture; the default white texture for none.</summary>
    public uint Resolve(EngineTexture? texture) => Get(texture).Id;

    /// <summary>The GPU texture for an engine texture, uploading or refreshing it first; a 1 x 1 white one for none.</summary>
    public GpuTexture Get(EngineTexture? texture)
    {
        if (texture == null)
            return new GpuTexture { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        if (!_entries.TryGetValue(texture.Id, out var e))
        {
            e = new Entry(texture, Upload(texture));
            _entries[texture.Id] = e;
        }
        else if (e.Version != texture.Version)
        {
            fixed (byte* p = texture.Rgba) Raylib.UpdateTexture(e.Gpu, p);
            if (!texture.PointFilter) Raylib.GenTextureMipmaps(ref e.Gpu);
            e.Version = texture.Version;
        }
        return e.Gpu;
    }

    /// <summary>Now and then releases the copies of textures nobody holds any more.</summary>
    public void EndFrame()
    {
        if (++_frame % SweepEveryFrames != 0) return;
        foreach (var (id, e) in _entries) if (!e.Texture.TryGetTarget(out _)) _released.Add(id);
        foreach (var id in _released)
        {
            Raylib.UnloadTexture(_entries[id].Gpu);
            _entries.Remove(id);
        }
        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Gpu);
        _entries.Clear();
    }

    private static GpuTexture Upload(EngineTexture texture)
    {
        GpuTexture gpu;
        fixed (byte* p = texture.Rgba)
        {
            var image = new Image { Data = p, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (texture.PointFilter) Raylib.SetTextureFilter(gpu, TextureFilter.Point);
        else
        {
            Raylib.GenTextureMipmaps(ref gpu);
            Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
            // Bilinear within the nearest mip level: half the texel reads of trilinear, which a software
            // rasteriser feels; in dim, fogged rooms the seams between levels do not show.
            Rlgl.TextureParameters(gpu.Id, MinFilter, LinearMipmapNearest);
        }
        Raylib.SetTextureWrap(gpu, TextureWrap.Repeat);
        return gpu;
    }
}
