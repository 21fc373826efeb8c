using System.Numerics;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.RaylibBackend.Rendering;

namespace QuietHours.Desktop.Tests.Rendering;

public class UnitMeshTests
{
    public static TheoryData<MeshShape> Shapes => new(Enum.GetValues<MeshShape>());

    /// <summary>GL culls clockwise triangles, so a face seen from outside must land counter-clockwise on screen.</summary>
    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_face_seen_from_outside_is_counter_clockwise_on_screen(MeshShape shape)
    {
        var mesh = UnitMeshes.Build(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = Corners(mesh, t);
            var centre = (a + b + c) / 3;
            var normal = Vector3.Normalize(mesh.Normals[mesh.Indices[3 * t]] + mesh.Normals[mesh.Indices[3 * t + 1]] + mesh.Normals[mesh.Indices[3 * t + 2]]);
            var eye = centre + normal * 3;
            var viewProjection = ViewMath.View(eye, LookRotation(centre - eye)) * ViewMath.Projection(60, 1, 0.05f, 50);
            var pa = ViewMath.ToNdc(a, viewProjection);
            var pb = ViewMath.ToNdc(b, viewProjection);
            var pc = ViewMath.ToNdc(c, viewProjection);
            var signedArea = (pb.X - pa.X) * (pc.Y - pa.Y) - (pc.X - pa.X) * (pb.Y - pa.Y);
            Assert.True(signedArea > 0, $"{shape} triangle {t} winds clockwise from outside");
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Normals_point_away_from_the_shape_and_texture_coordinates_stay_in_the_unit_square(MeshShape shape)
    {
        var mesh = UnitMeshes.Build(shape);
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            Assert.Equal(1f, mesh.Normals[i].Length(), 3);
            var uv = mesh.TexCoords[i];
            Assert.InRange(uv.X, -1e-5f, 1 + 1e-5f);
            Assert.InRange(uv.Y, -1e-5f, 1 + 1e-5f);
            // Flat shapes have no inside: their normals only need to face the documented way.
            if (shape is MeshShape.Plane) Assert.Equal(Vector3.UnitY, mesh.Normals[i]);
            else if (shape is MeshShape.Quad) Assert.Equal(-Vector3.UnitZ, mesh.Normals[i]);
            else if (mesh.Positions[i] != Vector3.Zero && mesh.Positions[i].Length() > 1e-3f)
                Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) > 0, $"{shape} vertex {i} normal points inwards");
        }
    }

    [Theory]
    [InlineData(MeshShape.Box, 1f, 1f)]
    [InlineData(MeshShape.Sphere, 1f, 1f)]
    [InlineData(MeshShape.Cylinder, 1f, 1f)]
    [InlineData(MeshShape.Capsule, 1f, 2f)]
    [InlineData(MeshShape.Plane, 1f, 0f)]
    public void Shapes_have_their_documented_unit_size(MeshShape shape, float width, float height)
    {
        var mesh = UnitMeshes.Build(shape);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in mesh.Positions) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
        Assert.Equal(width, max.X - min.X, 3);
        Assert.Equal(width, max.Z - min.Z, 3);
        Assert.Equal(height, max.Y - min.Y, 3);
        Assert.True(((min + max) / 2).Length() < 1e-4f, $"{shape} is not centred on the origin");
        foreach (var p in mesh.Positions) Assert.True(p.Length() <= mesh.BoundingRadius + 1e-5f);
    }

    private static (Vector3, Vector3, Vector3) Corners(MeshData m, int t) =>
        (m.Positions[m.Indices[3 * t]], m.Positions[m.Indices[3 * t + 1]], m.Positions[m.Indices[3 * t + 2]]);

    private static Quaternion LookRotation(Vector3 forward)
    {
        var up = MathF.Abs(Vector3.Normalize(forward).Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        return QuietHours.Engine.Core.MathX.LookRotation(forward, up);
    }
}
