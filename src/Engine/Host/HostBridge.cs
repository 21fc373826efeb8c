using QuietHours.Engine.Core;

namespace QuietHours.Engine.Host;

/// <summary>Bridge to host classes by class name, static field and method name. Placeholder until the host layer lands.</summary>
public sealed class HostBridge
{
    private readonly Runtime _runtime;
    internal HostBridge(Runtime runtime) => _runtime = runtime;
}
