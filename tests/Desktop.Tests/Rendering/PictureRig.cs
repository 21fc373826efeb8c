using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;
using Raylib_cs;
using EngineTexture = QuietHours.Engine.Rendering.Texture2D;
using Image = QuietHours.Engine.UI.Image;
using Material = QuietHours.Engine.Rendering.Material;

namespace QuietHours.Desktop.Tests.Rendering;

/// <summary>
/// A small real window on a fixed scene: a grey wall filling the view, a panel of sharp black-and-white stripes
/// in front of it on the left, two lamp-lit blocks (one of them mirrored, both tinted brighter than white) low on the right, and on the UI a white
/// bar on a black plate at the top right. Screenshots are read back as pixels.
/// </summary>
public sealed unsafe class PictureRig : IDisposable
{
    public const int Width = 480, Height = 270;
    /// <summary>Where the pieces land on screen (the UI scales from its 1920 x 1080 reference by a quarter).</summary>
    public static readonly (int X0, int Y0, int X1, int Y1) Stripes = (80, 100, 160, 170), Grey = (190, 55, 300, 90), Corner = (0, 0, 30, 30);
    public const int BarTop = 20, BarBottom = 40, BarLeft = 340;

    private readonly string _folder = Directory.CreateTempSubdirectory("picture-").FullName;
    private readonly RaylibWindow _window;
    private int _shots;

    public PictureRig()
    {
        Runtime = new Runtime();
        Runtime.Log.ToConsole = false;
        _window = RaylibWindow.Open(new WindowOptions { Width = Width, Height = Height, VSync = false }, Runtime.Log);
        _window.Attach(Runtime);
        Block = Build(Runtime);
    }

    /// <summary>The unmirrored lit block.</summary>
    public SceneObject Block { get; }

    public Runtime Runtime { get; }
    public RaylibWindow Window => _window;
    public RenderSettings Look => Runtime.Render;

    /// <summary>Steps one frame of <paramref name="dt"/> and returns that frame's pixels.</summary>
    public Picture Shoot(float dt = 1f / 60f)
    {
        var file = Path.Combine(_folder, $"shot{_shots++}.png");
        _window.CaptureNextFrame(file);
        _window.BeginFrame(Runtime);
        Runtime.Step(dt);
        Assert.True(_window.ScreenshotWritten, $"no screenshot written to {file}");
        return Picture.Load(file);
    }

