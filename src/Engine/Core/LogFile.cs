using System.Globalization;
using System.Text;

namespace QuietHours.Engine.Core;

/// <summary>
/// The log's file: each line stamped with the wall-clock time and the frame number. When the file would pass
/// <see cref="MaxBytes"/> it is renamed to <c>NAME.1</c> (replacing the older one) and a fresh file is started,
/// so the log keeps at most two files' worth. Only a regular file is written; a pipe or device in its place is
/// refused when opening.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long MaxBytes = 1 << 20;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private readonly string _path;
    private FileStream _stream;

    private LogFile(string path)
    {
        _path = path;
        _stream = RegularFile.OpenAppend(path);
    }

    /// <summary>Opens (creating it and its folder) the file at the path; throws what opening it threw.</summary>
    public static LogFile Open(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return new LogFile(path);
    }

    private string OldPath => _path + ".1";

    /// <summary>Appends one line; lines after the first of a message (a stack trace) are indented under it.</summary>
    public void Write(string line, int frame)
    {
        var stamp = DateTimeOffset.Now.ToString("yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        var bytes = Utf8.GetBytes($"{stamp} frame {frame} {line.Replace("\n", "\n    ", StringComparison.Ordinal)}\n");
        if (_stream.Length > 0 && _stream.Length + bytes.Length > MaxBytes) Rotate();
        _stream.Write(bytes);
    }

    private void Rotate()
    {
        _stream.Dispose();
        File.Move(_path, OldPath, overwrite: true);
        _stream = RegularFile.OpenAppend(_path);
    }

    public void Dispose() => _stream.Dispose();
}
