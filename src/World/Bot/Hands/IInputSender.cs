using System.Numerics;
using QuietHours.Engine.Input;

namespace QuietHours.World.Bot.Hands;

/// <summary>
/// Where the bot's hands send device events: the engine's input layer in a headless run, the display server in
/// the window. Events are sent in order; <see cref="Wait"/> puts a real gap between two events of one frame.
/// </summary>
public interface IInputSender
{
    void Key(Key key, bool down);
    void MouseButton(MouseButton button, bool down);
    /// <summary>The pointer to a point of the game's window, in pixels from its top-left corner.</summary>
    void MoveMouseTo(Vector2 position);
    /// <summary>The pointer moved by a distance in pixels (the way a captured mouse is read).</summary>
    void MoveMouseBy(Vector2 delta);
    void Wait(int milliseconds);
    /// <summary>Hands over what was sent this frame.</summary>
    void Flush();
}
