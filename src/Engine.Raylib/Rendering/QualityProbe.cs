using System.Diagnostics;
using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.UI;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Picks the quality level for this machine: draws the stand-in room through the window's own frame path for a
/// few frames at each level, best first, hidden behind a plain cover, and keeps the first level whose median
/// frame leaves the game's own work room inside a 60 fps frame.
/// </summary>
public static class QualityProbe
{
    /// <summary>A 60 fps frame less what the game's logic, its UI and a real room's extra draws take.</summary>
    public const double BudgetMilliseconds = 11.0;
    private const int WarmUpFrames = 2, TimedFrames = 7;

    /// <summary>Measures with <paramref name="drawFrame"/> (a runtime's view, then the UI commands over it) in a window of this size.</summary>
    public static QualityPreset Measure(Action<Runtime, IReadOnlyList<UiDrawCommand>> drawFrame, Vector2 window)
    {
        var room = ProbeRoom.Build();
        UiDrawCommand[] cover =
        [
            new(UiDrawKind.Rect, new Vector4(0, 0, window.X, window.Y), new Vector4(0, 0, 0, 1)),
            new(UiDrawKind.Text, new Vector4(0, 0, window.X, window.Y), new Vector4(0.6f, 0.6f, 0.6f, 1), Text: ProbeTexts.Fitting, FontSize: window.Y / 30f),
        ];
        var samples = new double[TimedFrames];
        foreach (var preset in (ReadOnlySpan<QualityPreset>)[QualityPreset.High, QualityPreset.Medium])
        {
            room.Render.Quality = RenderQuality.Of(preset);
            for (int i = -WarmUpFrames; i < TimedFrames; i++)
            {
                var t0 = Stopwatch.GetTimestamp();
                drawFrame(room, cover);
                if (i >= 0) samples[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            }
            Array.Sort(samples);
            if (samples[TimedFrames / 2] <= BudgetMilliseconds) return preset;
        }
        return QualityPreset.Low;
    }
}

/// <summary>What the player reads while the probe runs.</summary>
public static class ProbeTexts
{
    public const string Fitting = "Fitting the picture to this machine…";
}
