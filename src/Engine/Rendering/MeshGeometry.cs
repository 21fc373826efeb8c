using System.Numerics;

namespace QuietHours.Engine.Rendering;

/// <summary>
/// A mesh of its own (from a model file), in the object's local space: positions, normals, texture coordinates
/// and triangles (counter-clockwise from the front, as the built-in shapes). The backend uploads it on first use
/// and again whenever <see cref="Version"/> changes (a skinned mesh changes it every frame it moves).
/// </summary>
public sealed class MeshGeometry
{
    public MeshGeometry(string name, Vector3[] positions, Vector3[] normals, Vector2[] texCoords, ushort[] indices)
    {
        if (normals.Length != positions.Length || texCoords.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}' has {positions.Length} positions but {normals.Length} normals and {texCoords.Length} texture coordinates.");
        if (indices.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}' has {indices.Length} indices, not whole triangles.");
        foreach (var i in indices)
            if (i >= positions.Length) throw new ArgumentException($"Mesh '{name}' indexes vertex {i} of {positions.Length}.");
        Name = name; Positions = positions; Normals = normals; TexCoords = texCoords; Indices = indices;
        Refit();
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] TexCoords { get; }
    public ushort[] Indices { get; }
    public int TriangleCount => Indices.Length / 3;
    public int Version { get; private set; }
    /// <summary>Radius of a sphere around the local origin that holds every vertex (for view culling).</summary>
    public float BoundingRadius { get; private set; }
    public Vector3 Min { get; private set; }
    public Vector3 Max { get; private set; }

    /// <summary>A copy with arrays of its own, for a mesh that is deformed per instance.</summary>
    public MeshGeometry Clone() => new(Name, (Vector3[])Positions.Clone(), (Vector3[])Normals.Clone(), (Vector2[])TexCoords.Clone(), Indices);

    /// <summary>Call after changing the vertex arrays: refits the bounds and asks the backend to upload again.</summary>
    public void MarkChanged()
    {
        Refit();
        Version++;
    }

    private void Refit()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        var radius = 0f;
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
            radius = MathF.Max(radius, p.LengthSquared());
        }
        if (Positions.Length == 0) min = max = Vector3.Zero;
        Min = min; Max = max; BoundingRadius = MathF.Sqrt(radius);
    }
}
