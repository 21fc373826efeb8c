using System.Numerics;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Gathers opaque renderers that have held still for a while into <see cref="StaticBatch"/>es by cell and
/// surface, so a room's walls, floors and furniture take a handful of draws instead of one each, and an
/// unmoving renderer costs a frame only a placement and look comparison (no matrix, culling, light choice or
/// draw). A renderer that moves, changes its look or goes away sends its batch back to drawing its members one
/// by one until the batch is rebuilt without it, a few batches a frame so that no frame stalls.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    /// <summary>Frames a renderer must keep its placement and look before it joins a batch.</summary>
    public const int StillFramesToBatch = 30;
    private const float CellSize = 4f;
    private const int RebuildsPerFrame = 4;
    private readonly Dictionary<BatchKey, StaticBatch> _byKey = new();
    private readonly List<StaticBatch> _batches = new();
    private readonly Queue<StaticBatch> _queue = new();
    private readonly List<MeshRenderer> _kept = new();
    private readonly MeshLibrary _meshes;
    private int _frame;

    public StaticBatcher(MeshLibrary meshes) => _meshes = meshes;

    public IReadOnlyList<StaticBatch> Batches => _batches;

    public void BeginFrame() => _frame++;

    /// <summary>Notes an active renderer met in this frame's walk; true when its batch draws it.</summary>
    public bool Track(MeshRenderer r)
    {
        if (r.BackendState is not BatchedRenderer s) r.BackendState = s = new BatchedRenderer();
        s.SeenFrame = _frame;
        var version = r.Transform.Version;
        var look = SurfaceLook.Of(r);
        if (version != s.Version || look != s.Look)
        {
            (s.Version, s.Look, s.StillFrames) = (version, look, 0);
            if (s.Batch is { } batch) MarkDirty(batch);
            s.Batch = null;
            return false;
        }
        if (s.Batch is { } member)
        {
            if (member.Dirty) return false;
            s.SkippedFrame = _frame;
            return true;
        }
        if (++s.StillFrames == StillFramesToBatch && look.Color.W >= 0.999f) Offer(r, look);
        return false;
    }

    /// <summary>
    /// After the walk: batches that lost a member go dirty, and the members the walk skipped in them are handed
    /// to <paramref name="drawAlone"/>; then a few dirty or grown batches are rebuilt.
    /// </summary>
    public void EndWalk(Action<MeshRenderer> drawAlone)
    {
        foreach (var batch in _batches)
        {
            if (!batch.Dirty)
                foreach (var m in batch.Members)
                    if (State(m).SeenFrame != _frame) { MarkDirty(batch); break; }
            if (!batch.Dirty) continue;
            foreach (var m in batch.Members)
                if (State(m) is var s && s.SkippedFrame == _frame && s.Batch == batch) drawAlone(m);
        }
        // Batches whose members all went (a scene change) cost nothing to drop and do not count.
        for (int built = 0; built < RebuildsPerFrame && _queue.Count > 0;)
            if (Rebuild(_queue.Dequeue())) built++;
    }

    public void Dispose()
    {
        foreach (var b in _batches) b.Dispose();
        _batches.Clear();
        _byKey.Clear();
        _queue.Clear();
    }

    private void Offer(MeshRenderer r, SurfaceLook look)
    {
        var key = KeyOf(r, look);
        if (!_byKey.TryGetValue(key, out var batch))
        {
            batch = new StaticBatch(key);
            _byKey[key] = batch;
            _batches.Add(batch);
        }
        batch.Candidates.Add(r);
        Enqueue(batch);
    }

    private void MarkDirty(StaticBatch batch)
    {
        batch.Dirty = true;
        Enqueue(batch);
    }

    private void Enqueue(StaticBatch batch)
    {
        if (batch.Queued) return;
        batch.Queued = true;
        _queue.Enqueue(batch);
    }

    /// <summary>Bakes the members and candidates that are still here, still and alike into a new mesh; false when none are.</summary>
    private bool Rebuild(StaticBatch batch)
    {
        var data = new MeshData();
        _kept.Clear();
        foreach (var list in (ReadOnlySpan<List<MeshRenderer>>)[batch.Members, batch.Candidates])
            foreach (var m in list)
            {
                var s = State(m);
                var fits = data.VertexCount + _meshes.Data(m.Shape).VertexCount < ushort.MaxValue;
                if (s.SeenFrame == _frame && s.StillFrames >= StillFramesToBatch && m.IsActiveAndEnabled
                    && KeyOf(m, s.Look) == batch.Key && fits && !_kept.Contains(m))
                {
                    Bake(m, s.Look, data);
                    s.Batch = batch;
                    _kept.Add(m);
                }
                else if (s.Batch == batch) s.Batch = null;
            }
        batch.Members.Clear();
        batch.Members.AddRange(_kept);
        batch.Candidates.Clear();
        batch.Queued = false;
        batch.Dirty = false;
        batch.Replace(_kept.Count > 0 ? data : null);
        if (_kept.Count > 0) return true;
        _byKey.Remove(batch.Key);
        _batches.Remove(batch);
        return false;
    }

    private void Bake(MeshRenderer r, SurfaceLook look, MeshData into)
    {
        var shape = _meshes.Data(r.Shape);
        var world = r.Transform.LocalToWorld;
        var normals = Matrix4x4.Invert(world, out var inverse) ? Matrix4x4.Transpose(inverse) : Matrix4x4.Identity;
        var first = into.VertexCount;
        for (int i = 0; i < shape.VertexCount; i++)
            into.AddVertex(Vector3.Transform(shape.Positions[i], world), Vector3.TransformNormal(shape.Normals[i], normals),
                shape.TexCoords[i] * look.Tiling + look.Offset, look.Color);
        // A mirrored placement turns the triangles inside out; baked, their corners are put back in order.
        var mirrored = world.GetDeterminant() < 0;
        var indices = shape.Indices;
        for (int i = 0; i < indices.Count; i += 3)
        {
            int a = first + indices[i], b = first + indices[i + 1], c = first + indices[i + 2];
            if (mirrored) into.AddTriangle(a, c, b);
            else into.AddTriangle(a, b, c);
        }
    }

    private static BatchKey KeyOf(MeshRenderer r, SurfaceLook look)
    {
        var p = r.Transform.LocalToWorld.Translation / CellSize;
        return new BatchKey((int)MathF.Floor(p.X), (int)MathF.Floor(p.Y), (int)MathF.Floor(p.Z), look.Texture, look.Emission, look.Unlit);
    }

    private static BatchedRenderer State(MeshRenderer r) => (BatchedRenderer)r.BackendState!;
}
