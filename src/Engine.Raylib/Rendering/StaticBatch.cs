using System.Numerics;
using QuietHours.Engine.Rendering;
using Raylib_cs;
using EngineTexture = QuietHours.Engine.Rendering.Texture2D;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// The opaque surfaces of one room-sized cell that have stopped moving and share a texture, a glow and a
/// lighting mode, baked into one world-space mesh (each surface's colour and texture tiling in its vertices),
/// drawn with one call.
/// </summary>
public sealed class StaticBatch : IDisposable
{
    internal readonly List<MeshRenderer> Members = new();
    internal readonly List<MeshRenderer> Candidates = new();
    internal bool Queued;

    internal StaticBatch(BatchKey key) => Key = key;

    internal BatchKey Key { get; }
    public EngineTexture? Texture => Key.Texture;
    public Vector3 Emission => Key.Emission;
    public bool Unlit => Key.Unlit;
    public Mesh Mesh { get; private set; }
    public bool HasMesh => Mesh.VaoId != 0;
    public Vector3 Centre { get; private set; }
    public float Radius { get; private set; }
    /// <summary>A member moved, changed or went away: its members draw on their own until the batch is rebuilt.</summary>
    public bool Dirty { get; internal set; }

    /// <summary>Whether <paramref name="renderer"/> is drawn by a batch this frame rather than on its own.</summary>
    public static bool Draws(MeshRenderer renderer) => renderer.BackendState is BatchedRenderer { Batch: { Dirty: false } };

    /// <summary>Replaces the mesh with one baked from <paramref name="data"/>, whose bounds it takes.</summary>
    internal void Replace(MeshData? data)
    {
        Dispose();
        if (data == null || data.VertexCount == 0) return;
        Mesh = MeshUpload.Upload(data);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in data.Positions) (min, max) = (Vector3.Min(min, p), Vector3.Max(max, p));
        Centre = (min + max) * 0.5f;
        Radius = Vector3.Distance(min, max) * 0.5f;
    }

    public void Dispose()
    {
        if (HasMesh) Raylib.UnloadMesh(Mesh);
        Mesh = default;
    }
}

/// <summary>What makes surfaces batch together: their cell, texture, glow and lighting mode.</summary>
internal readonly record struct BatchKey(int X, int Y, int Z, EngineTexture? Texture, Vector3 Emission, bool Unlit);

/// <summary>Everything about a renderer that, if it changes, changes its picture.</summary>
internal readonly record struct SurfaceLook(MeshShape Shape, Vector4 Color, Vector3 Emission, Vector2 Tiling, Vector2 Offset, bool Unlit, EngineTexture? Texture)
{
    public static SurfaceLook Of(MeshRenderer r)
    {
        var m = r.EffectiveMaterial;
        return new SurfaceLook(r.Shape, m.Color, m.Emission, m.Tiling, m.TextureOffset, m.Unlit, m.Texture);
    }
}

/// <summary>The backend's memory of one renderer: its last placement and look, how long it has held still, and its batch.</summary>
internal sealed class BatchedRenderer
{
    public int Version = -1;
    public SurfaceLook Look;
    public int StillFrames;
    public StaticBatch? Batch;
    public int SeenFrame = -1;
    public int SkippedFrame = -1;
}
