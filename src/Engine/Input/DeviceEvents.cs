using System.Numerics;

namespace QuietHours.Engine.Input;

/// <summary>
/// Key, button, pointer and wheel events in the order the device reported them, waiting for the next frame's
/// sample. <see cref="ApplyFrame"/> plays them onto the device's levels until one would undo a transition
/// already taken in this frame, or a pointer move would follow a button transition of this frame; that event
/// and all after it wait for the next frame. So every press and every release is seen for at least one frame,
/// and a button's transition happens where the pointer was when it was pressed or released.
/// </summary>
internal sealed class DeviceEvents
{
    private enum Kind { Key, MouseButton, Move, Wheel }

    private readonly record struct Event(Kind Kind, int Index, bool Down, Vector2 Value);

    private readonly List<Event> _queue = new();
    private readonly bool[] _keyChanged = new bool[InputSample.KeyCount];
    private readonly bool[] _buttonChanged = new bool[InputSample.MouseButtonCount];

    public void AddKey(Key key, bool down)
    {
        var index = InputSample.Index(key);
        if (key != Key.None) _queue.Add(new Event(Kind.Key, index, down, default));
    }

    public void AddMouseButton(MouseButton button, bool down) => _queue.Add(new Event(Kind.MouseButton, InputSample.Index(button), down, default));

    public void AddMove(Vector2 position) => _queue.Add(new Event(Kind.Move, 0, false, position));

    public void AddWheel(Vector2 wheel) => _queue.Add(new Event(Kind.Wheel, 0, false, wheel));

    /// <summary>Plays this frame's share of the queue onto <paramref name="device"/> and keeps the rest.</summary>
    public void ApplyFrame(InputSample device)
    {
        Array.Clear(_keyChanged);
        Array.Clear(_buttonChanged);
        var buttonChanged = false;
        var applied = 0;
        for (; applied < _queue.Count; applied++)
        {
            var e = _queue[applied];
            var waits = e.Kind switch
            {
                Kind.Key => !Apply(device.Keys, _keyChanged, e),
                Kind.MouseButton => !Apply(device.MouseButtons, _buttonChanged, e),
                Kind.Move => buttonChanged,
                _ => false,
            };
            if (waits) break;
            if (e.Kind == Kind.MouseButton) buttonChanged |= _buttonChanged[e.Index];
            if (e.Kind == Kind.Move) device.MousePosition = e.Value;
            if (e.Kind == Kind.Wheel) device.Wheel += e.Value;
        }
        _queue.RemoveRange(0, applied);
    }

    /// <summary>Sets the level unless that would take back this frame's transition; false when it must wait.</summary>
    private static bool Apply(bool[] levels, bool[] changed, Event e)
    {
        if (levels[e.Index] == e.Down) return true;
        if (changed[e.Index]) return false;
        levels[e.Index] = e.Down;
        changed[e.Index] = true;
        return true;
    }
}
