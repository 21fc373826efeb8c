using QuietHours.Engine.Core;
using QuietHours.Engine.Host;
using QuietHours.Engine.Scenes;
using QuietHours.Engine.Tests.Harness;
using QuietHours.Game.Android;
using QuietHours.Game.Tests.Harness;

namespace QuietHours.Game.Tests.Android;

public sealed class AndroidBridgeTests
{
    [Fact]
    public void OneBridgeSurvivesSceneLoadsAndIsRemadeOnlyOnceItsObjectIsGone()
    {
        var services = new ServicesHarness();
        var runtime = services.Runtime;
        runtime.Scenes.SetBuildList([new SceneDefinition("A", _ => { }), new SceneDefinition("B", _ => { })]);
        var first = services.Bridge;

        runtime.Scenes.LoadScene("B");
        services.World.Step();

        Assert.Same(first, AndroidBridge.Instance(runtime));
        Assert.Single(runtime.Objects, o => o.Name == AndroidHostNames.BridgeObject);

        runtime.Destroy(first.Object);
        services.World.Step();
        var second = AndroidBridge.Instance(runtime);
        Assert.NotSame(first, second);
        Assert.True(second.Object.SurvivesSceneLoad);
        Assert.Single(runtime.Objects, o => o.Name == AndroidHostNames.BridgeObject && !o.IsGone);
    }

    [Fact]
    public void EachRuntimeHasItsOwnBridge()
    {
        var a = new ServicesHarness();
        var b = new ServicesHarness();
        Assert.NotSame(a.Bridge, b.Bridge);
        Assert.Same(a.Runtime, a.Bridge.Runtime);
    }

    [Theory]
    [InlineData(nameof(AndroidBridge.ShowInterstitial), AndroidHostNames.ShowInterstitial)]
    [InlineData(nameof(AndroidBridge.HideAd), AndroidHostNames.HideAd)]
    [InlineData(nameof(AndroidBridge.KeFu), AndroidHostNames.CustomerService)]
    [InlineData(nameof(AndroidBridge.QuitGame), AndroidHostNames.QuitGame)]
    [InlineData(nameof(AndroidBridge.MoreGame), AndroidHostNames.MoreGames)]
    [InlineData(nameof(AndroidBridge.TimerAD), AndroidHostNames.TimedAd)]
    [InlineData(nameof(AndroidBridge.DeleteAllAD), AndroidHostNames.DeleteAllAds)]
    public void RequestWritesItsOwnLogLineThenCallsItsHostMethodWithNoArguments(string operation, string hostMethod)
    {
        var services = new ServicesHarness();
        var bridge = services.Bridge;

        typeof(AndroidBridge).GetMethod(operation)!.Invoke(bridge, null);

        var call = Assert.Single(services.Host.Calls);
        Assert.Equal(hostMethod, call.Method);
        Assert.Empty(call.Args);
        var line = Assert.Single(services.Runtime.Log.Tail).Message;
        Assert.Equal(1, call.LogLines);
        Assert.Equal(1, services.Runtime.Log.Count(line));
    }

    [Fact]
    public void RequestLogLinesDifferFromOneAnother()
    {
        var services = new ServicesHarness();
        var bridge = services.Bridge;
        bridge.ShowInterstitial(); bridge.HideAd(); bridge.KeFu(); bridge.QuitGame();
        bridge.MoreGame(); bridge.TimerAD(); bridge.DeleteAllAD();
        Assert.Equal(7, services.Runtime.Log.Tail.Select(e => e.Message).Distinct().Count());
    }

    [Fact]
    public void SecondRequestReplacesTheFirstAndEveryResultRunsTheCallbackAgain()
    {
        var services = new ServicesHarness();
        var bridge = services.Bridge;
        var runs = new List<string>();

        bridge.RequestRewarded(AndroidToolEnum.SkipPuzzle, () => runs.Add("first"));
        bridge.RequestRewarded(AndroidToolEnum.SkipPuzzle, () => runs.Add("second"));
        bridge.OnToolResult("3");
        bridge.OnToolResult("3");

        Assert.Equal(["second", "second"], runs);
        Assert.All(services.Host.Calls, c => Assert.Equal((AndroidHostNames.StartTool, "3"), (c.Method, (string)c.Args.Single()!)));
        Assert.Equal(2, services.Runtime.Log.Count(nameof(AndroidToolEnum.SkipPuzzle)));
    }

    [Theory]
    [InlineData("abc", typeof(FormatException))]
    [InlineData("", typeof(FormatException))]
    [InlineData("1.0", typeof(FormatException))]
    [InlineData("99999999999", typeof(OverflowException))]
    [InlineData("7", typeof(KeyNotFoundException))]
    [InlineData("-1", typeof(KeyNotFoundException))]
    [InlineData("2", typeof(InvalidOperationException))]
    public void BadOrUnwaitedResultRaisesAndInvokesNothing(string text, Type error)
    {
        var services = new ServicesHarness();
        var bridge = services.Bridge;
        var runs = 0;
        bridge.RequestRewarded(AndroidToolEnum.HintVideo, () => runs++);

        var e = Assert.Throws(error, () => bridge.OnToolResult(text));

        Assert.Equal(0, runs);
        if (text == "2") Assert.Contains(nameof(AndroidToolEnum.ExtraLife), e.Message);
        bridge.OnToolResult("0");
        Assert.Equal(1, runs);
    }

