using QuietHours.Desktop.Options;
using QuietHours.Desktop.Running;
using QuietHours.Engine.Core;

namespace QuietHours.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        AppDomain.CurrentDomain.UnhandledException += TopLevel.OnUnhandled;
        return TopLevel.Guard(() => Run(args), Log.DefaultFilePath(), Console.Error);
    }

    private static int Run(string[] args)
    {
        var parsed = CommandLine.Parse(args);
        if (!parsed.Ok) return UsageError(parsed.Error!);
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.Write(CommandLine.Usage());
            return 0;
        }
        var scene = WorldSetup.StartScene(options.Scene);
        if (scene == null) return UsageError($"--scene: no scene named {LogText.Quote(options.Scene)} (known: {string.Join(", ", WorldSetup.SceneNames)})");
        return Modes.Run(options, scene);
    }

    private static int UsageError(string error)
    {
        Console.Error.WriteLine($"error: {error}");
        Console.Error.Write(CommandLine.Usage());
        return 2;
    }
}
