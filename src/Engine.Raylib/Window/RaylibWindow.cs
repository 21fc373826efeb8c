using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.RaylibBackend.Input;
using QuietHours.Engine.RaylibBackend.Rendering;
using QuietHours.Engine.RaylibBackend.UI;
using QuietHours.Engine.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace QuietHours.Engine.RaylibBackend.Window;

/// <summary>
/// The game window: draws each frame (scene and particles from the current camera, into the scaled 3D target and
/// scaled up when the quality asks for less than full size, then the UI at full size), feeds input, follows resizes,
/// toggles fullscreen (F11 or Alt+Enter) and writes screenshots. One per process, as Raylib allows.
/// </summary>
public sealed class RaylibWindow : IRenderBackend, IDisplay, IQualityProbe, IDisposable
{
    private readonly Log _log;
    private readonly TextureCache _textures = new();
    private readonly MeshLibrary _meshes = new();
    private readonly FrameContents _frame;
    private readonly SceneRenderer _scene;
    private readonly ParticleRenderer _particles;
    private readonly SceneTarget _target = new();
    private readonly UpscalePass _upscale = new();
    private readonly FontSet _fonts;
    private readonly UiRenderer _ui;
    private readonly RaylibInput _input;
    private string? _screenshotPath;
    private bool _open = true;

    private RaylibWindow(Log log)
    {
        _log = log;
        _frame = new FrameContents(_meshes);
        _scene = new SceneRenderer(_meshes, _textures);
        _particles = new ParticleRenderer(_textures.Resolve);
        _fonts = FontSet.Load(log);
        _ui = new UiRenderer(_fonts, _textures);
        _input = new RaylibInput(log);
    }

    /// <summary>Why a window cannot be opened here (see <see cref="DisplayProbe"/>), or null when it can be tried.</summary>
    public static string? Unavailable() => DisplayProbe.Problem();

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> with the reason when it cannot.</summary>
    public static RaylibWindow Open(WindowOptions options, Log log)
    {
        if (Unavailable() is { } reason) throw new InvalidOperationException($"cannot open a window: {reason}; use --headless to run without one");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Cannot open a window: the display refused an OpenGL 3.3 context.");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (pause)
        Raylib.SetWindowMinSize(320, 200);
        var icon = WindowIcon.ToImage(WindowIcon.Pixels());
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        var window = new RaylibWindow(log);
        if (options.Fullscreen) window.Fullscreen = true;
        log.Info($"window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, font {window._fonts.Source}.");
        return window;
    }

    public bool Fullscreen
    {
        get => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        set { if (value != Fullscreen) Raylib.ToggleBorderlessWindowed(); }
    }

    public bool Focused => Raylib.IsWindowFocused();
    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Hands the runtime this window: it renders through it and measures UI text with its font.</summary>
    public void Attach(Runtime runtime)
    {
        runtime.Renderer = this;
        runtime.UI.TextMeasurer = _fonts;
        runtime.UI.ScreenSize = Size;
        runtime.Input.ScreenSize = Size;
    }

    /// <summary>Reads this frame's input and window changes; call before <c>runtime.Step</c>.</summary>
    public void BeginFrame(Runtime runtime)
    {
        var alt = Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
        if (Raylib.IsKeyPressed(KeyboardKey.F11) || (alt && Raylib.IsKeyPressed(KeyboardKey.Enter))) Fullscreen = !Fullscreen;
        var size = Size;
        runtime.UI.ScreenSize = size;
        _input.Poll(runtime.Input, size);
    }

    /// <summary>The next rendered frame is also written to <paramref name="path"/> as a PNG.</summary>
    public void CaptureNextFrame(string path) => _screenshotPath = path;

    /// <summary>Whether the last asked-for screenshot was written (null while none was taken).</summary>
    public bool? ScreenshotWritten { get; private set; }

    /// <summary>Draw calls of the last frame's 3D view (meshes, particle systems, and the scale-up pass if any).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>The batches of still surfaces the 3D view draws (for the benchmark's floor to draw alike).</summary>
    public IReadOnlyList<StaticBatch> Batches => _frame.Batches;

    public void Render(Runtime runtime) => DrawFrame(runtime, runtime.UI.BuildDrawList());

    public QualityPreset MeasureBestQuality() => QualityProbe.Measure(DrawFrame, Size);

    /// <summary>
    /// One whole frame: the runtime's 3D view (straight into the window at full scale, else into the scaled
    /// target and then scaled up), then <paramref name="ui"/> on top at the window's own size.
    /// </summary>
    private void DrawFrame(Runtime runtime, IReadOnlyList<UiDrawCommand> ui)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var look = runtime.Render;
        var camera = width > 0 && height > 0 ? Camera.Current(runtime) : null;
        var direct = UpscalePass.Needless(look);
        DrawCalls = 0;
        if (camera != null && !direct)
        {
            _target.Begin(width, height, look.Quality.Scale);
            Raylib.ClearBackground(PictureFinish.ClearColor(look));
            DrawView(runtime, camera, width, height, _target.Width, _target.Height);
            _target.End();
        }
        Raylib.BeginDrawing();
        Raylib.ClearBackground(PictureFinish.ClearColor(look));
        if (camera != null)
        {
            if (direct) DrawView(runtime, camera, width, height, width, height);
            else
            {
                _upscale.Draw(_target, width, height, look);
                DrawCalls++;
            }
        }
        _ui.Draw(ui);
        if (_screenshotPath != null) WriteScreenshot(_screenshotPath);
        Raylib.EndDrawing();
        _input.ApplyCursor(runtime.Input);
        _textures.EndFrame();
    }

    /// <summary>The scene and its particles from the camera, into the bound framebuffer of the given size.</summary>
    private void DrawView(Runtime runtime, Camera camera, int width, int height, int framebufferWidth, int framebufferHeight)
    {
        var look = runtime.Render;
        var eye = camera.Transform.Position;
        var viewProjection = ViewMath.View(eye, camera.Transform.Rotation) *
                             ViewMath.Projection(camera.FieldOfView, width / (float)height, camera.Near, camera.Far);
        _frame.Gather(runtime, eye, Frustum.From(viewProjection), _meshes);
        DrawCalls += _scene.Draw(_frame, look, eye, viewProjection, framebufferWidth, framebufferHeight, runtime.Time.UnscaledTime);
        _particles.Draw(_frame.Particles, eye, camera.Transform.Rotation, viewProjection, look);
        DrawCalls += _frame.Particles.Count;
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        _input.Dispose();
        _upscale.Dispose();
        _frame.Dispose();
        _target.Dispose();
        _scene.Dispose();
        _meshes.Dispose();
        _fonts.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }

    private void WriteScreenshot(string path)
    {
        _screenshotPath = null;
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            _log.Error($"screenshot: cannot create the folder for '{path}': {e.Message}");
            ScreenshotWritten = false;
            return;
        }
        Rlgl.DrawRenderBatchActive(); // the UI still waits in Raylib's batch; the capture must include it
        var image = Raylib.LoadImageFromScreen();
        ScreenshotWritten = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (ScreenshotWritten == true) _log.Info($"screenshot: {path}");
        else _log.Error($"screenshot: could not write '{path}'.");
    }
}
