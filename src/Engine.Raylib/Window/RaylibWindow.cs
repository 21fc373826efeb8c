using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.RaylibBackend.Input;
using QuietHours.Engine.RaylibBackend.Rendering;
using QuietHours.Engine.RaylibBackend.UI;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace QuietHours.Engine.RaylibBackend.Window;

/// <summary>
/// The game window: draws each frame (scene from the current camera, particles, then the UI), feeds input, follows
/// resizes, toggles fullscreen (F11 or Alt+Enter) and writes screenshots. One per process, as Raylib allows.
/// </summary>
public sealed class RaylibWindow : IRenderBackend, IDisplay, IDisposable
{
    private readonly Log _log;
    private readonly TextureCache _textures = new();
    private readonly MeshLibrary _meshes = new();
    private readonly FrameContents _frame = new();
    private readonly SceneRenderer _scene;
    private readonly ParticleRenderer _particles;
    private readonly FontSet _fonts;
    private readonly UiRenderer _ui;
    private readonly RaylibInput _input;
    private string? _screenshotPath;
    private bool _open = true;

    private RaylibWindow(Log log)
    {
        _log = log;
        _scene = new SceneRenderer(_meshes, _textures);
        _particles = new ParticleRenderer(_textures);
        _fonts = FontSet.Load(log);
        _ui = new UiRenderer(_fonts, _textures);
        _input = new RaylibInput(log);
    }

    /// <summary>Why a window cannot be opened here, or null when it can be tried.</summary>
    public static string? Unavailable()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return string.IsNullOrEmpty(display) && string.IsNullOrEmpty(wayland) ? "no display (DISPLAY is not set)" : null;
    }

    /// <summary>Opens the window; throws <see cref="InvalidOperationException"/> with the reason when it cannot.</summary>
    public static RaylibWindow Open(WindowOptions options, Log log)
    {
        if (Unavailable() is { } reason) throw new InvalidOperationException($"Cannot open a window: {reason}.");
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

    public void Render(Runtime runtime)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ToColor(runtime.Render.ClearColor));
        if (Camera.Current(runtime) is { } camera && width > 0 && height > 0)
        {
            var eye = camera.Transform.Position;
            var viewProjection = ViewMath.View(eye, camera.Transform.Rotation) *
                                 ViewMath.Projection(camera.FieldOfView, width / (float)height, camera.Near, camera.Far);
            _frame.Gather(runtime, eye, Frustum.From(viewProjection), _meshes);
            _scene.Draw(_frame, runtime.Render, eye, viewProjection, new Vector2(width, height), runtime.Time.UnscaledTime);
            _particles.Draw(_frame.Particles, camera, viewProjection, runtime.Render);
        }
        _ui.Draw(runtime.UI.BuildDrawList());
        if (_screenshotPath != null) WriteScreenshot(_screenshotPath);
        Raylib.EndDrawing();
        _input.ApplyCursor(runtime.Input);
        _textures.EndFrame();
    }

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        _input.Dispose();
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

    private static Color ToColor(Vector3 c) =>
        new((byte)(Math.Clamp(c.X, 0f, 1f) * 255), (byte)(Math.Clamp(c.Y, 0f, 1f) * 255), (byte)(Math.Clamp(c.Z, 0f, 1f) * 255), (byte)255);
}
