using QuietHours.Desktop.Options;
using QuietHours.Engine.Core;
using QuietHours.Engine.RaylibBackend.Window;
using QuietHours.World;
using QuietHours.World.Level;

namespace QuietHours.Desktop.Running;

/// <summary>
/// <c>--tour DIR</c>: opens the window and, for each named viewpoint of the game scene, loads the scene afresh,
/// stages the viewpoint at the fixed frame time and writes DIR/NAME.png. Exits 1 if any picture is missing.
/// </summary>
public static class Tour
{
    public static int Run(LaunchOptions options)
    {
        var folder = options.TourFolder!;
        Directory.CreateDirectory(folder);
        var runtime = new Runtime();
        RaylibWindow window;
        try
        {
            window = RaylibWindow.Open(new WindowOptions { Width = options.Width, Height = options.Height, VSync = false }, runtime.Log);
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"--tour: {e.Message}");
            return 1;
        }
        var missing = 0;
        using (window)
        {
            window.Attach(runtime);
            WorldSetup.Start(runtime, GameScene.Definition);
            var dt = options.FrameTime ?? LaunchOptions.DefaultFrameTime;
            void Frame()
            {
                window.BeginFrame(runtime);
                runtime.Step(dt);
            }
            void Wait(float seconds)
            {
                for (var t = 0f; t < seconds; t += dt) Frame();
            }
            foreach (var view in TourViewpoints.All)
            {
                runtime.Scenes.LoadNow(runtime.Scenes.IndexOf(GameScene.Definition.Name));
                Frame();
                view.Stage(new Staging(runtime), Wait);
                var file = Path.Combine(folder, view.Name + ".png");
                window.CaptureNextFrame(file);
                Frame();
                if (window.ScreenshotWritten != true) missing++;
                Console.WriteLine($"tour: {file}");
            }
        }
        return missing == 0 ? 0 : 1;
    }
}
