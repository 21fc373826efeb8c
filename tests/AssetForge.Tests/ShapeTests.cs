using System.Numerics;
using QuietHours.AssetForge.Kit;

namespace QuietHours.AssetForge.Tests;

/// <summary>The kit's shapes: solids closed and facing outwards, every shape's normals of unit length and pointing the way its triangles face.</summary>
public class ShapeTests
{
    public static TheoryData<string> Kinds() => new(Shapes().Keys);
    public static TheoryData<string> ClosedKinds() => new(Shapes().Keys.Where(k => !Open.Contains(k)));

    private static readonly string[] Open = ["tube", "sheet"];

    private static Dictionary<string, MeshBuilder> Shapes() => new()
    {
        ["sheet"] = Cloth.Sheet(8, 6, (u, v) => new Vector3(u, -v, 0.05f * MathF.Sin(u * 12))),
        ["rounded box"] = Kit.Shapes.RoundedBox(new Vector3(1.2f, 0.5f, 0.8f), 0.1f),
        ["sharp box"] = Kit.Shapes.RoundedBox(new Vector3(1, 2, 3), 0f),
        ["lathe"] = Kit.Shapes.Solid((0.1f, 1f), (0.3f, 0.7f), (0.25f, 0.2f), (0.4f, 0f)),
        ["limb"] = Kit.Shapes.Limb(new Vector3(0, 1, 0), new Vector3(0.3f, 0.2f, 0.4f), 0.08f, 0.05f),
        ["ellipsoid"] = Kit.Shapes.Ellipsoid(new Vector3(0.3f, 0.5f, 0.2f)),
        ["prism"] = Kit.Shapes.Extrude([new(0, 0), new(0.1f, 0), new(0.1f, 0.05f), new(0.05f, 0.08f), new(0, 0.05f)], 2f),
        ["tube"] = Kit.Shapes.Tube([Vector3.Zero, new(0, 0.5f, 0.2f), new(0.4f, 0.9f, 0.3f)], 0.03f),
        ["mirrored box"] = new MeshBuilder().Add(Kit.Shapes.RoundedBox(Vector3.One, 0.2f), Matrix4x4.CreateScale(-1, 1, 1)),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Triangles_face_the_way_their_normals_point(string kind)
    {
        var m = Shapes()[kind];
        Assert.True(m.TriangleCount > 0);
        var wrong = 0;
        for (int i = 0; i < m.Indices.Count; i += 3)
        {
            var (a, b, c) = (m.Positions[m.Indices[i]], m.Positions[m.Indices[i + 1]], m.Positions[m.Indices[i + 2]]);
            var area = Vector3.Cross(b - a, c - a);
            if (area.LengthSquared() < 1e-14f) continue;
            var normal = m.Normals[m.Indices[i]] + m.Normals[m.Indices[i + 1]] + m.Normals[m.Indices[i + 2]];
            // Counter-clockwise on screen in the engine's left-handed frame: the winding's cross product points inwards.
            if (Vector3.Dot(area, normal) >= 0) wrong++;
        }
        Assert.Equal(0, wrong);
        Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
    }

    [Theory]
    [MemberData(nameof(ClosedKinds))]
    public void Closed_shapes_enclose_a_positive_volume(string kind)
    {
        var m = Shapes()[kind];
        var volume = 0f;
        for (int i = 0; i < m.Indices.Count; i += 3)
            volume += Vector3.Dot(m.Positions[m.Indices[i]], Vector3.Cross(m.Positions[m.Indices[i + 2]], m.Positions[m.Indices[i + 1]])) / 6f;
        Assert.True(volume > 0, $"{kind}: signed volume {volume}");
    }

    [Fact]
    public void Sheet_faces_both_ways()
    {
        var sheet = Shapes()["sheet"];
        var front = sheet.Normals.Count(n => n.Z < 0);
        var back = sheet.Normals.Count(n => n.Z > 0);
        Assert.Equal(front, back);
        Assert.Equal(sheet.VertexCount / 2, front);
    }
}
