using System.Numerics;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>One draw: a renderer on its own (with its world matrix), or a whole batch (already in world space).</summary>
internal readonly record struct DrawItem(MeshRenderer? Renderer, StaticBatch? Batch, Matrix4x4 World, Vector3 Centre, float Radius, float Distance);

/// <summary>A reusable, growable array of this frame's draws, sorted by distance without allocating.</summary>
internal sealed class DrawList
{
    // Cached delegates: sorting through an IComparer would wrap it in a new delegate on every call.
    private static readonly Comparison<DrawItem> NearFirst = (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<DrawItem> FarFirst = (a, b) => b.Distance.CompareTo(a.Distance);
    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }
    public ref readonly DrawItem this[int index] => ref _items[index];

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void Add(in DrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, Count * 2);
        _items[Count++] = item;
    }

    public void Sort(bool nearestFirst) => _items.AsSpan(0, Count).Sort(nearestFirst ? NearFirst : FarFirst);
}
