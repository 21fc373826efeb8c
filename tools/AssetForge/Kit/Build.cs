using System.Numerics;

namespace QuietHours.AssetForge.Kit;

/// <summary>Short forms for laying out parts: shapes at a centre, turned, gathered into one mesh.</summary>
public static class Build
{
    public static MeshBuilder At(this MeshBuilder m, float x, float y, float z) => new MeshBuilder().Add(m, Matrix4x4.CreateTranslation(x, y, z));
    public static MeshBuilder At(this MeshBuilder m, Vector3 at) => new MeshBuilder().Add(m, Matrix4x4.CreateTranslation(at));
    public static MeshBuilder Turned(this MeshBuilder m, float pitch, float yaw, float roll) =>
        new MeshBuilder().Add(m, Matrix4x4.CreateFromQuaternion(Engine.Core.MathX.FromEuler(pitch, yaw, roll)));

    /// <summary>A rounded box of <paramref name="size"/> centred at <paramref name="centre"/>; small edges get a small bevel.</summary>
    public static MeshBuilder Box(Vector3 centre, Vector3 size, float radius = 0.008f, int steps = 1) =>
        Shapes.RoundedBox(size, radius, steps).At(centre);

    public static MeshBuilder Merge(params MeshBuilder[] parts)
    {
        var m = new MeshBuilder();
        foreach (var p in parts) m.Add(p);
        return m;
    }

    public static MeshBuilder Merge(IEnumerable<MeshBuilder> parts) => Merge(parts.ToArray());
}
