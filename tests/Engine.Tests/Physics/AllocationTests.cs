using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Physics;

public class AllocationTests
{
    [Fact]
    public void A_steady_frame_of_walking_pushing_triggers_and_queries_allocates_nothing()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Floor();
        for (int i = 0; i < 50; i++) rt.Box($"Wall{i}", new Vector3(i % 10 * 3 - 15, 1, i / 10 * 3 + 5), Vector3.One);
        rt.Box("Volume", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true).Object.AddComponent<Counter>();
        rt.DynamicBox("Crate", new Vector3(3, 0.5f, 0), Vector3.One);
        var body = rt.Character(new Vector3(0, 0.02f, 0));
        body.Object.AddComponent<Querier>();
        body.Walk(new Vector3(0.5f, 0, 0.3f)).Flags.Capacity = 1000;
        world.Steps(120);

        Assert.Equal(0, SteadyAllocation.Measure(() => world.Steps(60)));
    }

    private sealed class Counter : Component
    {
        public int Count;
        protected internal override void OnTriggerEnter(Collider other) => Count++;
    }

    /// <summary>Casts the rays and spheres a player and an enemy cast every frame, and touches every hit.</summary>
    private sealed class Querier : Component
    {
        private readonly List<Collider> _near = new();
        public float Sum;

        protected internal override void Update()
        {
            var p = Transform.Position;
            if (Runtime.Physics.Raycast(p + Vector3.UnitY * 1.6f, Vector3.UnitZ, out var hit, 1.5f, Layers.MaskOf(0))) Sum += hit.Distance;
            if (Runtime.Physics.SphereCast(p + Vector3.UnitY, 0.35f, -Vector3.UnitY, out var ground, 0.9f)) Sum += ground.Normal.Y;
            Sum += Runtime.Physics.OverlapSphere(p, 2f, _near);
        }

        protected internal override void OnControllerHit(ControllerHit hit) => Sum += hit.Point.Y;
    }
}
