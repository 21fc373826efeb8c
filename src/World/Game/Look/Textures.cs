using QuietHours.Engine.Rendering;

namespace QuietHours.World.Level.Look;

/// <summary>The one texture the scene makes itself: the drifting night cloud of the park's sky.</summary>
public static class Textures
{
    private static Texture2D? _clouds;

    public static Texture2D Clouds => _clouds ??= Make("night clouds", 128, 7, (u, v, n) =>
    {
        var w = 0.55f * n(u, v, 4) + 0.3f * n(u, v, 8) + 0.15f * n(u, v, 16);
        var c = (byte)(18 + w * 60);
        return (c, (byte)(c + 4), (byte)(c + 14));
    });


    /// <summary>Fills a square texture from a pixel rule given smooth noise that repeats every <c>period</c> cells across the texture, so it tiles.</summary>
    private static Texture2D Make(string name, int size, int seed, Func<float, float, Func<float, float, int, float>, (byte r, byte g, byte b)> pixel)
    {
        const int lattice = 64;
        var values = new float[lattice * lattice];
        var random = new Random(seed);
        for (int i = 0; i < values.Length; i++) values[i] = (float)random.NextDouble();

        float Noise(float u, float v, int period)
        {
            float x = u * period, y = v * period;
            int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
            float fx = x - x0, fy = y - y0;
            float At(int i, int j) => values[(j % period) * lattice + (i % period)];
            fx = fx * fx * (3 - 2 * fx);
            fy = fy * fy * (3 - 2 * fy);
            var top = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * fx;
            var bottom = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx;
            return top + (bottom - top) * fy;
        }

        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var (r, g, b) = pixel(x / (float)size, y / (float)size, Noise);
                var i = (y * size + x) * 4;
                rgba[i] = r; rgba[i + 1] = g; rgba[i + 2] = b; rgba[i + 3] = 255;
            }
        return new Texture2D(name, size, size, rgba);
    }
}
