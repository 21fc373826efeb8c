using System.Diagnostics;
using System.Runtime.InteropServices;

namespace QuietHours.Desktop.Tests.Window;

/// <summary>
/// A virtual X screen of the test's own, so no other test's window can cover the one it drives. Xvfb picks a
/// free display number and reports it once it accepts clients. The window library finds its display through
/// DISPLAY when it connects, so <see cref="Connect"/> points DISPLAY at this screen (in the process's native
/// environment too) only while a window opens, and puts it back at once.
/// </summary>
public sealed partial class PrivateScreen : IDisposable
{
    private readonly Process _server;

    public PrivateScreen(int width, int height)
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", $"{width}x{height}x24" }) start.ArgumentList.Add(a);
        _server = Process.Start(start)!;
        _server.ErrorDataReceived += (_, _) => { }; // the server's chatter is drained unread, so its pipe never fills
        _server.BeginErrorReadLine();
        var number = _server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10)).ContinueWith(t => t.IsCompletedSuccessfully ? t.Result : null).Result;
        if (string.IsNullOrWhiteSpace(number))
        {
            Stop();
            throw new InvalidOperationException("Xvfb did not report a display.");
        }
        Name = ":" + number.Trim();
    }

    public string Name { get; }

    /// <summary>Runs <paramref name="open"/> with DISPLAY pointing at this screen, for whatever connects to X in it.</summary>
    public T Connect<T>(Func<T> open)
    {
        var previous = Environment.GetEnvironmentVariable("DISPLAY");
        SetDisplay(Name);
        try { return open(); }
        finally { SetDisplay(previous); }
    }

    /// <summary>Whether this machine has what a private screen and its input need.</summary>
    public static bool Available() => OnPath("Xvfb") && OnPath("xdotool");

    /// <summary>Runs xdotool on this screen with the given commands and waits for it.</summary>
    public void Xdotool(IEnumerable<string> commands)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var c in commands) start.ArgumentList.Add(c);
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        var errors = tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        if (tool.ExitCode != 0) throw new InvalidOperationException($"xdotool failed: {errors}");
    }

    public void Dispose() => Stop();

    private void Stop()
    {
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    private static void SetDisplay(string? name)
    {
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (name == null) unsetenv("DISPLAY");
        else setenv("DISPLAY", name, 1);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(dir => File.Exists(Path.Combine(dir, tool)));
}

/// <summary>A test that drives a window on a <see cref="PrivateScreen"/>: skipped where Xvfb or xdotool is missing.</summary>
public sealed class PrivateScreenTheoryAttribute : TheoryAttribute
{
    public PrivateScreenTheoryAttribute()
    {
        if (!PrivateScreen.Available()) Skip = "Needs Xvfb and xdotool.";
    }
}
