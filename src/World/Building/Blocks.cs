using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Rendering;

namespace QuietHours.World.Building;

/// <summary>
/// Built-in shapes placed under a parent group, scaled to their size: solid ones carry a box collider that
/// fills the shape's bounds, visual ones only draw. Parents are plain (unscaled) groups, so sizes stay true.
/// </summary>
public static class Blocks
{
    /// <summary>A box that draws and collides.</summary>
    public static SceneObject Solid(Transform parent, string name, Vector3 center, Vector3 size, Material material, Quaternion? rotation = null) =>
        Shape(parent, name, MeshShape.Box, center, size, material, solid: true, rotation);

    /// <summary>A shape that only draws: trim, clutter, light fittings, anything too small to walk into.</summary>
    public static SceneObject Visual(Transform parent, string name, Vector3 center, Vector3 size, Material material,
        MeshShape shape = MeshShape.Box, Quaternion? rotation = null) =>
        Shape(parent, name, shape, center, size, material, solid: false, rotation);

    public static SceneObject Shape(Transform parent, string name, MeshShape shape, Vector3 center, Vector3 size, Material material,
        bool solid, Quaternion? rotation = null)
    {
        var o = parent.Object.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = center;
        if (rotation is { } r) o.Transform.LocalRotation = r;
        o.Transform.LocalScale = size;
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.SharedMaterial = SurfaceTiling.Fit(material, shape, size);
        if (solid) o.AddComponent<BoxCollider>();
        return o;
    }

    /// <summary>An empty group at a local position (and turn about the vertical axis, in degrees).</summary>
    public static Transform Group(Transform? parent, Runtime rt, string name, Vector3 position, float yawDegrees = 0f)
    {
        var o = rt.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        if (yawDegrees != 0f) o.Transform.LocalRotation = MathX.FromEuler(0, yawDegrees, 0);
        return o.Transform;
    }

    /// <summary>An invisible collider, for the edges of the world and other walls nobody needs to see.</summary>
    public static SceneObject Barrier(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var o = parent.Object.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = center;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }
}
