using QuietHours.Desktop.Options;
using QuietHours.Desktop.Running;
using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.World.Bot;
using QuietHours.World.Host;
using Raylib_cs;

namespace QuietHours.Desktop.Autoplay;

/// <summary>
/// The bot playing in the window: it reads the game as a headless run does, and acts only through synthetic
/// key and mouse events sent to the X server, which reach the game the way a person's do.
/// </summary>
internal sealed class WindowAutoplay : IWindowPlayer, IDisposable
{
    private readonly AutoplaySetup _setup;
    private readonly TextWriter _output;
    private XTestSender? _sender;
    private AutoplayBot? _bot;

    private WindowAutoplay(AutoplaySetup setup, TextWriter output)
    {
        _setup = setup;
        _output = output;
    }

    public static int Run(LaunchOptions options, SceneDefinition scene, AutoplaySetup setup)
    {
        using var player = new WindowAutoplay(setup, Console.Out);
        try { return GameLoop.Run(options, scene, player); }
        catch (InvalidOperationException e) when (player._bot == null)
        {
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }
    }

    public DesktopHost StartWorld(Runtime runtime)
    {
        var host = AutoplayRun.StartWorld(runtime, _setup.Adverts);
        _sender = XTestSender.Open(() => Raylib.GetWindowPosition());
        _bot = AutoplayRun.Create(runtime, _setup, _sender, _output);
        return host;
    }

    public bool BeforeFrame()
    {
        _bot!.Tick();
        return _bot.Status == BotStatus.Running;
    }

    public int ExitCode => _bot?.Status == BotStatus.Succeeded ? 0 : 1;

    public void Dispose() => _sender?.Dispose();
}
