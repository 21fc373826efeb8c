using QuietHours.Engine.Core;
using QuietHours.Engine.Host;
using QuietHours.Game.Android;
using QuietHours.World.Host;

namespace QuietHours.World.Tests.Host;

public sealed class DesktopHostTests
{
    private readonly Runtime _runtime = HostTestRuntime.Create();
    private double _clock;

    private DesktopHost Install(AdvertMode adverts = AdvertMode.Placeholders) => DesktopHost.Install(_runtime, adverts, () => _clock);
    private AndroidBridge Bridge => AndroidBridge.Instance(_runtime);

    [Fact]
    public void InterstitialsAreCappedAtOnePerMinuteOfRealTimeAndTheRestDropped()
    {
        var host = Install();
        var shown = new List<double>();
        host.Placeholders.Changed += () => { if (host.Placeholders.InterstitialShown) shown.Add(_clock); };

        foreach (var t in new[] { 0.0, 1.0, 30.0, 59.9, 60.0, 100.0, 120.0 })
        {
            _clock = t;
            Bridge.ShowInterstitial();
            host.Placeholders.CloseInterstitial();
            Bridge.TimerAD();
            host.Placeholders.CloseInterstitial();
        }

        Assert.Equal([0.0, 60.0, 120.0], shown);
        Assert.Equal(11, _runtime.Log.Count("interstitial dropped"));
        Assert.Equal(14, _runtime.Log.Count("Desktop host: request"));
    }

    [Fact]
    public void PlaceholdersOpenForThePlayerToCloseAndQuitReachesTheMainLoopOnce()
    {
        var host = Install();
        var quits = 0;
        host.QuitRequestedChanged += () => quits++;
        Assert.True(host.Placeholders.BannerShown);

        Bridge.KeFu();
        Assert.True(host.Placeholders.SupportDialogShown);
        host.Placeholders.CloseSupportDialog();
        Assert.False(host.Placeholders.SupportDialogShown);

        Bridge.HideAd();
        Assert.False(host.Placeholders.BannerShown);

        Bridge.ShowInterstitial();
        Bridge.DeleteAllAD();
        Assert.False(host.Placeholders.InterstitialShown);

        Bridge.QuitGame();
        Bridge.QuitGame();
        Assert.True(host.QuitRequested);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void WithAdvertsOffEveryAdvertIsAnsweredAtOnceAndOnlyTheAskedForSupportDialogShows()
    {
        var host = Install(AdvertMode.Off);

        foreach (var clock in new[] { 0.0, 100.0, 200.0 })
        {
            _clock = clock;
            Bridge.ShowInterstitial();
            Bridge.TimerAD();
            Assert.False(host.Placeholders.InterstitialShown);
            Assert.False(_runtime.Time.Stopped);
        }
        Bridge.HideAd();
        Bridge.MoreGame();
        Assert.False(host.Placeholders.BannerShown);
        Assert.Null(_runtime.Find("Banner"));

        Bridge.KeFu();
        Assert.True(host.Placeholders.SupportDialogShown);

        Assert.Equal(9, _runtime.Log.Count("Desktop host: request"));
        Assert.Equal(6, _runtime.Log.Count("interstitial answered at once"));
        Assert.Equal(0, _runtime.Log.Count("interstitial dropped"));
    }

    [Fact]
    public void GameTimeHoldsWhilePlaceholdersCoverTheGameAndThePauseFlowCannotEndTheHold()
    {
        var host = Install();
        _runtime.Step(HostTestRuntime.FrameTime);

        Bridge.ShowInterstitial();
        Bridge.KeFu();
        var before = _runtime.Time.TimeD;
        _runtime.Time.TimeScale = 0f; // paused under the advert...
        _runtime.Time.TimeScale = 1f; // ...and resumed while it still shows
        for (int i = 0; i < 30; i++) _runtime.Step(HostTestRuntime.FrameTime);
        Assert.Equal(before, _runtime.Time.TimeD);

        host.Placeholders.CloseInterstitial();
        _runtime.Step(HostTestRuntime.FrameTime);
        Assert.Equal(before, _runtime.Time.TimeD);

        host.Placeholders.CloseSupportDialog();
        _runtime.Step(HostTestRuntime.FrameTime);
        Assert.Equal(before + HostTestRuntime.FrameTime, _runtime.Time.TimeD, 6);
        Assert.Equal(1f, _runtime.Time.TimeScale);
    }

    [Theory]
    [InlineData(AndroidHostNames.ShowBanner)]
    [InlineData(AndroidHostNames.RateApp)]
    [InlineData(AndroidHostNames.ShareApp)]
    [InlineData("showfullscreenad")]
    [InlineData("")]
    public void MethodsTheHostDoesNotKnowAreErrorsToTheCaller(string method)
    {
        Install();
        var target = _runtime.Host.GetClass(AndroidHostNames.HostClass).GetStaticObject(AndroidHostNames.HostField);

        var e = Assert.Throws<HostMemberNotFoundException>(() => _runtime.Host.CallVoid(target, method));

        Assert.Contains($"'{method}'", e.Message);
        Assert.False(_runtime.Log.Contains("Desktop host: request"));
    }

    [Theory]
    [InlineData(AndroidHostNames.ShowInterstitial, new object[] { "extra" })]
    [InlineData(AndroidHostNames.StartTool, new object[0])]
    [InlineData(AndroidHostNames.StartTool, new object[] { 3 })]
    [InlineData(AndroidHostNames.StartTool, new object[] { "1", "2" })]
    public void WrongArgumentsAreErrorsToTheCallerAndChangeNothing(string method, object[] args)
    {
        var host = Install();
        var target = _runtime.Host.GetClass(AndroidHostNames.HostClass).GetStaticObject(AndroidHostNames.HostField);

        Assert.Throws<ArgumentException>(() => _runtime.Host.CallVoid(target, method, args));

        Assert.False(host.Placeholders.InterstitialShown);
        Assert.Equal(0, _runtime.Host.PendingMessageCount);
    }

    [Fact]
    public void ToolRequestIsAnsweredWithTheResultMessageToTheBridgeObject()
    {
        Install();
        var runs = new List<AndroidToolEnum>();
        Bridge.RequestRewarded(AndroidToolEnum.UnlockVideo, () => runs.Add(AndroidToolEnum.UnlockVideo));
        Bridge.RequestRewarded(AndroidToolEnum.ExtraLife, () => runs.Add(AndroidToolEnum.ExtraLife));
        Assert.Empty(runs);

        _runtime.Step(HostTestRuntime.FrameTime);

        Assert.Equal([AndroidToolEnum.UnlockVideo, AndroidToolEnum.ExtraLife], runs);
        Assert.Equal(0, _runtime.Log.ErrorCount);
    }
}
