using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using QuietHours.Engine.Assets;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;

namespace QuietHours.AssetForge.Kit;

/// <summary>
/// Writes a <see cref="ModelSpec"/> as a glTF 2.0 binary, mirrored into glTF's right-handed axes. The output
/// depends only on the blueprint (no dates, no machine names), so the same code writes the same bytes.
/// </summary>
public static class GlbWriter
{
    public static byte[] Write(ModelSpec blueprint)
    {
        var model = ModelRoot.CreateModel();
        model.Asset.Generator = "QuietHours AssetForge";
        var scene = model.UseScene("Scene");
        var nodes = new Node[blueprint.Nodes.Count];
        for (int i = 0; i < blueprint.Nodes.Count; i++)
        {
            var n = blueprint.Nodes[i];
            nodes[i] = n.Parent < 0 ? scene.CreateNode(n.Name) : nodes[n.Parent].CreateNode(n.Name);
            nodes[i].LocalTransform = new SharpGLTF.Transforms.AffineTransform(null, GltfAxes.Rotation(n.Rotation), GltfAxes.Point(n.Position));
        }
        var materials = new Dictionary<Surface, Material>();
        Skin? skin = null;
        if (blueprint.Joints.Count > 0)
        {
            var rest = blueprint.RestWorld();
            skin = model.CreateSkin("Skeleton");
            skin.BindJoints(blueprint.Joints.Select(j =>
            {
                Matrix4x4.Invert(rest[j], out var inverse);
                return (nodes[j], GltfAxes.Matrix(inverse));
            }).ToList());
        }
        for (int i = 0; i < blueprint.Nodes.Count; i++)
        {
            var n = blueprint.Nodes[i];
            if (n.Parts.Count == 0) continue;
            var mesh = model.CreateMesh(n.Name);
            foreach (var (part, surface) in n.Parts) Primitive(model, mesh, part, MaterialFor(model, surface, materials), n.Skinned);
            nodes[i].Mesh = mesh;
            if (n.Skinned) nodes[i].Skin = skin ?? throw new InvalidOperationException($"Model '{blueprint.Name}' has a skinned part but no joints.");
        }
        foreach (var clip in blueprint.Clips) Animation(model, clip, nodes);
        return model.WriteGLB().ToArray();
    }

    private static void Primitive(ModelRoot model, Mesh mesh, MeshBuilder part, Material material, bool skinned)
    {
        if (part.VertexCount > ushort.MaxValue) throw new InvalidOperationException($"A part of '{mesh.Name}' has {part.VertexCount} vertices.");
        var p = mesh.CreatePrimitive();
        p.Material = material;
        p.SetVertexAccessor("POSITION", Vertices(model, part.Positions.Select(GltfAxes.Point).ToArray(), DimensionType.VEC3));
        p.SetVertexAccessor("NORMAL", Vertices(model, part.Normals.Select(GltfAxes.Point).ToArray(), DimensionType.VEC3));
        p.SetVertexAccessor("TEXCOORD_0", Vertices(model, part.TexCoords.ToArray(), DimensionType.VEC2));
        if (skinned)
        {
            var joints = part.Joints.SelectMany(j => new[] { (ushort)j.A, (ushort)j.B, (ushort)j.C, (ushort)j.D }).ToArray();
            var bytes = MemoryMarshal.AsBytes(joints.AsSpan()).ToArray();
            var view = model.UseBufferView(bytes, 0, null, 0, BufferMode.ARRAY_BUFFER);
            var accessor = model.CreateAccessor();
            accessor.SetVertexData(view, 0, part.VertexCount, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, false));
            p.SetVertexAccessor("JOINTS_0", accessor);
            p.SetVertexAccessor("WEIGHTS_0", Vertices(model, part.Weights.ToArray(), DimensionType.VEC4));
        }
        var indices = part.Indices.Select(i => (ushort)i).ToArray();
        GltfAxes.FlipWinding(indices);
        var indexBytes = MemoryMarshal.AsBytes(indices.AsSpan()).ToArray();
        var indexView = model.UseBufferView(indexBytes, 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var indexAccessor = model.CreateAccessor();
        indexAccessor.SetIndexData(indexView, 0, indices.Length, IndexEncodingType.UNSIGNED_SHORT);
        p.SetIndexAccessor(indexAccessor);
    }

    private static Accessor Vertices<T>(ModelRoot model, T[] data, DimensionType dimensions) where T : struct
    {
        var bytes = MemoryMarshal.AsBytes(data.AsSpan()).ToArray();
        var view = model.UseBufferView(bytes, 0, null, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, data.Length, new AttributeFormat(dimensions, EncodingType.FLOAT, false));
        accessor.UpdateBounds();
        return accessor;
    }

    private static Material MaterialFor(ModelRoot model, Surface s, Dictionary<Surface, Material> made)
    {
        if (made.TryGetValue(s, out var known)) return known;
        var m = model.CreateMaterial(s.Name);
        m.InitializePBRMetallicRoughness();
        var baseColor = m.FindChannel("BaseColor")!.Value;
        baseColor.Color = s.Color;
        var metalRough = m.FindChannel("MetallicRoughness")!.Value;
        metalRough.SetFactor("MetallicFactor", s.Metallic);
        metalRough.SetFactor("RoughnessFactor", s.Roughness);
        if (s.Emission != default)
        {
            var emissive = m.FindChannel("Emissive")!.Value;
            emissive.Color = new Vector4(s.Emission, 1);
        }
        if (s.Unlit) m.InitializeUnlit();
        if (s.Texture != null) m.Extras = new JsonObject { ["texture"] = s.Texture, ["tiling"] = new JsonArray(s.Tiling, s.Tiling) };
        made[s] = m;
        return m;
    }

    private static void Animation(ModelRoot model, ClipSpec clip, Node[] nodes)
    {
        var a = model.CreateAnimation(clip.Name);
        foreach (var (node, keys) in clip.Rotations)
            a.CreateRotationChannel(nodes[node], keys.ToDictionary(k => k.Key, k => GltfAxes.Rotation(k.Value)), true);
        foreach (var (node, keys) in clip.Positions)
            a.CreateTranslationChannel(nodes[node], keys.ToDictionary(k => k.Key, k => GltfAxes.Point(k.Value)), true);
        var events = new JsonArray();
        foreach (var (time, function) in clip.Events) events.Add(new JsonObject { ["time"] = time, ["function"] = function });
        a.Extras = new JsonObject { ["loop"] = clip.Loop, ["events"] = events };
    }
}
