using QuietHours.Desktop.Options;
using QuietHours.Desktop.Running;

namespace QuietHours.Desktop;

public static class Program
{
    public static int Main(string[] args)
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
        if (scene == null) return UsageError($"--scene: no scene named '{options.Scene}' (known: {string.Join(", ", WorldSetup.SceneNames)})");
        return Modes.Run(options, scene);
    }

    private static int UsageError(string error)
    {
        Console.Error.WriteLine($"error: {error}");
        Console.Error.Write(CommandLine.Usage());
        return 2;
    }
}
