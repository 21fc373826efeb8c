using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Game.Options;
using Raylib_cs;

namespace QuietHours.Desktop.Bench;

/// <summary>The window the window benchmarks draw in: opened without vsync, resized on demand, and a clear-only frame to compare with.</summary>
public static class BenchWindow
{
    /// <summary>Opens a window on <paramref name="runtime"/>, or says why it cannot.</summary>
    public static RaylibWindow? Open(Runtime runtime, int width, int height, out string? whyNot)
    {
        whyNot = RaylibWindow.Unavailable();
        if (whyNot != null) return null;
        try
        {
            var window = RaylibWindow.Open(new WindowOptions { Width = width, Height = height, VSync = false }, runtime.Log);
            window.Attach(runtime);
            return window;
        }
        catch (InvalidOperationException e)
        {
            whyNot = e.Message;
            return null;
        }
    }

    /// <summary>Resizes the window and lets it settle; false when the display would not give that size.</summary>
    public static bool Resize(RaylibWindow window, Runtime runtime, int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        for (int i = 0; i < 5; i++)
        {
            window.BeginFrame(runtime);
            ClearFrame();
        }
        return Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height;
    }

    /// <summary>The rasteriser's limit: a frame that only clears the window and presents it.</summary>
    public static void ClearFrame()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
    }

    /// <summary>Sets the game's quality option, as the player would on the settings page.</summary>
    public static void Choose(Runtime runtime, QuietHours.Engine.Rendering.QualityPreset preset) =>
        GameOptions.Instance(runtime).Values.Set(OptionId.Quality, (int)preset);

    public static QuietHours.Engine.Rendering.QualityPreset Chosen(Runtime runtime) =>
        (QuietHours.Engine.Rendering.QualityPreset)GameOptions.Instance(runtime).Values.Get(OptionId.Quality);
}
