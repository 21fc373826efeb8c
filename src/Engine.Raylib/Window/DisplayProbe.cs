using System.Runtime.InteropServices;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.RaylibBackend.Window;

/// <summary>
/// Checks, before the window library starts, that a window can be opened at all. The window library draws
/// through X11 and crashes outright when the display it is given does not answer, so the X display named by
/// DISPLAY is opened here first; a session with only a Wayland display is named as such.
/// </summary>
internal static unsafe class DisplayProbe
{
    private const string X11Library = "libX11.so.6";

    // The first connection that answers stays open for the life of the process: a display server left with no
    // client resets itself, and a window opened during that reset fails, so closing the check's connection
    // would make the check itself break the window that follows it.
    private static IntPtr _held;

    /// <summary>Why no window can be opened here, or null when the display answers.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (string.IsNullOrEmpty(display))
            return string.IsNullOrEmpty(wayland)
                ? "no display is set (DISPLAY is empty)"
                : $"only the Wayland display {LogText.Quote(wayland)} is set, and the window is drawn through X11 (DISPLAY is empty)";
        if (!OperatingSystem.IsLinux() || _held != IntPtr.Zero) return null;
        if (!NativeLibrary.TryLoad(X11Library, out var x11))
            return $"display {LogText.Quote(display)} cannot be reached: the X11 client library {X11Library} is not installed";
        // The library stays loaded: the window library loads the same one.
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open))
            return $"display {LogText.Quote(display)} cannot be reached: {X11Library} lacks XOpenDisplay";
        // A null name makes the library read DISPLAY itself, exactly as the window library will.
        _held = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
        return _held == IntPtr.Zero ? $"display {LogText.Quote(display)} does not answer" : null;
    }
}
