using System.Diagnostics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Settings;

namespace QuietHours.Engine.Tests.Settings;

/// <summary>
/// Kills a child process while it saves settings in a loop, many times over, and checks that the file is always
/// whole: the old generation or a newer one, never torn, never moved aside as damaged.
/// </summary>
public sealed class SettingsKillTests : IDisposable
{
    private const int Kills = 50;
    private readonly string _dir = Directory.CreateTempSubdirectory("qh-settings-kill-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void FileIsAlwaysWholeAfterAKillMidWrite()
    {
        var path = Path.Combine(_dir, "settings.json");
        var random = new Random(1234);
        long lastGeneration = 0;

        for (int i = 0; i < Kills; i++)
        {
            using var child = StartWriter(path);
            Assert.Equal(SettingsWriterChild.ReadyLine, child.StandardOutput.ReadLine());
            Thread.Sleep(random.Next(0, 15));
            child.Kill();
            child.WaitForExit();

            var log = new Log(() => 0) { ToConsole = false };
            var payload = SettingsStore.Open(path, log).GetString(SettingsWriterChild.StateKey);
            Assert.Empty(log.Tail);
            Assert.Equal([path], Directory.GetFiles(_dir)); // the killed writer's temporary file is cleared away
            var generation = SettingsWriterChild.Generation(payload);
            Assert.Equal(SettingsWriterChild.Payload(generation), payload);
            Assert.True(generation > lastGeneration, $"kill {i}: generation {generation} after {lastGeneration}");
            lastGeneration = generation;
        }
    }

    private static Process StartWriter(string path)
    {
        var info = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add("exec");
        info.ArgumentList.Add(typeof(SettingsWriterChild).Assembly.Location);
        info.ArgumentList.Add(SettingsWriterChild.Flag);
        info.ArgumentList.Add(path);
        return Process.Start(info)!;
    }
}
