namespace QuietHours.Engine.Physics;

/// <summary>
/// Finds which colliders are inside which trigger volumes after each physics step and reports each change
/// once: enter when a pair starts to overlap, exit when it stops or when either side is switched off or
/// destroyed. Only pairs where something moves (a rigid body or a character controller) are tracked, so walls
/// touching a trigger volume never report.
/// </summary>
internal sealed class TriggerTracker
{
    private HashSet<(Collider, Collider)> _inside = new(), _next = new();
    private List<(Collider, Collider)> _insideOrder = new(), _nextOrder = new();
    private readonly List<(Collider, Collider)> _entered = new(), _left = new();

    public void Step(List<Collider> triggers, ColliderSet all, List<Collider> moving, EventDelivery events)
    {
        _next.Clear();
        _nextOrder.Clear();
        foreach (var t in triggers)
        {
            ref readonly var shape = ref t.Geometry;
            if (t.Moves)
            {
                for (int i = 0; i < all.Count; i++)
                    if (all.Overlaps(i, shape.Min, shape.Max)) Consider(t, shape, all[i]);
            }
            else foreach (var other in moving) Consider(t, shape, other);
        }

        _entered.Clear();
        _left.Clear();
        foreach (var pair in _nextOrder) if (!_inside.Contains(pair)) _entered.Add(pair);
        foreach (var pair in _insideOrder) if (!_next.Contains(pair)) _left.Add(pair);
        (_inside, _next) = (_next, _inside);
        (_insideOrder, _nextOrder) = (_nextOrder, _insideOrder);

        foreach (var (a, b) in _left) { events.TriggerExit(a.Object, b); events.TriggerExit(b.Object, a); }
        foreach (var (a, b) in _entered) { events.TriggerEnter(a.Object, b); events.TriggerEnter(b.Object, a); }
    }

    private void Consider(Collider trigger, in ShapeGeometry shape, Collider other)
    {
        if (other == trigger || other.Object == trigger.Object) return;
        if (other.Body != null && other.Body == trigger.Body) return;
        // Two triggers see each other from both sides; keep the pair once.
        if (other.RegisteredAsTrigger && other.SerialId < trigger.SerialId) return;
        if (!ShapeOverlap.Test(shape, other.Geometry)) return;
        var pair = (trigger, other);
        if (_next.Add(pair)) _nextOrder.Add(pair);
    }
}
