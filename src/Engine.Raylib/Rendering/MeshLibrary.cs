using QuietHours.Engine.Rendering;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>The built-in shapes uploaded once to the GPU, drawn with each object's world matrix.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly float[] _radius;

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<MeshShape>();
        _meshes = new Mesh[shapes.Length];
        _radius = new float[shapes.Length];
        foreach (var shape in shapes)
        {
            var data = UnitMeshes.Build(shape);
            _meshes[(int)shape] = Upload(data);
            _radius[(int)shape] = data.BoundingRadius;
        }
    }

    public ref readonly Mesh Get(MeshShape shape) => ref _meshes[(int)shape];
    public float BoundingRadius(MeshShape shape) => _radius[(int)shape];

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }

    private static Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<System.Numerics.Vector3>();
        var normals = mesh.NormalsAs<System.Numerics.Vector3>();
        var uvs = mesh.TexCoordsAs<System.Numerics.Vector2>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = data.Normals[i];
            uvs[i] = data.TexCoords[i];
        }
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.Indices.Count; i++) indices[i] = data.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
