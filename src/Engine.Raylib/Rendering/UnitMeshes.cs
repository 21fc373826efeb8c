using System.Numerics;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// Builds the built-in shapes at their unit size (see <see cref="MeshShape"/>). Texture coordinates start at the
/// top-left of each face as a viewer in front of it sees it, so images appear upright on walls and unmirrored.
/// </summary>
public static class UnitMeshes
{
    private const int Segments = 24;
    private const int SphereRings = 16;
    private const int CapRings = 8;

    public static MeshData Build(MeshShape shape) => shape switch
    {
        MeshShape.Box => Box(),
        MeshShape.Plane => Plane(),
        MeshShape.Quad => Quad(),
        MeshShape.Sphere => Sphere(),
        MeshShape.Capsule => Capsule(),
        MeshShape.Cylinder => Cylinder(),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "Unknown shape."),
    };

    private static MeshData Box()
    {
        var m = new MeshData();
        Face(m, -Vector3.UnitZ, Vector3.UnitY);
        Face(m, Vector3.UnitZ, Vector3.UnitY);
        Face(m, -Vector3.UnitX, Vector3.UnitY);
        Face(m, Vector3.UnitX, Vector3.UnitY);
        Face(m, Vector3.UnitY, Vector3.UnitZ);
        Face(m, -Vector3.UnitY, Vector3.UnitZ);
        return m;
    }

    private static MeshData Plane()
    {
        var m = new MeshData();
        Face(m, Vector3.UnitY, Vector3.UnitZ, offset: 0f);
        return m;
    }

    private static MeshData Quad()
    {
        var m = new MeshData();
        Face(m, -Vector3.UnitZ, Vector3.UnitY, offset: 0f);
        return m;
    }

    /// <summary>
    /// One square face of side 1 whose centre sits <paramref name="offset"/> out along its normal. The viewer in
    /// front looks along -normal with <paramref name="up"/> up; in the left-handed frame their right is up x view.
    /// </summary>
    private static void Face(MeshData m, Vector3 normal, Vector3 up, float offset = 0.5f)
    {
        var right = Vector3.Cross(up, -normal);
        var centre = normal * offset;
        int Corner(float s, float t) => m.AddVertex(centre + right * s + up * t, normal, new Vector2(s + 0.5f, 0.5f - t));
        var bl = Corner(-0.5f, -0.5f);
        var br = Corner(0.5f, -0.5f);
        var tr = Corner(0.5f, 0.5f);
        var tl = Corner(-0.5f, 0.5f);
        m.AddQuad(bl, br, tr, tl);
    }

    private static MeshData Sphere()
    {
        var profile = new List<ProfilePoint>();
        for (int i = 0; i <= SphereRings; i++)
        {
            var a = MathF.PI * i / SphereRings;
            profile.Add(new ProfilePoint(0.5f * MathF.Sin(a), 0.5f * MathF.Cos(a), new Vector2(MathF.Sin(a), MathF.Cos(a))));
        }
        var m = new MeshData();
        Revolve(m, profile);
        return m;
    }

    private static MeshData Capsule()
    {
        var profile = new List<ProfilePoint>();
        for (int i = 0; i <= CapRings; i++) profile.Add(CapPoint(MathF.PI / 2 * i / CapRings, 0.5f));
        for (int i = 0; i <= CapRings; i++) profile.Add(CapPoint(MathF.PI / 2 * (1 + (float)i / CapRings), -0.5f));
        var m = new MeshData();
        Revolve(m, profile);
        return m;

        static ProfilePoint CapPoint(float a, float centreY) =>
            new(0.5f * MathF.Sin(a), centreY + 0.5f * MathF.Cos(a), new Vector2(MathF.Sin(a), MathF.Cos(a)));
    }

    private static MeshData Cylinder()
    {
        var m = new MeshData();
        Revolve(m, [new ProfilePoint(0.5f, 0.5f, Vector2.UnitX), new ProfilePoint(0.5f, -0.5f, Vector2.UnitX)]);
        Disc(m, 0.5f, top: true);
        Disc(m, -0.5f, top: false);
        return m;
    }

    /// <summary>A point of a shape's outline from top to bottom: distance from the Y axis, height, and outline normal (radial, up).</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal);

    /// <summary>Sweeps an outline around Y. Walking to higher angles moves left for a viewer outside, hence the column order.</summary>
    private static void Revolve(MeshData m, IReadOnlyList<ProfilePoint> profile)
    {
        var length = new float[profile.Count];
        for (int i = 1; i < profile.Count; i++)
            length[i] = length[i - 1] + Vector2.Distance(new(profile[i].Radius, profile[i].Y), new(profile[i - 1].Radius, profile[i - 1].Y));
        var total = length[^1];

        var first = m.VertexCount;
        for (int i = 0; i < profile.Count; i++)
        {
            var p = profile[i];
            for (int s = 0; s <= Segments; s++)
            {
                var phi = 2 * MathF.PI * s / Segments;
                var (sin, cos) = MathF.SinCos(phi);
                m.AddVertex(new Vector3(p.Radius * sin, p.Y, p.Radius * cos),
                    new Vector3(p.Normal.X * sin, p.Normal.Y, p.Normal.X * cos),
                    new Vector2(1f - (float)s / Segments, length[i] / total));
            }
        }

        int At(int row, int column) => first + row * (Segments + 1) + column;
        for (int i = 0; i + 1 < profile.Count; i++)
        for (int s = 0; s < Segments; s++)
        {
            int bl = At(i + 1, s + 1), br = At(i + 1, s), tr = At(i, s), tl = At(i, s + 1);
            // At a pole one corner pair collapses into a point: keep only the triangle with area.
            if (profile[i + 1].Radius > 0) m.AddTriangle(bl, br, tr);
            if (profile[i].Radius > 0) m.AddTriangle(bl, tr, tl);
        }
    }

    /// <summary>A flat cap of radius 0.5 at height <paramref name="y"/>. Seen from above, higher angles run clockwise.</summary>
    private static void Disc(MeshData m, float y, bool top)
    {
        var normal = top ? Vector3.UnitY : -Vector3.UnitY;
        var centre = m.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        var first = m.VertexCount;
        for (int s = 0; s <= Segments; s++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / Segments);
            m.AddVertex(new Vector3(0.5f * sin, y, 0.5f * cos), normal, new Vector2(0.5f + 0.5f * sin, 0.5f - 0.5f * cos));
        }
        for (int s = 0; s < Segments; s++)
        {
            if (top) m.AddTriangle(centre, first + s + 1, first + s);
            else m.AddTriangle(centre, first + s, first + s + 1);
        }
    }
}
