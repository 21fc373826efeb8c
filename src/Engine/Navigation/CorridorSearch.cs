using System.Numerics;

namespace QuietHours.Engine.Navigation;

/// <summary>Whether a path reaches the goal, stops at the reachable point nearest it, or does not exist.</summary>
public enum NavPathStatus { None, Complete, Partial }

/// <summary>
/// A* over the rectangles of one <see cref="NavMesh"/>, then string-pulling through the portals found. Every
/// buffer is sized at creation, so a query allocates nothing.
/// </summary>
internal sealed class CorridorSearch
{
    private readonly NavMesh _mesh;
    private readonly float[] _cost;
    private readonly int[] _cameFrom, _cameVia, _seen, _closed;
    private readonly Vector2[] _entry;
    private readonly float[] _heapKey;
    private readonly int[] _heapRect;
    private readonly List<Funnel.Gate> _gates = new();
    private readonly List<(Vector2 Point, int Rect)> _corners = new();
    private int _heapCount;
    private int _generation;

    public CorridorSearch(NavMesh mesh)
    {
        _mesh = mesh;
        var n = mesh.Rects.Length;
        _cost = new float[n];
        _cameFrom = new int[n];
        _cameVia = new int[n];
        _seen = new int[n];
        _closed = new int[n];
        _entry = new Vector2[n];
        // Each portal is tried once, when the rectangle it leaves is closed, so this bounds the pushes.
        _heapKey = new float[mesh.Portals.Length + 1];
        _heapRect = new int[mesh.Portals.Length + 1];
    }

    /// <summary>Fills <paramref name="path"/> (cleared first) with points from start to goal on the ground.</summary>
    public NavPathStatus Find(Vector3 start, Vector3 goal, List<Vector3> path)
    {
        path.Clear();
        var startRect = _mesh.Locate(start, -1, out var from, out _);
        if (startRect < 0) return NavPathStatus.None;
        var goalRect = _mesh.Locate(goal, _mesh.Rects[startRect].Component, out var to, out var exact);
        var status = exact ? NavPathStatus.Complete : NavPathStatus.Partial;

        path.Add(from);
        if (goalRect != startRect)
        {
            if (!Search(startRect, goalRect, Flat(from), Flat(to))) { path.Clear(); return NavPathStatus.None; }
            _corners.Clear();
            Funnel.Pull(Flat(from), Flat(to), _gates, _corners);
            foreach (var (p, rect) in _corners) path.Add(new Vector3(p.X, _mesh.HeightIn(rect, p.X, p.Y), p.Y));
        }
        path.Add(to);
        return status;
    }

    private bool Search(int startRect, int goalRect, Vector2 start, Vector2 goal)
    {
        var gen = ++_generation;
        _heapCount = 0;
        _seen[startRect] = gen;
        _cost[startRect] = 0;
        _cameFrom[startRect] = -1;
        _entry[startRect] = start;
        Push(Vector2.Distance(start, goal), startRect);
        var rects = _mesh.Rects;
        var portals = _mesh.Portals;
        var found = false;
        while (_heapCount > 0)
        {
            var r = Pop();
            if (_closed[r] == gen) continue;
            _closed[r] = gen;
            if (r == goalRect) { found = true; break; }
            var here = _entry[r];
            var rect = rects[r];
            for (int p = rect.FirstPortal; p < rect.FirstPortal + rect.PortalCount; p++)
            {
                var portal = portals[p];
                var next = portal.To;
                if (_closed[next] == gen) continue;
                var entry = ClosestOnSegment(here, portal.Left, portal.Right);
                var cost = _cost[r] + Vector2.Distance(here, entry);
                if (_seen[next] == gen && cost >= _cost[next]) continue;
                _seen[next] = gen;
                _cost[next] = cost;
                _cameFrom[next] = r;
                _cameVia[next] = p;
                _entry[next] = entry;
                Push(cost + Vector2.Distance(entry, goal), next);
            }
        }
        if (!found) return false;

        _gates.Clear();
        for (int r = goalRect; _cameFrom[r] >= 0; r = _cameFrom[r])
        {
            var portal = portals[_cameVia[r]];
            _gates.Add(new Funnel.Gate(portal.Left, portal.Right, _cameFrom[r]));
        }
        _gates.Reverse();
        return true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static Vector2 ClosestOnSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        if (len2 < 1e-12f) return a;
        var t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    private void Push(float key, int rect)
    {
        var i = _heapCount++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_heapKey[parent] <= key) break;
            _heapKey[i] = _heapKey[parent];
            _heapRect[i] = _heapRect[parent];
            i = parent;
        }
        _heapKey[i] = key;
        _heapRect[i] = rect;
    }

    private int Pop()
    {
        var top = _heapRect[0];
        var last = --_heapCount;
        if (last == 0) return top;
        var key = _heapKey[last];
        var rect = _heapRect[last];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= last) break;
            if (child + 1 < last && _heapKey[child + 1] < _heapKey[child]) child++;
            if (_heapKey[child] >= key) break;
            _heapKey[i] = _heapKey[child];
            _heapRect[i] = _heapRect[child];
            i = child;
        }
        _heapKey[i] = key;
        _heapRect[i] = rect;
        return top;
    }
}
