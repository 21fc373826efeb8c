using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Physics;

/// <summary>
/// The registered colliders with their world bounds kept beside them in one array. A query's first cull reads
/// the array in order and looks at a collider itself only when its bounds are close; bounds are refreshed
/// whenever the collider's transform has moved or its shape fields changed, so nothing is ever stale.
/// </summary>
internal sealed class ColliderSet
{
    private struct Slot
    {
        public Collider Collider;
        public Transform Transform;
        public int Version;
        public Vector3 Min, Max;
    }

    private const int Stale = int.MinValue;
    private Slot[] _slots = new Slot[64];

    public int Count { get; private set; }

    public Collider this[int index] => _slots[index].Collider;

    public void Add(Collider c)
    {
        if (Count == _slots.Length) Array.Resize(ref _slots, Count * 2);
        _slots[Count] = new Slot { Collider = c, Transform = c.Transform, Version = Stale };
        c.SlotIndex = Count++;
    }

    public void Remove(Collider c)
    {
        var i = c.SlotIndex;
        var last = --Count;
        if (i != last)
        {
            _slots[i] = _slots[last];
            _slots[i].Collider.SlotIndex = i;
        }
        _slots[last] = default;
        c.SlotIndex = -1;
    }

    public void Invalidate(Collider c) => _slots[c.SlotIndex].Version = Stale;

    public bool Overlaps(int index, Vector3 min, Vector3 max)
    {
        ref readonly var s = ref Fresh(index);
        return s.Min.X <= max.X && s.Max.X >= min.X && s.Min.Y <= max.Y && s.Max.Y >= min.Y && s.Min.Z <= max.Z && s.Max.Z >= min.Z;
    }

    public bool RayReaches(int index, Vector3 origin, Vector3 dir, float radius, float maxDistance)
    {
        ref readonly var s = ref Fresh(index);
        return ShapeSweep.RayReachesBounds(origin, dir, radius, maxDistance, s.Min, s.Max);
    }

    private ref Slot Fresh(int index)
    {
        ref var s = ref _slots[index];
        var version = s.Transform.Version;
        if (version != s.Version)
        {
            ref readonly var g = ref s.Collider.Geometry;
            s.Min = g.Min;
            s.Max = g.Max;
            s.Version = version;
        }
        return ref s;
    }
}
