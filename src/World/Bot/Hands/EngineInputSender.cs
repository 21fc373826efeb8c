using System.Numerics;
using QuietHours.Engine.Input;

namespace QuietHours.World.Bot.Hands;

/// <summary>Sends the hands' events straight into the engine's input layer, for a run with no window.</summary>
public sealed class EngineInputSender : IInputSender
{
    private readonly InputState _input;
    private Vector2 _pointer;

    public EngineInputSender(InputState input) => _input = input;

    public void Key(Key key, bool down) => _input.QueueKey(key, down);
    public void MouseButton(MouseButton button, bool down) => _input.QueueMouseButton(button, down);

    public void MoveMouseTo(Vector2 position)
    {
        _pointer = position;
        _input.QueueMouseMove(position);
    }

    public void MoveMouseBy(Vector2 delta) => MoveMouseTo(_pointer + delta);

    /// <summary>The input layer keeps the events' order; the length of a gap inside one frame does not reach it.</summary>
    public void Wait(int milliseconds) { }

    public void Flush() { }
}
