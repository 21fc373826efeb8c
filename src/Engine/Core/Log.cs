namespace QuietHours.Engine.Core;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, int Frame);

/// <summary>
/// The engine's log: every line goes to the console, to an optional file sink and to a short in-memory tail
/// that tests, the soak run and the bot read.
/// </summary>
public sealed class Log
{
    private readonly Queue<LogEntry> _tail = new();
    private readonly Func<int> _frame;
    private TextWriter? _file;

    public Log(Func<int> frame) => _frame = frame;

    /// <summary>How many lines the in-memory tail keeps.</summary>
    public int TailCapacity { get; set; } = 2000;
    public bool ToConsole { get; set; } = true;
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }
    public IReadOnlyCollection<LogEntry> Tail => _tail;
    public event Action<LogEntry>? Written;

    /// <summary>Also appends every line to this file (created with its folder). Failing to open it is not fatal.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            _file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warning($"Log file '{path}' could not be opened: {e.Message}");
        }
    }

    public void CloseFile() { _file?.Dispose(); _file = null; }

    /// <summary>The default log file: $XDG_STATE_HOME (or ~/.local/state)/quiet-hours/game.log.</summary>
    public static string DefaultFilePath()
    {
        var state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (string.IsNullOrEmpty(state)) state = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "state");
        return Path.Combine(state, "quiet-hours", "game.log");
    }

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
        if (ToConsole) (level == LogLevel.Error ? Console.Error : Console.Out).WriteLine(line);
        try { _file?.WriteLine(line); } catch (IOException) { _file = null; }
        Written?.Invoke(entry);
    }
}
