using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Android;
using QuietHours.World.Host;

namespace QuietHours.World.Tests.Host;

public sealed class HostOverlayViewTests
{
    private readonly Runtime _runtime = HostTestRuntime.Create();
    private readonly DesktopHost _host;

    public HostOverlayViewTests() => _host = DesktopHost.Install(_runtime, AdvertMode.Placeholders, () => 0);

    private void Click(Button button)
    {
        var rect = button.GetComponent<RectTransform>()!.ScreenRect;
        _runtime.Input.Script.MoveMouse(rect.Min + rect.Size / 2);
        _runtime.Input.Script.PressMouse();
        _runtime.Step(HostTestRuntime.FrameTime);
        _runtime.Input.Script.ReleaseMouse();
        _runtime.Step(HostTestRuntime.FrameTime);
    }

    [Fact]
    public void OpenPlaceholderCoversTheGameAndItsButtonClosesIt()
    {
        var overlay = _host.Overlay!;
        var interstitial = overlay.InterstitialCloseButton.Transform.Parent!.Object;
        Assert.False(interstitial.ActiveInHierarchy);

        AndroidBridge.Instance(_runtime).ShowInterstitial();
        _runtime.Scenes.LoadScene("B");
        _runtime.Step(HostTestRuntime.FrameTime);

        Assert.True(interstitial.ActiveInHierarchy);
        Assert.Same(interstitial, _runtime.UI.ElementAt(new(20, 400)));
        Click(overlay.InterstitialCloseButton);
        Assert.False(_host.Placeholders.InterstitialShown);
        Assert.False(interstitial.ActiveInHierarchy);
    }

    [Fact]
    public void SupportDialogAndBannerFollowTheHost()
    {
        var overlay = _host.Overlay!;
        var support = overlay.SupportCloseButton.Transform.Parent!.Object;
        var bridge = AndroidBridge.Instance(_runtime);

        bridge.KeFu();
        Assert.True(support.ActiveInHierarchy);
        Click(overlay.SupportCloseButton);
        Assert.False(_host.Placeholders.SupportDialogShown);
        Assert.False(support.ActiveInHierarchy);

        Assert.NotNull(_runtime.Find("Banner"));
        bridge.HideAd();
        Assert.Null(_runtime.Find("Banner"));
    }
}
