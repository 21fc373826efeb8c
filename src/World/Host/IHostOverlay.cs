namespace QuietHours.World.Host;

/// <summary>
/// The desktop host's on-screen placeholders, as the window draws them: an interstitial and a support dialog
/// that the player closes, and a banner strip.
/// </summary>
public interface IHostOverlay
{
    bool InterstitialShown { get; }
    bool SupportDialogShown { get; }
    bool BannerShown { get; }
    void CloseInterstitial();
    void CloseSupportDialog();
}
