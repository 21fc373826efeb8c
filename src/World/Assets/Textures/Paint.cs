using System.Numerics;
using System.Runtime.CompilerServices;
using QuietHours.Engine.Rendering;

namespace QuietHours.World.Assets.Textures;

/// <summary>
/// Turns a colour function of texture coordinates (pixel centres, 0..1) into an opaque RGBA texture. Textures are
/// painted once, at start-up, so the painting loop and the colour functions are marked for full optimisation
/// straight away rather than starting in the quick first-pass compiler.
/// </summary>
public static class Paint
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture2D Opaque(string name, int size, Func<float, float, Vector3> color)
    {
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            var c = color((x + 0.5f) / size, (y + 0.5f) / size);
            var i = (y * size + x) * 4;
            rgba[i] = Byte(c.X);
            rgba[i + 1] = Byte(c.Y);
            rgba[i + 2] = Byte(c.Z);
            rgba[i + 3] = 255;
        }
        return new Texture2D(name, size, size, rgba);
    }

    public static Vector3 Rgb(float r, float g, float b) => new(r, g, b);
    public static Vector3 Mix(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Math.Clamp(t, 0f, 1f));
    /// <summary>0 below <paramref name="edge0"/>, 1 above <paramref name="edge1"/>, smooth between.</summary>
    public static float Step(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Distance, in pixels of a <paramref name="size"/> texture, from <paramref name="t"/> to the nearest whole multiple of 1/<paramref name="count"/>.</summary>
    public static float EdgeDistance(float t, int count, int size)
    {
        var f = t * count;
        f -= MathF.Floor(f);
        return MathF.Min(f, 1f - f) * size / count;
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
