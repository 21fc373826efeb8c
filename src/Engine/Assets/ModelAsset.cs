using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.Assets;

/// <summary>One mesh of a node with the material it is drawn with; <see cref="Weights"/> is set when bones move it.</summary>
public sealed record ModelPart(MeshGeometry Geometry, Material Material, VertexWeights? Weights);

/// <summary>The bones that move a node's skinned parts (node indices) and each bone's inverse bind matrix.</summary>
public sealed record ModelSkin(int[] Joints, Matrix4x4[] InverseBind);

/// <summary>A node of a model's tree, in the engine's axes. <see cref="Parent"/> is -1 at the top; parents come before their children.</summary>
public sealed record ModelNode(string Name, int Parent, Vector3 Position, Quaternion Rotation, Vector3 Scale, ModelPart[] Parts, ModelSkin? Skin);

/// <summary>A model loaded from a file: its node tree with meshes and materials, skins and animation clips.</summary>
public sealed class ModelAsset
{
    public ModelAsset(string name, IReadOnlyList<ModelNode> nodes, IReadOnlyList<AnimationClip> clips)
    {
        Name = name;
        Nodes = nodes;
        Clips = clips;
    }

    public string Name { get; }
    public IReadOnlyList<ModelNode> Nodes { get; }
    public IReadOnlyList<AnimationClip> Clips { get; }

    public AnimationClip Clip(string name) =>
        Clips.FirstOrDefault(c => c.Name == name) ?? throw new KeyNotFoundException($"Model '{Name}' has no clip named '{name}'.");

    /// <summary>Distinct bones across its skins.</summary>
    public int BoneCount => Nodes.Where(n => n.Skin != null).SelectMany(n => n.Skin!.Joints).Distinct().Count();

    public int TriangleCount => Nodes.Sum(n => n.Parts.Sum(p => p.Geometry.TriangleCount));

    /// <summary>
    /// Whether the model has a single top node. Such a model is spawned as that node (the object it is spawned into
    /// takes its place), so paths start below it; a model with several top nodes gets an object for each.
    /// </summary>
    public bool HasSingleTop => Nodes.Count(n => n.Parent < 0) == 1;

    /// <summary>Path of a node from the object the model is spawned into ("Torso/Head"), as animation tracks and <c>Transform.Find</c> name it.</summary>
    public string PathOf(int node)
    {
        var n = Nodes[node];
        if (n.Parent < 0) return HasSingleTop ? "" : n.Name;
        var above = PathOf(n.Parent);
        return above.Length == 0 ? n.Name : above + "/" + n.Name;
    }

    /// <summary>Each node's rest transform from the model's space, in node order.</summary>
    public Matrix4x4[] RestWorld()
    {
        var world = new Matrix4x4[Nodes.Count];
        for (int i = 0; i < Nodes.Count; i++)
        {
            var n = Nodes[i];
            var local = Matrix4x4.CreateScale(n.Scale) * Matrix4x4.CreateFromQuaternion(n.Rotation) * Matrix4x4.CreateTranslation(n.Position);
            world[i] = n.Parent < 0 ? local : local * world[n.Parent];
        }
        return world;
    }

    /// <summary>The box around every mesh in its rest pose, in the model's space.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var world = RestWorld();
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < Nodes.Count; i++)
            foreach (var part in Nodes[i].Parts)
            foreach (var p in part.Geometry.Positions)
            {
                // Skinned vertices are stored in the model's space at bind time; the node's own transform does not apply.
                var at = part.Weights != null ? p : Vector3.Transform(p, world[i]);
                min = Vector3.Min(min, at);
                max = Vector3.Max(max, at);
            }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }
}
