using System.Numerics;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// View and projection matrices for the engine's left-handed, Y-up, +Z-forward world, in System.Numerics'
/// row-vector form (<c>clip = v * view * projection</c>). The projection maps +Z view depth to GL's -1..1 depth
/// range, so the chain from world to screen has no mirror and front faces keep their counter-clockwise winding.
/// </summary>
public static class ViewMath
{
    public static Matrix4x4 View(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    public static Matrix4x4 Projection(float verticalFovDegrees, float aspect, float near, float far)
    {
        var f = 1f / MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>Normalised device coordinates of a world point (x right, y up, z depth -1..1).</summary>
    public static Vector3 ToNdc(Vector3 world, in Matrix4x4 viewProjection)
    {
        var clip = Vector4.Transform(new Vector4(world, 1), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}

/// <summary>The six planes of a view volume, for skipping objects that cannot be seen.</summary>
public struct Frustum
{
    private Vector4 _left, _right, _bottom, _top, _near, _far;

    public static Frustum From(in Matrix4x4 m)
    {
        // Each plane is a sum or difference of the clip matrix's columns (row-vector convention).
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Normalise(w + x), _right = Normalise(w - x),
            _bottom = Normalise(w + y), _top = Normalise(w - y),
            _near = Normalise(w + z), _far = Normalise(w - z),
        };
    }

    public readonly bool IntersectsSphere(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius) &&
        Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    private static bool Inside(Vector4 plane, Vector3 c, float r) => plane.X * c.X + plane.Y * c.Y + plane.Z * c.Z + plane.W >= -r;

    private static Vector4 Normalise(Vector4 p) => p / new Vector3(p.X, p.Y, p.Z).Length();
}
