namespace QuietHours.Desktop.Tests.Support;

/// <summary>
/// A home folder whose ALSA configuration sends the default sound device to a file, so a machine without a sound
/// card still opens a real device and what it played can be read back (raw samples, written faster than real time).
/// </summary>
public sealed class FileSoundCard : IDisposable
{
    public FileSoundCard()
    {
        Home = Directory.CreateTempSubdirectory("quiet-hours-test-").FullName;
        Output = Path.Combine(Home, "sound.raw");
        File.WriteAllText(Path.Combine(Home, ".asoundrc"),
            $"pcm.!default {{ type file; slave.pcm \"null\"; file \"{Output}\"; format \"raw\" }}\n");
    }

    public string Home { get; }
    public string Output { get; }

    /// <summary>Whether the device has written a sample that is not silence, waiting up to <paramref name="limit"/> for one.</summary>
    public bool HeardSomething(TimeSpan limit)
    {
        var deadline = DateTime.UtcNow + limit;
        long position = 0;
        var buffer = new byte[1 << 16];
        do
        {
            if (File.Exists(Output))
            {
                using var file = new FileStream(Output, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                file.Position = position;
                int n;
                while ((n = file.Read(buffer)) > 0)
                {
                    if (buffer.AsSpan(0, n).ContainsAnyExcept((byte)0)) return true;
                    position += n;
                }
            }
            Thread.Sleep(20);
        } while (DateTime.UtcNow < deadline);
        return false;
    }

    public void Dispose()
    {
        try { Directory.Delete(Home, recursive: true); }
        catch (IOException) { } // the device thread may still hold the file a moment; the folder is temporary anyway
    }
}
