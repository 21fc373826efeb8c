using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace QuietHours.Engine.Core;

/// <summary>A path that names something other than a regular file: a named pipe, a device, a socket or a folder.</summary>
internal sealed class NotRegularFileException(string message) : IOException(message);

/// <summary>
/// Opens the files the game keeps (settings, log) only when they are regular files. On Linux the open itself
/// never waits, so a named pipe in a file's place cannot hang the game, and what was opened (after every
/// symlink) is checked before a byte is read or written: a link to a device or a pipe is refused, and the size
/// seen is the size of the file itself.
/// </summary>
internal static unsafe partial class RegularFile
{
    private const int ReadOnly = 0x0, WriteOnly = 0x1, Create = 0x40, NoControllingTty = 0x100, Append = 0x400,
        NonBlocking = 0x800, CloseOnExec = 0x80000;
    private const int NewFileMode = 0x1B6; // rw-rw-rw-, less the user's umask
    private const int ErrorNoEntry = 2, ErrorNoDevice = 6, ErrorAccess = 13, ErrorNotPermitted = 1, ErrorIsFolder = 21, ErrorNotFolder = 20;
    private const int StatEmptyPath = 0x1000;
    private const uint StatType = 0x1;
    private const int StatBufferBytes = 256, StatModeOffset = 28;
    private const int TypeMask = 0xF000, TypeRegular = 0x8000;

    /// <summary>Opens an existing regular file for reading.</summary>
    public static FileStream OpenRead(string path) => Open(path, write: false);

    /// <summary>Opens (creating if missing) a regular file for appending, positioned at its end.</summary>
    public static FileStream OpenAppend(string path) => Open(path, write: true);

    private static FileStream Open(string path, bool write)
    {
        if (!OperatingSystem.IsLinux())
            return write ? new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite) : new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var flags = NonBlocking | CloseOnExec | NoControllingTty | (write ? WriteOnly | Create | Append : ReadOnly);
        var fd = OpenFile(path, flags, NewFileMode);
        if (fd < 0) throw Failure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            if (KindOf(fd) is { } kind) throw new NotRegularFileException($"it is {kind}, not a regular file");
            var stream = new FileStream(handle, write ? FileAccess.Write : FileAccess.Read, bufferSize: 0);
            if (write) stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>What the open descriptor is when it is not a regular file, or null when it is one.</summary>
    private static string? KindOf(int fd)
    {
        var buffer = stackalloc byte[StatBufferBytes];
        if (StatOpen(fd, "", StatEmptyPath, StatType, buffer) != 0) return "something whose type cannot be read";
        return (*(ushort*)(buffer + StatModeOffset) & TypeMask) switch
        {
            TypeRegular => null,
            0x1000 => "a named pipe",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0x4000 => "a folder",
            0xC000 => "a socket",
            _ => "not a file",
        };
    }

    private static Exception Failure(string path, int errno) => errno switch
    {
        ErrorNoEntry => new FileNotFoundException($"'{path}' does not exist.", path),
        ErrorNotFolder => new DirectoryNotFoundException($"A part of '{path}' is not a folder."),
        ErrorAccess or ErrorNotPermitted => new UnauthorizedAccessException($"Access to '{path}' is denied."),
        // Opening a pipe for writing with no reader, or a device with no driver, fails rather than waits.
        ErrorNoDevice => new NotRegularFileException("it is a named pipe or device, not a regular file"),
        ErrorIsFolder => new NotRegularFileException("it is a folder, not a regular file"),
        _ => new IOException(Marshal.GetPInvokeErrorMessage(errno)),
    };

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int StatOpen(int dirFd, string path, int flags, uint mask, byte* buffer);
}
