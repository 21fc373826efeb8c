using System.Numerics;

namespace QuietHours.Engine.Assets;

/// <summary>
/// glTF's world is right-handed and the engine's is left-handed; both are Y-up with a model facing +Z. Mirroring
/// X takes one into the other (and back: each function is its own inverse). A mirror turns triangles inside
/// out, so every triangle's winding flips with it.
/// </summary>
public static class GltfAxes
{
    public static Vector3 Point(Vector3 v) => new(-v.X, v.Y, v.Z);

    public static Quaternion Rotation(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    /// <summary>A transform matrix seen from the other side of the mirror: M' = S M S with S = diag(-1, 1, 1).</summary>
    public static Matrix4x4 Matrix(Matrix4x4 m) => Mirror * m * Mirror;

    /// <summary>Reverses each triangle's corner order in place.</summary>
    public static void FlipWinding(ushort[] indices)
    {
        for (int i = 0; i + 2 < indices.Length; i += 3) (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
    }

    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(-1, 1, 1);
}
