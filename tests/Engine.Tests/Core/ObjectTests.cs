using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Core;

public class ObjectTests
{
    private sealed class Link : Component
    {
        public SceneObject? Target;
        public List<Transform> Points = new();
        public int Awakes;
        protected internal override void Awake() => Awakes++;
    }

    [Fact]
    public void Destroy_is_deferred_to_the_end_of_the_frame_and_takes_the_children()
    {
        var world = new TestWorld();
        var (parent, child) = world.Build(rt =>
        {
            var p = rt.CreateObject("parent");
            return (p, rt.CreateObject("child", p.Transform));
        });
        world.Runtime.Destroy(parent);
        Assert.False(parent.IsGone);
        Assert.Null(world.Runtime.Find("parent"));
        world.Step();
        Assert.True(parent.IsGone);
        Assert.True(child.IsGone);
        Assert.DoesNotContain(parent, world.Runtime.Objects);
    }

    [Fact]
    public void Find_by_name_and_tag_sees_active_objects_only()
    {
        var world = new TestWorld();
        world.Build(rt =>
        {
            var hidden = rt.CreateObject("Panel");
            hidden.Tag = "Door";
            hidden.SetActive(false);
            var inner = rt.CreateObject("Inner", hidden.Transform);
            inner.Tag = "Door";
            var shown = rt.CreateObject("Shown");
            shown.Tag = "Door";
            return shown;
        });
        Assert.Null(world.Runtime.Find("Panel"));
        Assert.Null(world.Runtime.Find("Inner")); // active itself, but under an inactive parent
        Assert.Equal("Shown", world.Runtime.FindWithTag("Door")!.Name);
        Assert.Single(world.Runtime.FindAllWithTag("Door"));
    }

    [Fact]
    public void Instantiate_copies_the_tree_under_a_parent_keeping_local_placement_and_repoints_inner_references()
    {
        var world = new TestWorld();
        var (template, anchor, outside) = world.Build(rt =>
        {
            var t = rt.CreateObject("Key");
            t.Tag = "Pickup";
            t.Transform.LocalPosition = new Vector3(0.2f, -0.1f, 0.4f);
            var tip = rt.CreateObject("Tip", t.Transform);
            var other = rt.CreateObject("Elsewhere");
            var link = t.AddComponent<Link>();
            link.Target = other;
            link.Points.Add(tip.Transform);
            var a = rt.CreateObject("Anchor");
            a.Transform.Position = new Vector3(10, 1, 0);
            return (t, a, other);
        });

        var copy = world.Runtime.Instantiate(template, anchor.Transform);
        var link = copy.GetComponent<Link>()!;
        Assert.Equal("Pickup", copy.Tag);
        Assert.Equal(new Vector3(0.2f, -0.1f, 0.4f), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(10.2f, 0.9f, 0.4f), copy.Transform.Position);
        Assert.Same(outside, link.Target);                              // outside the template: kept
        Assert.Same(copy.Transform.Find("Tip"), link.Points[0]);        // inside: re-pointed at the copy
        Assert.NotSame(template.GetComponent<Link>()!.Points, link.Points);
        Assert.Equal(template.GetComponent<Link>()!.Awakes + 1, link.Awakes); // state is copied, then the copy wakes once
    }

    [Fact]
    public void World_placement_survives_reparenting_and_axes_follow_rotation()
    {
        var world = new TestWorld();
        var (a, b) = world.Build(rt => (rt.CreateObject("a"), rt.CreateObject("b")));
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.Rotation = MathX.FromEuler(0, 90, 0);
        b.Transform.Position = new Vector3(5, 0, 0);
        b.Transform.SetParent(a.Transform);
        Assert.True(Vector3.Distance(new Vector3(5, 0, 0), b.Transform.Position) < 1e-4f);
        Assert.True(Vector3.Distance(Vector3.UnitX, a.Transform.Forward) < 1e-5f); // yaw 90: forward turns to +X
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
