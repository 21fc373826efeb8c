namespace QuietHours.Engine.Host;

/// <summary>
/// Marks a component's operation as one the platform host may call with a message. Host messages reach marked
/// operations only: every other public operation of the same object stays out of the host's reach.
/// </summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class HostEntryAttribute : Attribute;