    public void Dispose()
    {
        _window.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static SceneObject Build(Runtime rt)
    {
        rt.Render.Quality = RenderQuality.High;
        var eye = rt.CreateObject("Eye");
        eye.AddComponent<QuietHours.Engine.Rendering.Camera>();
        Wall(rt, new Vector3(0, 0, 6), new Vector3(30, 20, 0.1f), new Material { Color = new Vector4(0.5f, 0.5f, 0.5f, 1), Unlit = true });
        Wall(rt, new Vector3(-2.2f, 0, 4), new Vector3(2, 1.6f, 0.1f), new Material { Texture = StripeTexture(), Unlit = true });
        var block = new Material { Texture = StripeTexture(), Color = new Vector4(1.3f, 0.9f, 0.6f, 1), Tiling = new Vector2(2, 1) };
        var first = Wall(rt, new Vector3(1.4f, -1.4f, 4.5f), new Vector3(1.2f, 0.8f, 0.8f), block);
        first.Transform.EulerAngles = new Vector3(0, 35, 0);
        Wall(rt, new Vector3(3.2f, -1.4f, 4.5f), new Vector3(-1.2f, 0.8f, 0.8f), block).Transform.EulerAngles = new Vector3(0, -35, 0);
        var lamp = rt.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(2.3f, -0.4f, 3f);
        var light = lamp.AddComponent<Light>();
        (light.Range, light.Intensity) = (4f, 2f);

        var canvas = rt.CreateObject("Canvas");
        canvas.AddComponent<Canvas>();
        Plate(rt, canvas, new Vector2(1320, 40), new Vector2(560, 160), new Vector4(0, 0, 0, 1));
        Plate(rt, canvas, new Vector2(BarLeft * 4, BarTop * 4), new Vector2(400, (BarBottom - BarTop) * 4), Vector4.One);
        return first;
    }

    private static SceneObject Wall(Runtime rt, Vector3 position, Vector3 scale, Material material)
    {
        var o = rt.CreateObject("Wall");
        o.Transform.Position = position;
        o.Transform.LocalScale = scale;
        var r = o.AddComponent<MeshRenderer>();
        r.Shape = MeshShape.Box;
        r.SharedMaterial = material;
        return o;
    }

    private static void Plate(Runtime rt, SceneObject canvas, Vector2 position, Vector2 size, Vector4 color)
    {
        var o = rt.CreateObject("Plate", canvas.Transform);
        o.AddComponent<RectTransform>().Place(Vector2.Zero, position, size);
        var image = o.AddComponent<Image>();
        image.Color = color;
        image.ReceivesPointers = false;
    }

    /// <summary>Black and white stripes two texels wide, sampled point by point so their edges stay sharp.</summary>
    private static EngineTexture StripeTexture()
    {
        const int size = 32;
        var rgba = new byte[size * size * 4];
        for (int i = 0; i < size * size; i++)
        {
            var v = (byte)((i % size / 2) % 2 == 0 ? 255 : 0);
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (v, v, v, 255);
        }
        return new EngineTexture("stripes", size, size, rgba) { PointFilter = true };
    }
}

/// <summary>A screenshot's pixels, RGB 0..255, row by row from the top.</summary>
public sealed class Picture
{
    private readonly Color[] _pixels;

    private Picture(int width, Color[] pixels) => (Width, _pixels) = (width, pixels);

    public int Width { get; }
    public Color this[int x, int y] => _pixels[y * Width + x];

    public static unsafe Picture Load(string png)
    {
        var image = Raylib.LoadImage(png);
        Assert.True(image.Width > 0, $"could not read {png}");
        try
        {
            var colors = Raylib.LoadImageColors(image);
            var pixels = new Color[image.Width * image.Height];
            for (int i = 0; i < pixels.Length; i++) pixels[i] = colors[i];
            Raylib.UnloadImageColors(colors);
            return new Picture(image.Width, pixels);
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>Mean red, green and blue over a box (ends exclusive).</summary>
    public Vector3 Mean((int X0, int Y0, int X1, int Y1) box)
    {
        var sum = Vector3.Zero;
        for (int y = box.Y0; y < box.Y1; y++)
            for (int x = box.X0; x < box.X1; x++) sum += new Vector3(this[x, y].R, this[x, y].G, this[x, y].B);
        return sum / ((box.X1 - box.X0) * (box.Y1 - box.Y0));
    }

    /// <summary>The largest difference of any channel of any pixel from another picture of the same size.</summary>
    public int LargestDifference(Picture other)
    {
        int largest = 0;
        for (int i = 0; i < _pixels.Length; i++)
        {
            var (a, b) = (_pixels[i], other._pixels[i]);
            largest = Math.Max(largest, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
        }
        return largest;
    }

    public static float Luma(Vector3 rgb) => 0.2126f * rgb.X + 0.7152f * rgb.Y + 0.0722f * rgb.Z;

    /// <summary>How many horizontal neighbours in a box differ by more than <paramref name="step"/> in green: sharp edges.</summary>
    public int SteepSteps((int X0, int Y0, int X1, int Y1) box, int step)
    {
        int n = 0;
        for (int y = box.Y0; y < box.Y1; y++)
            for (int x = box.X0 + 1; x < box.X1; x++)
                if (Math.Abs(this[x, y].G - this[x - 1, y].G) > step) n++;
        return n;
    }
}
