using QuietHours.Engine.Core;
using QuietHours.Engine.Host;
using QuietHours.Engine.Tests.Harness;

namespace QuietHours.Engine.Tests.Host;

public sealed class HostBridgeTests
{
    private sealed class RecordingHost(params string[] methods) : IHostObject
    {
        public readonly List<(string Method, object?[] Args)> Calls = new();

        public bool TryInvoke(string method, object?[] args)
        {
            if (!methods.Contains(method)) return false;
            Calls.Add((method, args));
            return true;
        }
    }

    public sealed class Receiver : Component
    {
        public readonly List<string> Received = new();
        [HostEntry] public void Result(string text) => Received.Add(text);
        [HostEntry] public void Explode(string text) => throw new InvalidOperationException("receiver failed on " + text);
        /// <summary>Public, as the game's own code calls it, but not for the host.</summary>
        public void Forget(string text) => Received.Add("forgot " + text);
    }

    private static (TestWorld World, Receiver Receiver) WorldWithReceiver()
    {
        var world = new TestWorld();
        var receiver = world.Runtime.CreateObject("Bridge").AddComponent<Receiver>();
        return (world, receiver);
    }

    [Fact]
    public void CallsReachTheObjectInTheRegisteredStaticField()
    {
        var runtime = new TestWorld().Runtime;
        var host = new RecordingHost("Ping", "Tool");
        runtime.Host.Register("org.example.Host", "current", host);

        var target = runtime.Host.GetClass("org.example.Host").GetStaticObject("current");
        runtime.Host.CallVoid(target, "Ping");
        runtime.Host.CallVoid(target, "Tool", "3");

        Assert.Same(host, target);
        Assert.Equal(["Ping", "Tool"], host.Calls.Select(c => c.Method));
        Assert.Empty(host.Calls[0].Args);
        Assert.Equal(["3"], host.Calls[1].Args);
    }

    [Theory]
    [InlineData("org.example.Missing", "current", "Ping", "org.example.Missing")]
    [InlineData("org.example.Host", "other", "Ping", "other")]
    [InlineData("org.example.Host", "current", "Pong", "Pong")]
    public void UnknownNamesAreErrorsToTheCaller(string cls, string field, string method, string named)
    {
        var runtime = new TestWorld().Runtime;
        var host = new RecordingHost("Ping");
        runtime.Host.Register("org.example.Host", "current", host);

        var e = Assert.Throws<HostMemberNotFoundException>(() =>
            runtime.Host.CallVoid(runtime.Host.GetClass(cls).GetStaticObject(field), method));

        Assert.Contains($"'{named}'", e.Message);
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void SentMessageCallsTheNamedObjectsOperationAtOnce()
    {
        var (world, receiver) = WorldWithReceiver();

        world.Runtime.Host.SendMessage("Bridge", "Result", "4");

        Assert.Equal(["4"], receiver.Received);
        Assert.Throws<InvalidOperationException>(() => world.Runtime.Host.SendMessage("Nobody", "Result", "4"));
        Assert.Throws<InvalidOperationException>(() => world.Runtime.Host.SendMessage("Bridge", "Missing", "4"));
        Assert.Throws<InvalidOperationException>(() => world.Runtime.Host.SendMessage("Bridge", nameof(Receiver.Forget), "4"));
        Assert.Equal(["4"], receiver.Received);
    }

    [Fact]
    public async Task PostedMessagesArriveNextFrameInOrderAndBadOnesAreLoggedWithoutStoppingTheRest()
    {
        var (world, receiver) = WorldWithReceiver();
        var host = world.Runtime.Host;

        host.PostMessage("Bridge", "Result", "1");
        host.PostMessage("Nobody", "Result", "2");
        host.PostMessage("Bridge", "Missing", "3");
        host.PostMessage("Bridge", "Explode", "4");
        host.PostMessage("Bridge", nameof(Receiver.Forget), "6");
        await Task.Run(() => host.PostMessage("Bridge", "Result", "5"));
        Assert.Empty(receiver.Received);

        world.Step();

        Assert.Equal(["1", "5"], receiver.Received);
        Assert.Equal(4, world.Runtime.Log.ErrorCount);
        Assert.True(world.Runtime.Log.Contains("takes the host message 'Forget'"));
        Assert.True(world.Runtime.Log.Contains("'Nobody'"));
        Assert.True(world.Runtime.Log.Contains("receiver failed on 4"));
        Assert.Equal(0, host.PendingMessageCount);
    }
}
