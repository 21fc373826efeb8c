namespace QuietHours.Desktop.Tests.Support;

/// <summary>A home folder of a test's own, removed afterwards.</summary>
public sealed class TempHome : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("qh-home-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
