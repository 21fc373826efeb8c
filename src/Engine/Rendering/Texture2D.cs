namespace QuietHours.Engine.Rendering;

/// <summary>RGBA8 pixels, row by row from the top. The backend uploads it on first use and again when <see cref="Version"/> changes.</summary>
public sealed class Texture2D
{
    private static int _nextId;

    public Texture2D(string name, int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"Texture '{name}' needs {width * height * 4} bytes, got {rgba.Length}.");
        Name = name; Width = width; Height = height; Rgba = rgba;
        Id = Interlocked.Increment(ref _nextId);
    }

    public string Name { get; }
    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Rgba { get; }
    public int Version { get; private set; }
    /// <summary>Nearest-neighbour sampling (pixel icons) instead of bilinear.</summary>
    public bool PointFilter { get; init; }
    public void MarkChanged() => Version++;
}
