using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Physics;

public class QueryTests
{
    private static readonly Vector3 Eye = new(0, 1, -5);

    [Theory]
    // each shape's near surface is 0.5 in front of its centre at (0, 1, 0)
    [InlineData("box", 4.5f, 0f, -1f)]
    [InlineData("sphere", 4.5f, 0f, -1f)]
    [InlineData("capsule", 4.5f, 0f, -1f)]
    [InlineData("turned box", 4.42265f, -0.5f, -0.8660254f)] // turned 30 degrees about Y
    public void Ray_reports_distance_point_and_normal_of_each_shape(string kind, float distance, float normalX, float normalZ)
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        var o = rt.CreateObject("Target");
        o.Transform.Position = new Vector3(0, 1, 0);
        switch (kind)
        {
            case "sphere": o.AddComponent<SphereCollider>(); break;
            case "capsule": o.AddComponent<CapsuleCollider>().Height = 3f; break;
            default:
                if (kind == "turned box") o.Transform.Rotation = MathX.FromEuler(0, 30, 0);
                o.AddComponent<BoxCollider>();
                break;
        }

        Assert.True(rt.Physics.Raycast(Eye, Vector3.UnitZ * 3f, out var hit));
        Assert.Equal(distance, hit.Distance, 3);
        AssertNear(Eye + Vector3.UnitZ * distance, hit.Point);
        AssertNear(new Vector3(normalX, 0, normalZ), hit.Normal);
        Assert.Same(o, hit.Object);
    }

    [Fact]
    public void Ray_returns_the_nearest_of_several_hits_whatever_the_order_they_were_made()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Box("Far", new Vector3(0, 1, 6), Vector3.One);
        rt.Box("Near", new Vector3(0, 1, 2), Vector3.One);
        rt.Box("Middle", new Vector3(0, 1, 4), Vector3.One);

        Assert.True(rt.Physics.Raycast(Eye, Vector3.UnitZ, out var hit));
        Assert.Equal("Near", hit.Object.Name);
        Assert.Equal(6.5f, hit.Distance, 3);
    }

    [Theory]
    [InlineData(1.4f, true)]
    [InlineData(1.5f, true)]
    [InlineData(1.6f, false)]
    [InlineData(40f, false)]
    public void Ray_reaches_only_as_far_as_its_length(float surfaceDistance, bool hits)
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        // A huge wall: size does not matter, only the distance to its face.
        rt.Box("Wall", new Vector3(0, 1, Eye.Z + surfaceDistance + 5f), new Vector3(50, 50, 10));
        Assert.Equal(hits, rt.Physics.Raycast(Eye, Vector3.UnitZ, out _, 1.5f));
    }

    [Theory]
    [InlineData(8, 8, true)]
    [InlineData(8, 9, false)]
    [InlineData(31, -1, true)] // an unknown layer name gives -1, which taken modulo 32 tests layer 31
    [InlineData(0, -1, false)]
    [InlineData(31, 31, true)]
    public void Ray_tests_only_the_masked_layer(int objectLayer, int maskLayer, bool hits)
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Box("Target", new Vector3(0, 1, 0), Vector3.One, layer: objectLayer);
        Assert.Equal(hits, rt.Physics.Raycast(Eye, Vector3.UnitZ, out _, 10f, Layers.MaskOf(maskLayer)));
    }

    [Fact]
    public void Unknown_layer_name_masks_layer_31()
    {
        var rt = new TestWorld().Runtime;
        Assert.Equal(Layers.MaskOf(31), Layers.MaskOf(rt.Layers.NameToLayer("No Such Layer")));
    }

    [Fact]
    public void Ray_reports_the_rigid_body_object_and_its_tag_for_a_collider_on_a_child()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        var crate = world.Build(r =>
        {
            var root = r.CreateObject("Crate");
            root.Tag = "Crate";
            root.Transform.Position = new Vector3(0, 1, 0);
            root.AddComponent<RigidBody>().IsKinematic = true;
            var lid = r.CreateObject("Lid", root.Transform);
            lid.Tag = "Lid";
            lid.AddComponent<BoxCollider>();
            return root;
        });

        Assert.True(rt.Physics.Raycast(Eye, Vector3.UnitZ, out var hit));
        Assert.Same(crate, hit.Object);
        Assert.Equal("Crate", hit.Tag);
        Assert.Equal("Lid", hit.Collider.Object.Name);
        Assert.Same(crate.GetComponent<RigidBody>(), hit.RigidBody);
    }

    [Fact]
    public void Casts_ignore_what_they_start_inside_and_triggers_unless_asked()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Box("Around", Eye, Vector3.One * 2f);
        rt.Box("Volume", new Vector3(0, 1, 0), Vector3.One, trigger: true);
        rt.Box("Behind", new Vector3(0, 1, 3), Vector3.One);

        Assert.True(rt.Physics.Raycast(Eye, Vector3.UnitZ, out var ray));
        Assert.Equal("Behind", ray.Object.Name);
        Assert.True(rt.Physics.Raycast(Eye, Vector3.UnitZ, out var withTriggers, hitTriggers: true));
        Assert.Equal("Volume", withTriggers.Object.Name);
        Assert.True(rt.Physics.SphereCast(Eye, 0.3f, Vector3.UnitZ, out var sphere, 20f));
        Assert.Equal("Behind", sphere.Object.Name);
    }

    [Fact]
    public void Sphere_cast_down_finds_the_ground_and_its_slope()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Slope(30f);

        Assert.True(rt.Physics.SphereCast(new Vector3(0, 2, 0), 0.35f, -Vector3.UnitY, out var hit, 5f));
        var slopeNormal = new Vector3(0, MathF.Cos(30f * MathX.Deg2Rad), -MathF.Sin(30f * MathX.Deg2Rad));
        AssertNear(slopeNormal, hit.Normal);
        // The sphere's centre stops one radius off the surface, measured along the normal.
        Assert.Equal(2f - 0.35f / slopeNormal.Y, hit.Distance, 3);
        Assert.Equal(0f, Vector3.Dot(hit.Point, slopeNormal), 3);
        Assert.False(rt.Physics.SphereCast(new Vector3(0, 2, 0), 0.35f, -Vector3.UnitY, out _, 1f));
    }

    [Fact]
    public void Overlap_sphere_finds_colliders_on_the_masked_layers_only()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Box("Touching", new Vector3(1.5f, 0, 0), Vector3.One, layer: 9);
        rt.Box("OtherLayer", new Vector3(-1.5f, 0, 0), Vector3.One, layer: 3);
        rt.Box("TooFar", new Vector3(0, 0, 1.6f), Vector3.One, layer: 9);
        rt.Box("Trigger", new Vector3(0, 1.2f, 0), Vector3.One, layer: 9, trigger: true);

        var onLayer = rt.Physics.OverlapSphere(Vector3.Zero, 1f, Layers.MaskOf(9));
        Assert.Equal(["Touching"], onLayer.Select(c => c.Object.Name));
        Assert.Equal(2, rt.Physics.OverlapSphere(Vector3.Zero, 1f, Layers.AllMask).Count);
        var withTriggers = new List<Collider>();
        Assert.Equal(2, rt.Physics.OverlapSphere(Vector3.Zero, 1f, withTriggers, Layers.MaskOf(9), hitTriggers: true));
    }

    [Fact]
    public void Colliders_leave_the_queries_when_disabled_and_follow_their_object_when_moved()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        var box = rt.Box("Door", new Vector3(0, 1, 0), Vector3.One);

        box.Enabled = false;
        Assert.False(rt.Physics.Raycast(Eye, Vector3.UnitZ, out _));
        box.Enabled = true;
        box.Object.Transform.Position = new Vector3(0, 1, 2);
        Assert.True(rt.Physics.Raycast(Eye, Vector3.UnitZ, out var hit));
        Assert.Equal(6.5f, hit.Distance, 3);
        box.Object.SetActive(false);
        Assert.False(rt.Physics.Raycast(Eye, Vector3.UnitZ, out _));
    }

    [Theory]
    [InlineData(float.NaN, 0f, 1f)]
    [InlineData(0f, float.PositiveInfinity, 1f)]
    public void Non_finite_directions_are_refused_with_a_clear_error(float x, float y, float z)
    {
        var rt = new TestWorld().Runtime;
        var e = Assert.Throws<ArgumentException>(() => rt.Physics.Raycast(Vector3.Zero, new Vector3(x, y, z), out _));
        Assert.Contains("direction", e.Message);
        Assert.False(rt.Physics.Raycast(Vector3.Zero, Vector3.Zero, out _));
    }

    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 2e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
