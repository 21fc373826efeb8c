using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Engine.Tests.Harness;
using Recorder = QuietHours.Engine.Tests.Harness.PhysicsHarness.Recorder;

namespace QuietHours.Engine.Tests.Physics;

public class TriggerTests
{
    private static (TestWorld World, Recorder Volume, CharacterController Body, Recorder Player) Setup()
    {
        var world = new TestWorld();
        var rt = world.Runtime;
        rt.Floor();
        var volume = rt.Box("Volume", new Vector3(0, 1, 3), new Vector3(2, 2, 1), trigger: true);
        var body = rt.Character(new Vector3(0, 0.5f, 0));
        body.Object.Tag = "Player";
        body.Move(new Vector3(0, -1, 0));
        return (world, volume.Object.AddComponent<Recorder>(), body, body.Object.AddComponent<Recorder>());
    }

    [Fact]
    public void Walking_through_reports_enter_once_and_exit_once_to_both_objects_with_the_other_collider()
    {
        var (world, volume, body, player) = Setup();
        Collider? seen = null;
        volume.Object.AddComponent<TagReader>().Seen = c => seen = c;

        body.Walk(new Vector3(0, 0, 2f));
        world.Steps(150);

        Assert.Equal(["enter Player", "exit Player"], volume.Events);
        Assert.Equal(["enter Volume", "exit Volume"], player.Events);
        Assert.Same(body, seen);
        Assert.Equal("Player", seen!.Object.Tag);
    }

    [Fact]
    public void Switching_either_side_off_inside_the_volume_reports_exit_and_on_again_enter()
    {
        var (world, volume, body, _) = Setup();
        body.Transform.Position = new Vector3(0, 0.02f, 3f);
        world.Steps(5);
        body.Enabled = false;
        world.Steps(5);
        body.Enabled = true;
        world.Steps(5);
        volume.GetComponent<BoxCollider>()!.Object.SetActive(false);
        world.Steps(5);

        Assert.Equal(["enter Player", "exit Player", "enter Player"], volume.Events);
        Assert.Equal(["enter Volume", "exit Volume", "enter Volume", "exit Volume"], body.GetComponent<Recorder>()!.Events);
    }

    [Fact]
    public void Static_colliders_never_report_but_a_falling_body_does()
    {
        var (world, volume, _, _) = Setup();
        world.Runtime.Box("Wall", new Vector3(0, 1, 4f), new Vector3(4, 2, 1));
        world.Runtime.DynamicBox("Crate", new Vector3(0, 4, 3), new Vector3(0.5f, 0.5f, 0.5f));
        world.Steps(100);
        Assert.Equal(["enter Crate"], volume.Events);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear_the_report()
    {
        var (world, volume, body, _) = Setup();
        volume.Object.AddComponent<Thrower>();
        var late = volume.Object.AddComponent<Recorder>();
        body.Transform.Position = new Vector3(0, 0.02f, 3f);
        world.Steps(2);
        Assert.Equal(["enter Player"], late.Events);
        Assert.Contains(world.Runtime.Log.Tail, e => e.Level == LogLevel.Error && e.Message.Contains("Volume/Thrower.OnTriggerEnter"));
    }

    private sealed class TagReader : Component
    {
        public Action<Collider>? Seen;
        protected internal override void OnTriggerEnter(Collider other) => Seen?.Invoke(other);
    }

    private sealed class Thrower : Component
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("broken handler");
    }
}
