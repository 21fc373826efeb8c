using QuietHours.Engine.Rendering;
using Raylib_cs;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>The built-in shapes uploaded once to the GPU, drawn with each object's world matrix.</summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Mesh[] _meshes;
    private readonly float[] _radius;
    private readonly MeshData[] _data;

    public MeshLibrary()
    {
        var shapes = Enum.GetValues<MeshShape>();
        _meshes = new Mesh[shapes.Length];
        _radius = new float[shapes.Length];
        _data = new MeshData[shapes.Length];
        foreach (var shape in shapes)
        {
            var data = _data[(int)shape] = UnitMeshes.Build(shape);
            _meshes[(int)shape] = MeshUpload.Upload(data);
            _radius[(int)shape] = data.BoundingRadius;
        }
    }

    public ref readonly Mesh Get(MeshShape shape) => ref _meshes[(int)shape];
    public float BoundingRadius(MeshShape shape) => _radius[(int)shape];
    /// <summary>The shape's CPU arrays, for baking it into a batch.</summary>
    public MeshData Data(MeshShape shape) => _data[(int)shape];

    public void Dispose()
    {
        foreach (var m in _meshes) Raylib.UnloadMesh(m);
    }
}
