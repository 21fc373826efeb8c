namespace QuietHours.World.Host;

/// <summary>Shown/closed state of the desktop host's placeholders; the host opens them, the player closes them.</summary>
public sealed class HostPlaceholders(bool bannerShown) : IHostOverlay
{
    private bool _interstitial, _support, _banner = bannerShown;

    public bool InterstitialShown => _interstitial;
    public bool SupportDialogShown => _support;
    public bool BannerShown => _banner;

    /// <summary>Raised whenever a placeholder opens or closes, so a view can follow without polling.</summary>
    public event Action? Changed;

    public void CloseInterstitial() => Update(ref _interstitial, false);
    public void CloseSupportDialog() => Update(ref _support, false);

    internal void ShowInterstitial() => Update(ref _interstitial, true);
    internal void ShowSupportDialog() => Update(ref _support, true);
    internal void HideBanner() => Update(ref _banner, false);

    private void Update(ref bool flag, bool value)
    {
        if (flag == value) return;
        flag = value;
        Changed?.Invoke();
    }
}
