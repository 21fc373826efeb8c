using System.Numerics;
using QuietHours.Engine.Input;

namespace QuietHours.World.Bot.Hands;

// TEMPORARY until the input layer's event queue is merged.
internal static class QueueShim
{
    public static void QueueKey(this InputState input, Key key, bool down) { if (down) input.Script.Press(key); else input.Script.Release(key); }
    public static void QueueMouseButton(this InputState input, MouseButton b, bool down) { if (down) input.Script.PressMouse(b); else input.Script.ReleaseMouse(b); }
    public static void QueueMouseMove(this InputState input, Vector2 p) => input.Script.MoveMouse(p);
}
