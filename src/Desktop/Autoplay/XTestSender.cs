using System.Numerics;
using System.Runtime.InteropServices;
using QuietHours.Engine.Input;
using QuietHours.World.Bot.Hands;

namespace QuietHours.Desktop.Autoplay;

/// <summary>
/// Sends the bot's hands to the X server as synthetic device events (the XTest extension), on a display
/// connection of its own: the window then receives them exactly as it receives a person's keyboard and mouse.
/// A gap inside one frame becomes the server-side delay of the next event, so a 5 ms tap stays 5 ms long.
/// </summary>
internal sealed partial class XTestSender : IInputSender, IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int CurrentScreen = -1;

    private readonly IntPtr _display;
    private readonly Func<Vector2> _windowOrigin;
    private ulong _delay;

    private XTestSender(IntPtr display, Func<Vector2> windowOrigin)
    {
        _display = display;
        _windowOrigin = windowOrigin;
    }

    /// <summary>Connects to the display the window is on; throws <see cref="InvalidOperationException"/> when it cannot.</summary>
    /// <param name="windowOrigin">Where the window's drawing area starts on the screen, in pixels.</param>
    public static XTestSender Open(Func<Vector2> windowOrigin)
    {
        IntPtr display;
        try { display = XOpenDisplay(IntPtr.Zero); }
        catch (DllNotFoundException e) { throw new InvalidOperationException($"cannot send input to the window: {e.Message}", e); }
        if (display == IntPtr.Zero) throw new InvalidOperationException("cannot send input to the window: the X display did not answer");
        return new XTestSender(display, windowOrigin);
    }

    public void Key(Key key, bool down)
    {
        var code = XKeysymToKeycode(_display, XKeys.Symbol(key));
        if (code == 0) throw new InvalidOperationException($"the X server has no key for {key}");
        XTestFakeKeyEvent(_display, code, down ? 1 : 0, TakeDelay());
    }

    public void MouseButton(MouseButton button, bool down) => XTestFakeButtonEvent(_display, XKeys.Button(button), down ? 1 : 0, TakeDelay());

    public void MoveMouseTo(Vector2 position)
    {
        var screen = _windowOrigin() + position;
        XTestFakeMotionEvent(_display, CurrentScreen, (int)MathF.Round(screen.X), (int)MathF.Round(screen.Y), TakeDelay());
    }

    public void MoveMouseBy(Vector2 delta) =>
        XTestFakeRelativeMotionEvent(_display, (int)MathF.Round(delta.X), (int)MathF.Round(delta.Y), TakeDelay());

    public void Wait(int milliseconds) => _delay += (ulong)milliseconds;

    /// <summary>Waits until the server has taken every event, so the window's next look at its queue finds them.</summary>
    public void Flush() => XSync(_display, 0);

    public void Dispose() => XCloseDisplay(_display);

    private ulong TakeDelay()
    {
        var delay = _delay;
        _delay = 0;
        return delay;
    }

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial int XSync(IntPtr display, int discard);
    [LibraryImport(X11)] private static partial byte XKeysymToKeycode(IntPtr display, nuint keysym);
    [LibraryImport(XTest)] private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);
    [LibraryImport(XTest)] private static partial int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, ulong delay);
    [LibraryImport(XTest)] private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
    [LibraryImport(XTest)] private static partial int XTestFakeRelativeMotionEvent(IntPtr display, int x, int y, ulong delay);
}
