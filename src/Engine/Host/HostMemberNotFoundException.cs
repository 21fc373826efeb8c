namespace QuietHours.Engine.Host;

/// <summary>A class, static field or method name the host does not have: the caller asked for something that is not there.</summary>
public sealed class HostMemberNotFoundException(string message) : Exception(message);
