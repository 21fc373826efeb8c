using System.Numerics;

namespace QuietHours.AssetForge.Kit;

/// <summary>
/// A PBR surface: base colour, roughness and metalness; optional glow; optionally one of the game's tileable
/// textures by name, repeated <see cref="Tiling"/> times a metre of surface.
/// </summary>
public sealed record Surface(string Name, Vector4 Color, float Roughness = 0.85f, float Metallic = 0f, Vector3 Emission = default,
    string? Texture = null, float Tiling = 1f, bool Unlit = false)
{
    public static Surface Of(string name, float r, float g, float b, string? texture = null, float roughness = 0.85f, float metallic = 0f, float tiling = 1f) =>
        new(name, new Vector4(r, g, b, 1), roughness, metallic, Texture: texture, Tiling: tiling);

    public static Surface Glow(string name, float r, float g, float b) => new(name, new Vector4(r, g, b, 1), Emission: new Vector3(r, g, b), Unlit: true);
}

/// <summary>A node of a model being made, in the engine's axes; its parts are drawn with it (or by the skin, when skinned).</summary>
public sealed class NodeSpec(string name, int parent, Vector3 position, Quaternion rotation)
{
    public string Name { get; } = name;
    public int Parent { get; } = parent;
    public Vector3 Position { get; } = position;
    public Quaternion Rotation { get; } = rotation;
    public List<(MeshBuilder Mesh, Surface Surface)> Parts { get; } = new();
    public bool Skinned { get; set; }
}

/// <summary>A keyed clip: rotation and position keys by node, and named events (footfalls) at times.</summary>
public sealed class ClipSpec(string name, float length, bool loop)
{
    public string Name { get; } = name;
    public float Length { get; } = length;
    public bool Loop { get; } = loop;
    public SortedDictionary<int, SortedDictionary<float, Quaternion>> Rotations { get; } = new();
    public SortedDictionary<int, SortedDictionary<float, Vector3>> Positions { get; } = new();
    public List<(float Time, string Function)> Events { get; } = new();
}

/// <summary>Everything one <c>.glb</c> file holds: nodes (parents first), the skin's joints (node indices) and clips.</summary>
public sealed class ModelSpec(string name)
{
    public string Name { get; } = name;
    public List<NodeSpec> Nodes { get; } = new();
    public List<int> Joints { get; } = new();
    public List<ClipSpec> Clips { get; } = new();

    public int Node(string name, int parent, Vector3 position, Quaternion? rotation = null)
    {
        Nodes.Add(new NodeSpec(name, parent, position, rotation ?? Quaternion.Identity));
        return Nodes.Count - 1;
    }

    /// <summary>A node with one part, for props.</summary>
    public int Part(string name, MeshBuilder mesh, Surface surface, int parent = -1, Vector3 position = default, Quaternion? rotation = null)
    {
        var node = Node(name, parent, position, rotation);
        Nodes[node].Parts.Add((mesh, surface));
        return node;
    }

    /// <summary>Each node's rest transform into the model's space.</summary>
    public Matrix4x4[] RestWorld()
    {
        var world = new Matrix4x4[Nodes.Count];
        for (int i = 0; i < Nodes.Count; i++)
        {
            var n = Nodes[i];
            var local = Matrix4x4.CreateFromQuaternion(n.Rotation) * Matrix4x4.CreateTranslation(n.Position);
            world[i] = n.Parent < 0 ? local : local * world[n.Parent];
        }
        return world;
    }
}
