using QuietHours.Engine.Input;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Input;

public class RuntimeInputTests
{
    [Fact]
    public void The_runtime_takes_one_sample_a_frame_whoever_else_asks_for_one()
    {
        var world = new TestWorld();
        var input = world.Runtime.Input;
        world.Step();

        input.Script.Press(Key.B);
        input.BeginFrame();               // a feeder starting its poll, as the window backend might
        input.QueueKey(Key.Space, true);
        world.Step();
        Assert.True(input.GetKeyDown(Key.B));
        Assert.True(input.GetKeyDown(Key.Space));

        input.BeginFrame();
        world.Step();
        Assert.False(input.GetKeyDown(Key.B));
        Assert.True(input.GetKey(Key.B));
    }
}
