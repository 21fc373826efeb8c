using System.Diagnostics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Host;
using QuietHours.Game.Android;

namespace QuietHours.World.Host;

/// <summary>
/// The desktop stand-in for the phone's host activity. It answers the bridge's method names and no others:
/// it logs each request, shows a support dialog, hides the banner, asks the main loop to quit, and answers
/// tool requests with the result message to the bridge's object. With adverts off (the default) an advert
/// request is answered at once, as if its advert had just closed; with placeholders it shows an interstitial
/// at most once a minute of real time (further requests are logged and dropped, as advert services cap them)
/// and holds game time while one covers the game, as a phone's advert takes the screen from the game.
/// </summary>
public sealed class DesktopHost : IHostObject
{
    /// <summary>Shortest real time between two interstitials.</summary>
    public static readonly TimeSpan InterstitialInterval = TimeSpan.FromSeconds(60);

    private readonly Runtime _runtime;
    private readonly Func<double> _clockSeconds;
    private readonly Dictionary<string, Action<object?[]>> _methods;
    private double? _lastInterstitialAt;

    /// <param name="clockSeconds">Real time in seconds; a monotonic clock when null (tests pass their own).</param>
    public DesktopHost(Runtime runtime, AdvertMode adverts, Func<double>? clockSeconds = null)
    {
        _runtime = runtime;
        Adverts = adverts;
        _clockSeconds = clockSeconds ?? MonotonicSeconds();
        Placeholders = new HostPlaceholders(bannerShown: adverts == AdvertMode.Placeholders);
        Placeholders.Changed += HoldGameWhileCovered;
        _methods = new(StringComparer.Ordinal)
        {
            [AndroidHostNames.ShowInterstitial] = NoArguments(RequestInterstitial),
            [AndroidHostNames.TimedAd] = NoArguments(RequestInterstitial),
            [AndroidHostNames.CustomerService] = NoArguments(OpenSupport),
            [AndroidHostNames.HideAd] = NoArguments(HideBanner),
            [AndroidHostNames.DeleteAllAds] = NoArguments(RemoveAllAds),
            [AndroidHostNames.MoreGames] = NoArguments(() => Say("there is no more-games page on the desktop.")),
            [AndroidHostNames.QuitGame] = NoArguments(RequestQuit),
            [AndroidHostNames.StartTool] = StartTool,
        };
    }

    /// <summary>Makes a host, registers it where the bridge looks for it, and puts its overlay on screen.</summary>
    public static DesktopHost Install(Runtime runtime, AdvertMode adverts, Func<double>? clockSeconds = null)
    {
        var host = new DesktopHost(runtime, adverts, clockSeconds);
        runtime.Host.Register(AndroidHostNames.HostClass, AndroidHostNames.HostField, host);
        host.Overlay = HostOverlayView.Create(runtime, host.Placeholders);
        return host;
    }

    /// <summary>The on-screen view of the placeholders, made by <see cref="Install"/>.</summary>
    public HostOverlayView? Overlay { get; private set; }

    public AdvertMode Adverts { get; }
    public HostPlaceholders Placeholders { get; }

    /// <summary>Set once the game asked to quit; the main loop reads it and closes.</summary>
    public bool QuitRequested { get; private set; }
    public event Action? QuitRequestedChanged;

    public bool TryInvoke(string method, object?[] args)
    {
        if (!_methods.TryGetValue(method, out var run)) return false;
        Say($"request {method}({string.Join(", ", args)}).");
        run(args);
        return true;
    }

    public override string ToString() => $"{nameof(DesktopHost)} ({AndroidHostNames.HostClass}.{AndroidHostNames.HostField})";

    private void RequestInterstitial()
    {
        if (Adverts == AdvertMode.Off) { Say("interstitial answered at once: adverts are off, so it closed as it opened."); return; }
        var now = _clockSeconds();
        if (_lastInterstitialAt is { } last && now - last < InterstitialInterval.TotalSeconds)
        {
            Say($"interstitial dropped: the last one was {now - last:0.0} s ago, the limit is one per {InterstitialInterval.TotalSeconds:0} s.");
            return;
        }
        _lastInterstitialAt = now;
        Placeholders.ShowInterstitial();
        Say("interstitial placeholder shown.");
    }

    private void OpenSupport()
    {
        Placeholders.ShowSupportDialog();
        Say("customer service dialog shown.");
    }

    private void HideBanner()
    {
        Placeholders.HideBanner();
        Say("banner hidden.");
    }

    private void RemoveAllAds()
    {
        Placeholders.HideBanner();
        Placeholders.CloseInterstitial();
        Say("all advert placeholders removed.");
    }

    /// <summary>While a placeholder covers the game, the game's time holds; it runs on from where it was once none does.</summary>
    private void HoldGameWhileCovered() =>
        _runtime.Time.Held = Placeholders.InterstitialShown || Placeholders.SupportDialogShown;

    private void RequestQuit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        QuitRequestedChanged?.Invoke();
    }

    /// <summary>A tool finishes at once on the desktop; its result reaches the bridge at the start of the next frame.</summary>
    private void StartTool(object?[] args)
    {
        if (args is not [string id])
            throw new ArgumentException($"{AndroidHostNames.StartTool} takes one text argument, the tool id; it got {args.Length} argument(s).");
        _runtime.Host.PostMessage(AndroidHostNames.BridgeObject, AndroidHostNames.ToolResultMessage, id);
    }

    private static Action<object?[]> NoArguments(Action run) => args =>
    {
        if (args.Length != 0) throw new ArgumentException($"This host method takes no arguments; it got {args.Length}.");
        run();
    };

    private void Say(string text) => _runtime.Log.Info("Desktop host: " + text);

    private static Func<double> MonotonicSeconds()
    {
        var watch = Stopwatch.StartNew();
        return () => watch.Elapsed.TotalSeconds;
    }
}
