using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.World.Scenes;

/// <summary>Plain coloured shapes for the lab scenes.</summary>
internal static class LabProps
{
    public static SceneObject Box(Runtime rt, string name, Vector3 position, Vector3 size, Vector4 color, Transform? parent = null) =>
        Shape(rt, name, MeshShape.Box, position, size, color, parent);

    /// <summary>A shape placed at a world position (or a local one under a parent) and scaled to its size.</summary>
    public static SceneObject Shape(Runtime rt, string name, MeshShape shape, Vector3 position, Vector3 size, Vector4 color, Transform? parent = null)
    {
        var o = rt.CreateObject(name, parent);
        if (parent == null) o.Transform.Position = position;
        else o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.SharedMaterial = new Material { Name = name, Color = color };
        return o;
    }
}