    [Fact]
    public void RemoveCallbackEmptiesTheSlotOnlyForTheCallbackItHolds()
    {
        var services = new ServicesHarness();
        var bridge = services.Bridge;
        var runs = 0;
        AndroidBridge.AdCallBack held = () => runs++;
        bridge.RequestRewarded(AndroidToolEnum.RateGame, held);

        bridge.RemoveCallback(AndroidToolEnum.RateGame, () => runs += 100);
        bridge.OnToolResult("6");
        bridge.RemoveCallback(AndroidToolEnum.RateGame, held);

        Assert.Equal(1, runs);
        Assert.Throws<InvalidOperationException>(() => bridge.OnToolResult("6"));
    }

    [Fact]
    public void FailingCallbackPropagatesAndStaysInItsSlot()
    {
        var services = new ServicesHarness();
        var bridge = services.Bridge;
        var runs = 0;
        bridge.RequestRewarded(AndroidToolEnum.ShareScore, () => { runs++; throw new InvalidOperationException("reward failed"); });

        Assert.Throws<InvalidOperationException>(() => bridge.OnToolResult("5"));
        Assert.Throws<InvalidOperationException>(() => bridge.OnToolResult("5"));
        Assert.Equal(2, runs);
    }

    [Fact]
    public void ToolResultComesBackAsAMessageToTheBridgeObjectByName()
    {
        var services = new ServicesHarness();
        services.Host.AnswerTools = true;
        var runs = 0;

        services.Bridge.RequestRewarded(AndroidToolEnum.DoubleReward, () => runs++);
        Assert.Equal(0, runs);
        services.World.Step();

        Assert.Equal(1, runs);
        Assert.Equal(0, services.Runtime.Log.ErrorCount);
    }

    [Theory]
    [InlineData(nameof(AndroidBridge.QuitGame), "")]
    [InlineData(nameof(AndroidBridge.ShowInterstitial), "")]
    [InlineData(nameof(AndroidBridge.DeleteAllAD), "")]
    [InlineData(nameof(AndroidBridge.SaveChannel), "partner")]
    [InlineData(nameof(AndroidBridge.GetChannel), "")]
    public void AHostMessageReachesNoOperationButTheToolResult(string operation, string argument)
    {
        var services = new ServicesHarness();
        var bridge = services.Bridge;
        var lines = new List<LogEntry>();
        services.Runtime.Log.Written += lines.Add;

        services.Runtime.Host.PostMessage(AndroidHostNames.BridgeObject, operation, argument);
        services.World.Step();

        Assert.Empty(services.Host.Calls);
        Assert.Equal(AndroidBridge.DefaultChannel, bridge.GetChannel());
        var line = Assert.Single(lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains($"takes the host message '{operation}'", line.Message);
    }

    [Fact]
    public void MissingHostFailsTheCallerAndLeavesNoObjectBehind()
    {
        var world = new TestWorld();
        Assert.Throws<HostMemberNotFoundException>(() => AndroidBridge.Instance(world.Runtime));
        world.Step();
        Assert.DoesNotContain(world.Runtime.Objects, o => o.Name == AndroidHostNames.BridgeObject && !o.IsGone);

        world.Runtime.Host.Register(AndroidHostNames.HostClass, "elsewhere", new ServicesHarness.RecordingHost(world.Runtime));
        var e = Assert.Throws<HostMemberNotFoundException>(() => AndroidBridge.Instance(world.Runtime));
        Assert.Contains(AndroidHostNames.HostField, e.Message);
    }

    public sealed class EnableRecorder : Component
    {
        public List<string>? Order;
        protected override void OnEnable() => Order?.Add(Object.Name);
    }

    [Theory]
    [InlineData(null, "first")]
    [InlineData(AndroidBridge.FirstChannel, "first")]
    [InlineData(AndroidBridge.SecondChannel, "second,first")]
    [InlineData("elsewhere", "")]
    public void ShowByChannelActivatesTheObjectsOfTheStoredChannel(string? stored, string expected)
    {
        var services = new ServicesHarness();
        var order = new List<string>();
        SceneObject Make(string name)
        {
            var o = services.Runtime.CreateObject(name);
            o.AddComponent<EnableRecorder>().Order = order;
            o.SetActive(false);
            return o;
        }
        var first = Make("first");
        var second = Make("second");
        order.Clear();
        if (stored != null) services.Bridge.SaveChannel(stored);

        services.Bridge.ShowByChannel(first, second);

        Assert.Equal(expected, string.Join(",", order));
        Assert.Equal(stored ?? AndroidBridge.DefaultChannel, services.Bridge.GetChannel());
        Assert.Equal(stored ?? "", services.Runtime.Settings.GetString(AndroidBridge.ChannelKey));
    }
}
