using System.Globalization;
using System.Runtime.CompilerServices;
using QuietHours.Engine.Core;
using QuietHours.Engine.Host;

namespace QuietHours.Game.Android;

/// <summary>
/// The one place where the game talks to its platform host: advert requests, customer service, quitting, and
/// the tool protocol whose results come back as a message to this bridge's object. A single bridge lives per
/// running game, on an object of its own that survives scene loads; reach it only through <see cref="Instance"/>.
/// Failures of the host (missing class, field or method) reach the caller.
/// </summary>
public sealed class AndroidBridge : Component
{
    /// <summary>A host tool's completion callback.</summary>
    public delegate void AdCallBack();

    // One bridge per running game. Keyed weakly so a finished runtime does not keep its bridge alive.
    private static readonly ConditionalWeakTable<Runtime, AndroidBridge> Instances = new();

    /// <summary>Stored-settings key of the distribution channel, and the channel texts it is compared with.</summary>
    public const string ChannelKey = "distribution_channel";
    public const string DefaultChannel = "direct";
    public const string FirstChannel = "direct";
    public const string SecondChannel = "partner";

    // Fetched once, at creation; every host call goes to hostObject.
    private HostClass hostClass = null!;
    private IHostObject hostObject = null!;
    private readonly Dictionary<int, AdCallBack?> callbacks = new();

    /// <summary>The running game's bridge, created with its own surviving object on first use.</summary>
    public static AndroidBridge Instance(Runtime runtime)
    {
        if (Instances.TryGetValue(runtime, out var bridge) && !bridge.Object.IsGone) return bridge;
        var obj = runtime.CreateObject(AndroidHostNames.BridgeObject);
        try
        {
            bridge = obj.AddComponent<AndroidBridge>();
            bridge.Create();
        }
        catch
        {
            // A host that is not there must not leave a stray object behind on every call.
            runtime.Destroy(obj);
            throw;
        }
        Instances.AddOrUpdate(runtime, bridge);
        runtime.KeepAcrossLoads(obj);
        return bridge;
    }

    // The creation step runs here rather than in Awake so that it happens during Instance even while a
    // scene is being built (when first-run steps wait for the build to end).
    private void Create()
    {
        foreach (var id in Enum.GetValues<AndroidToolEnum>()) callbacks.Add((int)id, null);
        hostClass = Runtime.Host.GetClass(AndroidHostNames.HostClass);
        hostObject = hostClass.GetStaticObject(AndroidHostNames.HostField);
    }

    public void ShowInterstitial() => CallHost("Bridge: interstitial advert requested.", AndroidHostNames.ShowInterstitial);
    public void HideAd() => CallHost("Bridge: hide the banner advert.", AndroidHostNames.HideAd);
    public void KeFu() => CallHost("Bridge: customer service requested.", AndroidHostNames.CustomerService);
    public void QuitGame() => CallHost("Bridge: quit requested.", AndroidHostNames.QuitGame);
    public void MoreGame() => CallHost("Bridge: more-games page requested.", AndroidHostNames.MoreGames);
    public void TimerAD() => CallHost("Bridge: timed advert requested.", AndroidHostNames.TimedAd);
    public void DeleteAllAD() => CallHost("Bridge: remove all adverts.", AndroidHostNames.DeleteAllAds);

    /// <summary>Puts the callback in the tool's slot (replacing any earlier one) and starts the tool.</summary>
    public void RequestRewarded(AndroidToolEnum id, AdCallBack callback)
    {
        callbacks[(int)id] = callback;
        CallTool(id);
    }

    private void CallTool(AndroidToolEnum id)
    {
        Log.Info($"Bridge: starting tool {id}.");
        Runtime.Host.CallVoid(hostObject, AndroidHostNames.StartTool, ((int)id).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The host's result message: the decimal id of a finished tool. Runs that tool's callback, which stays in
    /// place. The one operation of the bridge a host message may call.
    /// </summary>
    [HostEntry]
    public void OnToolResult(string text)
    {
        var id = int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        if (!callbacks.TryGetValue(id, out var callback))
            throw new KeyNotFoundException($"Bridge: tool id {id} is not known.");
        if (callback == null)
            throw new InvalidOperationException($"Bridge: no callback is waiting for tool {(AndroidToolEnum)id}.");
        callback();
    }

    /// <summary>Empties the tool's slot if it holds this very callback.</summary>
    public void RemoveCallback(AndroidToolEnum id, AdCallBack callback)
    {
        if (callbacks.TryGetValue((int)id, out var current) && current == callback) callbacks[(int)id] = null;
    }

    /// <summary>Shows the objects meant for the stored distribution channel.</summary>
    public void ShowByChannel(SceneObject first, SceneObject second)
    {
        Log.Info("Bridge: showing channel objects.");
        var channel = GetChannel();
        if (channel == FirstChannel) first.SetActive(true);
        else if (channel == SecondChannel)
        {
            second.SetActive(true);
            first.SetActive(true);
        }
    }

    public string GetChannel() => Runtime.Settings.GetString(ChannelKey, DefaultChannel);

    public void SaveChannel(string text) => Runtime.Settings.SetString(ChannelKey, text);

    private void CallHost(string logLine, string method)
    {
        Log.Info(logLine);
        Runtime.Host.CallVoid(hostObject, method);
    }
}
