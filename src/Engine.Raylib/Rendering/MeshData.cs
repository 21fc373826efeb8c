using System.Numerics;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Vertex and index arrays of one shape, built on the CPU. Front faces wind counter-clockwise as seen on screen
/// from outside the shape (the engine's left-handed view maps straight onto GL's default front face).
/// </summary>
public sealed class MeshData
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uvs = new();
    private readonly List<Vector4> _colors = new();
    private readonly List<ushort> _indices = new();

    public IReadOnlyList<Vector3> Positions => _positions;
    public IReadOnlyList<Vector3> Normals => _normals;
    public IReadOnlyList<Vector2> TexCoords => _uvs;
    /// <summary>Per-vertex tint, RGB 0..2 and alpha 0..1 (white unless given): the surface colour baked into a batch.</summary>
    public IReadOnlyList<Vector4> Colors => _colors;
    public IReadOnlyList<ushort> Indices => _indices;
    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Radius of a sphere around the origin that holds every vertex (for view culling).</summary>
    public float BoundingRadius { get; private set; }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Vector4? color = null)
    {
        if (_positions.Count >= ushort.MaxValue) throw new InvalidOperationException("A mesh holds at most 65535 vertices.");
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        _colors.Add(color ?? Vector4.One);
        BoundingRadius = MathF.Max(BoundingRadius, position.Length());
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle whose corners are given counter-clockwise as the viewer in front of it sees them.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add((ushort)a);
        _indices.Add((ushort)b);
        _indices.Add((ushort)c);
    }

    /// <summary>Adds a quad from its corners as seen from the front: bottom-left, bottom-right, top-right, top-left.</summary>
    public void AddQuad(int bottomLeft, int bottomRight, int topRight, int topLeft)
    {
        AddTriangle(bottomLeft, bottomRight, topRight);
        AddTriangle(bottomLeft, topRight, topLeft);
    }
}
