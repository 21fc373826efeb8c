using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Rendering;
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;
using Material = QuietHours.Engine.Rendering.Material;

namespace QuietHours.Engine.Assets;

/// <summary>
/// Reads a glTF 2.0 binary into a <see cref="ModelAsset"/> in the engine's axes: the default scene's node tree,
/// triangle meshes (position, normal, first texture coordinates, four joints and weights), base colour and
/// emission factors, skins and animation channels. A material names one of the game's tileable textures in its
/// extras (<c>"texture"</c>, with an optional <c>"tiling"</c> pair); clips carry their footfall and other events
/// in their extras (<c>"events": [{"time", "function"}]</c>).
/// </summary>
public static class GltfModelReader
{
    /// <summary>Rate at which animation curves are sampled into the engine's linear keys.</summary>
    public const float SampleRate = 30f;

    public static ModelAsset Read(string name, byte[] glb, Func<string, Texture2D?> textures)
    {
        ModelRoot root;
        try { root = ModelRoot.ParseGLB(glb, new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Strict }); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Model '{name}' is not a valid glTF binary: {e.Message}", e);
        }
        var scene = root.DefaultScene ?? throw new InvalidDataException($"Model '{name}' has no scene.");

        var order = new List<(Node Node, int Parent)>();
        foreach (var top in scene.VisualChildren) Walk(top, -1, order);
        var indexOf = new Dictionary<int, int>();
        for (int i = 0; i < order.Count; i++) indexOf[order[i].Node.LogicalIndex] = i;

        var materials = new Dictionary<int, Material>();
        var nodes = new List<ModelNode>();
        foreach (var (node, parent) in order)
        {
            Matrix4x4.Decompose(node.LocalMatrix, out var scale, out var rotation, out var translation);
            var parts = node.Mesh == null ? [] : node.Mesh.Primitives.Select(p => Part(name, node, p, materials, textures)).ToArray();
            nodes.Add(new ModelNode(node.Name ?? $"Node{node.LogicalIndex}", parent,
                GltfAxes.Point(translation), GltfAxes.Rotation(rotation), scale, parts, Skin(node.Skin, indexOf)));
        }
        var asset = new ModelAsset(name, nodes, []);
        var clips = root.LogicalAnimations.Select(a => GltfClipReader.Read(a, asset, indexOf)).ToList();
        return new ModelAsset(name, nodes, clips);
    }

    private static void Walk(Node node, int parent, List<(Node, int)> order)
    {
        order.Add((node, parent));
        var self = order.Count - 1;
        foreach (var child in node.VisualChildren) Walk(child, self, order);
    }

    private static ModelSkin? Skin(Skin? skin, Dictionary<int, int> indexOf)
    {
        if (skin == null) return null;
        var joints = new int[skin.JointsCount];
        var inverse = new Matrix4x4[skin.JointsCount];
        for (int i = 0; i < joints.Length; i++)
        {
            var (joint, ibm) = skin.GetJoint(i);
            joints[i] = indexOf[joint.LogicalIndex];
            inverse[i] = GltfAxes.Matrix(ibm);
        }
        return new ModelSkin(joints, inverse);
    }

    private static ModelPart Part(string model, Node node, MeshPrimitive primitive, Dictionary<int, Material> materials, Func<string, Texture2D?> textures)
    {
        var label = $"{model}/{node.Name}";
        if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES) throw new InvalidDataException($"Mesh of '{label}' is not made of triangles.");
        var positions = primitive.GetVertexAccessor("POSITION")?.AsVector3Array().Select(GltfAxes.Point).ToArray()
            ?? throw new InvalidDataException($"Mesh of '{label}' has no positions.");
        if (positions.Length > ushort.MaxValue) throw new InvalidDataException($"Mesh of '{label}' has {positions.Length} vertices; at most {ushort.MaxValue} fit a part.");
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array().Select(GltfAxes.Point).ToArray()
            ?? throw new InvalidDataException($"Mesh of '{label}' has no normals.");
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array().ToArray() ?? new Vector2[positions.Length];
        var indices = primitive.GetIndices().Select(i => (ushort)i).ToArray();
        GltfAxes.FlipWinding(indices);
        var geometry = new MeshGeometry(label, positions, normals, uvs, indices);
        var material = primitive.Material == null ? new Material() : MaterialOf(primitive.Material, materials, textures);
        return new ModelPart(geometry, material, Weights(primitive, positions.Length, label));
    }

    private static VertexWeights? Weights(MeshPrimitive primitive, int vertices, string label)
    {
        var joints = primitive.GetVertexAccessor("JOINTS_0");
        var weights = primitive.GetVertexAccessor("WEIGHTS_0");
        if (joints == null || weights == null) return null;
        var j = joints.AsVector4Array();
        var w = weights.AsVector4Array();
        if (j.Count != vertices || w.Count != vertices) throw new InvalidDataException($"Mesh of '{label}' has joints or weights for too few vertices.");
        var jointIds = new ushort[vertices * VertexWeights.PerVertex];
        var shares = new float[vertices * VertexWeights.PerVertex];
        for (int v = 0; v < vertices; v++)
        {
            var jv = j[v];
            var wv = w[v];
            var sum = wv.X + wv.Y + wv.Z + wv.W;
            if (sum <= 0) throw new InvalidDataException($"Vertex {v} of '{label}' has no bone weight.");
            wv /= sum;
            jointIds[v * 4] = (ushort)jv.X; jointIds[v * 4 + 1] = (ushort)jv.Y; jointIds[v * 4 + 2] = (ushort)jv.Z; jointIds[v * 4 + 3] = (ushort)jv.W;
            shares[v * 4] = wv.X; shares[v * 4 + 1] = wv.Y; shares[v * 4 + 2] = wv.Z; shares[v * 4 + 3] = wv.W;
        }
        return new VertexWeights(jointIds, shares);
    }

    private static Material MaterialOf(GltfMaterial source, Dictionary<int, Material> cache, Func<string, Texture2D?> textures)
    {
        if (cache.TryGetValue(source.LogicalIndex, out var known)) return known;
        var m = new Material { Name = source.Name ?? $"material{source.LogicalIndex}", Unlit = source.Unlit };
        if (source.FindChannel("BaseColor") is { } baseColor) m.Color = baseColor.Color;
        if (source.FindChannel("Emissive") is { } emissive) m.Emission = new Vector3(emissive.Color.X, emissive.Color.Y, emissive.Color.Z);
        if (source.Extras?["texture"]?.GetValue<string>() is { } textureName)
        {
            m.Texture = textures(textureName) ?? throw new InvalidDataException($"Material '{m.Name}' asks for texture '{textureName}', which the game does not have.");
            if (source.Extras["tiling"] is System.Text.Json.Nodes.JsonArray { Count: 2 } tiling)
                m.Tiling = new Vector2(tiling[0]!.GetValue<float>(), tiling[1]!.GetValue<float>());
        }
        cache[source.LogicalIndex] = m;
        return m;
    }
}
