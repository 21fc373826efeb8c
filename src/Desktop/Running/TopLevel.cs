using QuietHours.Engine.Core;

namespace QuietHours.Desktop.Running;

/// <summary>
/// The last word on anything a run mode did not handle: the player sees one line, never a stack trace, and the
/// process exits 1. Something the machine refused (a folder, a file, a full or closed output) is said as such;
/// anything else is a fault of the game, whose full report goes to the log file.
/// </summary>
public static class TopLevel
{
    public const int FailureExit = 1;

    /// <summary>Runs the body; whatever escapes it ends in one line on <paramref name="errors"/> and <see cref="FailureExit"/>.</summary>
    public static int Guard(Func<int> body, string logPath, TextWriter errors)
    {
        try { return body(); }
        catch (Exception e) { return Report(e, logPath, errors); }
    }

    /// <summary>For a fault on another thread: reported the same way, then the process ends before the runtime prints a trace.</summary>
    public static void OnUnhandled(object? sender, UnhandledExceptionEventArgs e) =>
        Environment.Exit(Report(e.ExceptionObject as Exception, Log.DefaultFilePath(), Console.Error));

    private static int Report(Exception? e, string logPath, TextWriter errors)
    {
        var line = e is IOException or UnauthorizedAccessException
            ? $"error: {LogText.Escape(e.Message)}"
            : $"error: the game stopped on an unexpected {e?.GetType().Name ?? "fault"}; the details are in {LogText.Quote(logPath)}";
        var log = new Log(() => -1) { ToConsole = false };
        log.OpenFile(logPath);
        log.Error($"stopped on an unhandled error: {e}");
        log.CloseFile();
        try { errors.WriteLine(line); }
        catch (IOException) { } // nowhere left to tell; the exit code still says it
        return FailureExit;
    }
}
