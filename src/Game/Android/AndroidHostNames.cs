namespace QuietHours.Game.Android;

/// <summary>
/// The names both sides of the host bridge agree on: the bridge's object (the host addresses its results to it),
/// the host's class and static field, and the host methods in their fixed order. Any host must use these texts.
/// </summary>
public static class AndroidHostNames
{
    /// <summary>Name of the bridge's own object; tool results are messages to the object of this name.</summary>
    public const string BridgeObject = "PlatformBridge";
    public const string StartTool = "RunTool";
    public const string ShowInterstitial = "ShowFullscreenAd";
    public const string ShowBanner = "ShowBanner";
    public const string CustomerService = "OpenSupport";
    public const string MoreGames = "OpenMoreGames";
    public const string RateApp = "RateApp";
    public const string TimedAd = "ShowTimedAd";
    public const string DeleteAllAds = "RemoveAllAds";
    public const string ShareApp = "ShareApp";
    public const string HideAd = "HideBanner";
    public const string QuitGame = "ExitApp";

    /// <summary>The host activity's class and the static field that holds the running activity.</summary>
    public const string HostClass = "com.quiethours.host.HostActivity";
    public const string HostField = "current";

    /// <summary>The bridge operation that the host's result message names.</summary>
    public const string ToolResultMessage = nameof(AndroidBridge.OnToolResult);

    /// <summary>The twelve names in their fixed order (object name first, then the host methods).</summary>
    public static readonly IReadOnlyList<string> Table =
    [
        BridgeObject, StartTool, ShowInterstitial, ShowBanner, CustomerService, MoreGames,
        RateApp, TimedAd, DeleteAllAds, ShareApp, HideAd, QuitGame,
    ];
}
