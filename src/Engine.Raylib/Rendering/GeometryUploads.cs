using System.Numerics;
using QuietHours.Engine.Rendering;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Models' meshes on the GPU: each <see cref="MeshGeometry"/> is uploaded when first drawn, its vertex buffers
/// rewritten in place when its version moves on (a skinned figure every frame), and freed once it has not been
/// drawn for a while (the posed copies of a scene that was left).
/// </summary>
internal sealed class GeometryUploads : IDisposable
{
    private const int PositionBuffer = 0, NormalBuffer = 2; // Raylib's vertex buffer slots
    private const int UnusedFrames = 600;

    private sealed class Upload
    {
        public Mesh Mesh;
        public int Version;
        public long LastDrawn;
    }

    private readonly Dictionary<MeshGeometry, Upload> _uploads = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshGeometry> _stale = new();
    private long _frame;

    /// <summary>Marks the start of a frame's drawing; now and then frees what has gone unused.</summary>
    public void BeginFrame()
    {
        _frame++;
        if (_frame % UnusedFrames != 0) return;
        foreach (var (geometry, upload) in _uploads)
            if (_frame - upload.LastDrawn > UnusedFrames) _stale.Add(geometry);
        foreach (var geometry in _stale)
        {
            Raylib.UnloadMesh(_uploads[geometry].Mesh);
            _uploads.Remove(geometry);
        }
        _stale.Clear();
    }

    public ref readonly Mesh Get(MeshGeometry geometry)
    {
        if (!_uploads.TryGetValue(geometry, out var upload))
        {
            upload = new Upload { Mesh = Create(geometry), Version = geometry.Version };
            _uploads[geometry] = upload;
        }
        else if (upload.Version != geometry.Version)
        {
            Refresh(ref upload.Mesh, geometry);
            upload.Version = geometry.Version;
        }
        upload.LastDrawn = _frame;
        return ref upload.Mesh;
    }

    public void Dispose()
    {
        foreach (var upload in _uploads.Values) Raylib.UnloadMesh(upload.Mesh);
        _uploads.Clear();
    }

    private static Mesh Create(MeshGeometry g)
    {
        var mesh = new Mesh(g.Positions.Length, g.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        g.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        g.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        g.TexCoords.CopyTo(mesh.TexCoordsAs<Vector2>());
        g.Indices.CopyTo(mesh.IndicesAs<ushort>());
        // Meshes that change get buffers meant for rewriting.
        Raylib.UploadMesh(ref mesh, dynamic: g.Version > 0);
        return mesh;
    }

    private static unsafe void Refresh(ref Mesh mesh, MeshGeometry g)
    {
        g.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        g.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        var bytes = g.Positions.Length * sizeof(Vector3);
        Raylib.UpdateMeshBuffer(mesh, PositionBuffer, mesh.Vertices, bytes, 0);
        Raylib.UpdateMeshBuffer(mesh, NormalBuffer, mesh.Normals, bytes, 0);
    }
}
