using System.Numerics;

namespace QuietHours.AssetForge.Kit;

/// <summary>
/// Vertices and triangles of one part in the engine's axes (left-handed, Y up, +Z forward), fronts wound
/// counter-clockwise as seen from outside. Texture coordinates are in metres of surface, so the game's tileable
/// textures keep one scale on every model. Skinned parts carry up to four bones a vertex.
/// </summary>
public sealed class MeshBuilder
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<Vector2> TexCoords { get; } = new();
    public List<(int A, int B, int C, int D)> Joints { get; } = new();
    public List<Vector4> Weights { get; } = new();
    public List<int> Indices { get; } = new();

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY);
        TexCoords.Add(uv);
        return Positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>A quad from its corners as seen from the front: bottom-left, bottom-right, top-right, top-left.</summary>
    public void Quad(int bl, int br, int tr, int tl)
    {
        Triangle(bl, br, tr);
        Triangle(bl, tr, tl);
    }

    /// <summary>Adds another builder's geometry moved by <paramref name="placement"/>.</summary>
    public MeshBuilder Add(MeshBuilder other, Matrix4x4 placement)
    {
        var first = VertexCount;
        // A mirrored placement turns the triangles inside out: swap their corners to keep the fronts outside.
        var mirrored = placement.GetDeterminant() < 0;
        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int i = 0; i < other.VertexCount; i++)
        {
            Vertex(Vector3.Transform(other.Positions[i], placement), Vector3.TransformNormal(other.Normals[i], normalMatrix), other.TexCoords[i]);
            if (other.Joints.Count > i)
            {
                Joints.Add(other.Joints[i]);
                Weights.Add(other.Weights[i]);
            }
        }
        for (int i = 0; i < other.Indices.Count; i += 3)
        {
            if (mirrored) Triangle(first + other.Indices[i], first + other.Indices[i + 2], first + other.Indices[i + 1]);
            else Triangle(first + other.Indices[i], first + other.Indices[i + 1], first + other.Indices[i + 2]);
        }
        return this;
    }

    public MeshBuilder Add(MeshBuilder other) => Add(other, Matrix4x4.Identity);

    /// <summary>Binds every vertex added since <paramref name="from"/> that has no bones yet by <paramref name="bind"/>.</summary>
    public void Bind(int from, Func<Vector3, ((int A, int B, int C, int D) Joints, Vector4 Weights)> bind)
    {
        for (int i = from; i < VertexCount; i++)
        {
            var (j, w) = bind(Positions[i]);
            if (i < Joints.Count) { Joints[i] = j; Weights[i] = w; }
            else { Joints.Add(j); Weights.Add(w); }
        }
    }
}
