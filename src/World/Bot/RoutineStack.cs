using System.Collections;

namespace QuietHours.World.Bot;

/// <summary>
/// Runs the bot's plan as nested iterators, one step a frame: a routine that yields another routine waits for it
/// to finish and then carries on; yielding anything else ends the frame.
/// </summary>
public sealed class RoutineStack
{
    private readonly Stack<IEnumerator> _stack = new();

    public RoutineStack(IEnumerator root) => _stack.Push(root);

    public bool Finished => _stack.Count == 0;

    /// <summary>Advances to the next frame boundary; exceptions from the routines pass to the caller.</summary>
    public void Step()
    {
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            if (!top.MoveNext()) { _stack.Pop(); continue; }
            if (top.Current is IEnumerator inner) { _stack.Push(inner); continue; }
            return;
        }
    }
}
