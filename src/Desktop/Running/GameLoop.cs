using System.Diagnostics;
using QuietHours.Desktop.Options;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Audio;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.Settings;
using QuietHours.Game.Localization;

namespace QuietHours.Desktop.Running;

/// <summary>The normal run: options, then the backend (window and sound, or none), then the world, then the frame loop.</summary>
public static class GameLoop
{
    /// <param name="player">Plays along in the window (the bot): it starts the world, acts before every frame and decides the exit code.</param>
    public static int Run(LaunchOptions options, SceneDefinition scene, IWindowPlayer? player = null)
    {
        // The log file opens first, so whatever reading the settings has to report lands in it too.
        var runtime = new Runtime(log =>
        {
            log.OpenFile(Log.DefaultFilePath());
            var settings = SettingsStore.OpenDefault(log);
            LanguageChoice.OnFirstStart(settings, Environment.GetEnvironmentVariable);
            return settings;
        });
        runtime.Audio.Muted = options.Mute;
        try
        {
            return options.Headless ? RunHeadless(runtime, options, scene) : RunWindow(runtime, options, scene, player);
        }
        finally { runtime.Log.CloseFile(); }
    }

    private static int RunHeadless(Runtime runtime, LaunchOptions options, SceneDefinition scene)
    {
        var host = WorldSetup.Start(runtime, scene, options.Adverts);
        var dt = options.FrameTime ?? LaunchOptions.DefaultFrameTime;
        for (long frame = 0; (options.Frames is not { } n || frame < n) && !host.QuitRequested; frame++) runtime.Step(dt);
        return 0;
    }

    private static int RunWindow(Runtime runtime, LaunchOptions options, SceneDefinition scene, IWindowPlayer? player)
    {
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(new WindowOptions
            {
                Width = options.Width, Height = options.Height, Fullscreen = options.Fullscreen,
                VSync = options.Frames == null && options.FrameTime == null && player == null,
            }, runtime.Log);
        }
        catch (InvalidOperationException e)
        {
            runtime.Log.Error(e.Message);
            return 1;
        }

        using (window)
        {
            window.Attach(runtime);
            var host = player?.StartWorld(runtime) ?? WorldSetup.Start(runtime, scene, options.Adverts);
            // A player steps the game at the fixed rate a headless run uses, so it plays the same frames.
            var fixedStep = options.FrameTime ?? (player != null ? LaunchOptions.DefaultFrameTime : (float?)null);
            // Opened once the world is built: a device takes samples from the moment it opens.
            using var device = RaylibAudioDevice.TryOpen(runtime.Log);
            runtime.Audio.Device = device;

            var clock = Stopwatch.StartNew();
            var last = clock.Elapsed;
            var playerDone = false;
            for (long frame = 0; options.Frames is not { } n || frame < n; frame++)
            {
                // Once the player is done, one more frame shows where it ended (and is the screenshot).
                var closing = window.CloseRequested || host.QuitRequested || playerDone;
                var lastFrame = closing || frame + 1 == options.Frames;
                if (lastFrame && options.Screenshot != null) window.CaptureNextFrame(options.Screenshot);
                window.BeginFrame(runtime);
                if (player != null && !playerDone) playerDone = !player.BeforeFrame();
                var now = clock.Elapsed;
                runtime.Step(fixedStep ?? (float)(now - last).TotalSeconds);
                last = now;
                if (closing) break;
            }
            runtime.Audio.Device = null;
        }
        return window.ScreenshotWritten == false ? 1 : player?.ExitCode ?? 0;
    }
}
