using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Window;

/// <summary>
/// The window icon, drawn in code: a dark house against a night sky with a thin moon and one lit window.
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;

    /// <summary>RGBA pixels, row by row from the top.</summary>
    public static byte[] Pixels()
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            var (r, g, b, a) = Shade(x + 0.5f, y + 0.5f);
            var i = (y * Size + x) * 4;
            rgba[i] = r; rgba[i + 1] = g; rgba[i + 2] = b; rgba[i + 3] = a;
        }
        return rgba;
    }

    internal static unsafe Image ToImage(byte[] rgba)
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        fixed (byte* p = rgba) Buffer.MemoryCopy(p, image.Data, rgba.Length, rgba.Length);
        return image;
    }

    private static (byte, byte, byte, byte) Shade(float x, float y)
    {
        // Rounded square of sky, deep blue fading to near black at the bottom.
        var cx = MathF.Abs(x - 32) - 26; var cy = MathF.Abs(y - 32) - 26;
        var corner = MathF.Sqrt(MathF.Max(cx, 0) * MathF.Max(cx, 0) + MathF.Max(cy, 0) * MathF.Max(cy, 0));
        if (corner > 5) return (0, 0, 0, 0);
        var sky = 1 - y / Size;
        (float r, float g, float b) c = (10 + 18 * sky, 12 + 22 * sky, 24 + 40 * sky);

        // A crescent: a pale disc with an offset disc taken out of it.
        var moon = Dist(x, y, 44, 16) < 8 && Dist(x, y, 48, 13) > 7;
        if (moon) c = (225, 220, 190);

        // The house: walls and a pitched roof, all silhouette.
        var walls = x >= 14 && x <= 42 && y >= 36 && y <= 60;
        var roof = y >= 20 && y <= 37 && MathF.Abs(x - 28) <= (y - 20) * 1.05f + 1;
        if (walls || roof) c = (6, 5, 7);

        // One warm lit window, split by a cross bar.
        var window = x >= 22 && x <= 30 && y >= 40 && y <= 49;
        var bar = MathF.Abs(x - 26) < 0.8f || MathF.Abs(y - 44.5f) < 0.8f;
        if (window && !bar) c = (240, 170, 70);

        return ((byte)c.r, (byte)c.g, (byte)c.b, 255);
    }

    private static float Dist(float x, float y, float cx, float cy) => MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
}
