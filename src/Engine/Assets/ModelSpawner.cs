using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.Assets;

/// <summary>
/// Builds a model's node tree as objects under a parent, one object a node with the node's name and rest
/// transform, so clips find their targets by the same paths the file uses. A model with a single top node is
/// spawned as that node: the parent stands in for it (keeping its own name and placement). A node's meshes draw on its object
/// (or on children named after their parts when it has several); skinned ones get a <see cref="SkinnedMesh"/>
/// bound to the objects of its bones (it poses
/// the vertices in its own object's space, so where that object sits does not matter, as glTF has it).
/// </summary>
public static class ModelSpawner
{
    public static void Spawn(ModelAsset model, Transform parent, bool castsShadow = true)
    {
        var rt = parent.Object.Runtime;
        var made = new Transform[model.Nodes.Count];
        var single = model.HasSingleTop;
        for (int i = 0; i < model.Nodes.Count; i++)
        {
            var node = model.Nodes[i];
            if (node.Parent < 0 && single)
            {
                made[i] = parent;
                continue;
            }
            var o = rt.CreateObject(node.Name, node.Parent < 0 ? parent : made[node.Parent]);
            o.Transform.LocalPosition = node.Position;
            o.Transform.LocalRotation = node.Rotation;
            o.Transform.LocalScale = node.Scale;
            made[i] = o.Transform;
        }
        for (int i = 0; i < model.Nodes.Count; i++)
        {
            var node = model.Nodes[i];
            foreach (var part in node.Parts)
            {
                var holder = node.Parts.Length == 1 ? made[i].Object : rt.CreateObject(part.Material.Name, made[i]);
                var renderer = holder.AddComponent<MeshRenderer>();
                renderer.Geometry = part.Geometry;
                renderer.SharedMaterial = part.Material;
                renderer.CastsShadow = castsShadow;
                if (part.Weights == null || node.Skin == null) continue;
                var skin = holder.AddComponent<SkinnedMesh>();
                skin.Source = part.Geometry;
                skin.Weights = part.Weights;
                skin.Bones = node.Skin.Joints.Select(j => made[j]).ToArray();
                skin.InverseBind = node.Skin.InverseBind;
            }
        }
    }
}
