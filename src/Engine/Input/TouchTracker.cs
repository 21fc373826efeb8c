using System.Numerics;

namespace QuietHours.Engine.Input;

/// <summary>
/// Turns the fingers present in consecutive samples into touches with phases and deltas. A finger that has
/// gone appears once more, for one frame, as <see cref="TouchPhase.Ended"/> at its last position, after the
/// fingers still down (so a live finger's index does not shift in the frame another one lifts).
/// </summary>
internal sealed class TouchTracker
{
    private List<Touch> _current = new();
    private List<Touch> _next = new();

    public IReadOnlyList<Touch> Touches => _current;

    public void Update(List<(int Id, Vector2 Position)> fingers)
    {
        _next.Clear();
        for (int i = 0; i < fingers.Count; i++)
        {
            var (id, pos) = fingers[i];
            if (IndexIn(_next, id) >= 0) continue;
            var before = IndexIn(_current, id);
            if (before >= 0 && _current[before].Phase != TouchPhase.Ended)
            {
                var delta = pos - _current[before].Position;
                _next.Add(new Touch(id, pos, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
            }
            else _next.Add(new Touch(id, pos, Vector2.Zero, TouchPhase.Began));
        }
        for (int i = 0; i < _current.Count; i++)
        {
            var t = _current[i];
            if (t.Phase != TouchPhase.Ended && IndexIn(_next, t.Id) < 0)
                _next.Add(new Touch(t.Id, t.Position, Vector2.Zero, TouchPhase.Ended));
        }
        (_current, _next) = (_next, _current);
    }

    private static int IndexIn(List<Touch> list, int id)
    {
        for (int i = 0; i < list.Count; i++) if (list[i].Id == id) return i;
        return -1;
    }
}
