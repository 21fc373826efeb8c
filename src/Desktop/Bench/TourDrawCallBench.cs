using QuietHours.Desktop.Options;
using QuietHours.Desktop.Running;
using QuietHours.Engine.Core;
using QuietHours.World;
using QuietHours.World.Level;

namespace QuietHours.Desktop.Bench;

/// <summary>
/// Draw calls of the 3D view at every viewpoint of the tour, staged as the tour stages them (the scene loaded
/// afresh, seconds of play at the fixed frame time), counted in the window at the end of each staging. The
/// scene first runs drawn for a moment before the staging starts, and each wait runs headless but for its last
/// second, which is drawn, so surfaces that hold still are batched as in play.
/// </summary>
public static class TourDrawCallBench
{
    private const float DrawnSeconds = 1f, SettleSeconds = 1.5f;

    public static BenchResult DrawCalls()
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        if (BenchWindow.Open(runtime, WindowGameBench.Width, WindowGameBench.Height, out var whyNot) is not { } window) return BenchResult.Skipped(whyNot!);
        using (window)
        {
            WorldSetup.Start(runtime, GameScene.Definition);
            const float dt = LaunchOptions.DefaultFrameTime;
            void Wait(float seconds)
            {
                for (var t = 0f; t < seconds; t += dt)
                {
                    var drawn = t >= seconds - DrawnSeconds;
                    runtime.Renderer = drawn ? window : null;
                    if (drawn) window.BeginFrame(runtime);
                    runtime.Step(dt);
                }
                runtime.Renderer = window;
            }
            var views = TourViewpoints.All;
            var samples = new double[views.Count];
            for (int i = 0; i < views.Count; i++)
            {
                runtime.Scenes.LoadNow(runtime.Scenes.IndexOf(GameScene.Definition.Name));
                runtime.Step(dt);
                // As a player arrives in a scene that has been running: its still surfaces batched already.
                Wait(SettleSeconds);
                views[i].Stage(new Staging(runtime), Wait);
                window.BeginFrame(runtime);
                runtime.Step(dt);
                samples[i] = window.DrawCalls;
            }
            return BenchResult.Of(samples);
        }
    }
}
