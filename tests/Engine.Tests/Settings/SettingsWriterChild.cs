using QuietHours.Engine.Core;
using QuietHours.Engine.Settings;

namespace QuietHours.Engine.Tests.Settings;

/// <summary>
/// Entry point of the test assembly when it is run as a program. The settings kill test starts it as a child
/// process that saves settings in a tight loop until it is killed; the test runner itself never calls it.
/// </summary>
public static class SettingsWriterChild
{
    public const string Flag = "--settings-writer";
    public const string StateKey = "state";
    public const string ReadyLine = "ready";

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Flag) return 2;
        var store = SettingsStore.Open(args[1], new Log(() => 0) { ToConsole = false });
        var n = Generation(store.GetString(StateKey));
        var announced = false;
        while (true)
        {
            store.SetString(StateKey, Payload(++n));
            if (announced) continue;
            Console.Out.WriteLine(ReadyLine);
            Console.Out.Flush();
            announced = true;
        }
    }

    /// <summary>A large text that names its generation, so a reader can tell a whole file from a torn one.</summary>
    public static string Payload(long generation) =>
        $"{generation}:{new string((char)('a' + generation % 26), 64 * 1024)}";

    /// <summary>The generation a payload names, or 0 for no payload.</summary>
    public static long Generation(string payload) =>
        payload.Length == 0 ? 0 : long.Parse(payload.AsSpan(0, payload.IndexOf(':')));
}
