namespace QuietHours.Engine.Core;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>
/// The engine's log: every line goes to the console, to an optional file (see <see cref="LogFile"/>) and to a
/// short in-memory tail that tests, the soak run and the bot read. Text from outside the game is quoted into
/// messages with <see cref="LogText.Quote"/>, so every line the log writes is one the game meant to write.
/// </summary>
public sealed class Log
{
    private readonly Queue<LogEntry> _tail = new();
    private readonly Func<int> _frame;
    private LogFile? _file;

    public Log(Func<int> frame) => _frame = frame;

    /// <summary>How many lines the in-memory tail keeps.</summary>
    public int TailCapacity { get; set; } = 2000;
    public bool ToConsole { get; set; } = true;
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    public IReadOnlyCollection<LogEntry> Tail => _tail;
    public event Action<LogEntry>? Written;

    /// <summary>
    /// Also appends every line to this file (created with its folder), with its time and frame. A file that
    /// cannot be opened, or is not a regular file, is reported in one warning and the log goes on to the console.
    /// </summary>
    public void OpenFile(string path)
    {
        try { _file = LogFile.Open(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file {LogText.Quote(path)} is not used ({LogText.Escape(e.Message)}); the log goes to the console only.");
        }
    }

    public void CloseFile() { _file?.Dispose(); _file = null; }

    /// <summary>The default log file, game.log in the user's state folder (see <see cref="UserFolders.State"/>).</summary>
    public static string DefaultFilePath() => Path.Combine(UserFolders.State, "game.log");

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string text) => _tail.Any(e => e.Message.Contains(text, StringComparison.Ordinal));
    public int Count(string text) => _tail.Count(e => e.Message.Contains(text, StringComparison.Ordinal));
    public void ClearTail() => _tail.Clear();

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, _frame());
        if (level == LogLevel.Error) ErrorCount++;
        if (level == LogLevel.Warning) WarningCount++;
        _tail.Enqueue(entry);
        while (_tail.Count > TailCapacity) _tail.Dequeue();
        var line = level == LogLevel.Info ? message : $"{level.ToString().ToUpperInvariant()}: {message}";
        // A terminal that refuses output (a full disk behind it, a closed pipe) costs the console copy, never the run.
        try { if (ToConsole) (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line); }
        catch (IOException) { ToConsole = false; }
        try { _file?.Write(line, entry.Frame); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { CloseFile(); }
        Written?.Invoke(entry);
    }
}
