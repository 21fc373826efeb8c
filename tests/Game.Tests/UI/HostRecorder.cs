using QuietHours.Engine.Core;
using QuietHours.Engine.Host;
using QuietHours.Game.Android;

namespace QuietHours.Game.Tests.UI;

/// <summary>A stand-in host activity that records every request the bridge makes of it.</summary>
public sealed class HostRecorder : IHostObject
{
    public List<string> Calls { get; } = new();

    /// <summary>Runs on every call, before it is recorded (for checking what the game had done by then).</summary>
    public Action<string>? OnCall { get; set; }

    public int Interstitials => Count(AndroidHostNames.ShowInterstitial);

    public int Count(string method) => Calls.Count(c => c == method);

    public bool TryInvoke(string method, object?[] args)
    {
        OnCall?.Invoke(method);
        Calls.Add(method);
        return true;
    }

    /// <summary>Installs a recorder as the runtime's host activity.</summary>
    public static HostRecorder InstallOn(Runtime runtime)
    {
        var host = new HostRecorder();
        runtime.Host.Register(AndroidHostNames.HostClass, AndroidHostNames.HostField, host);
        return host;
    }
}
