namespace QuietHours.Engine.Host;

/// <summary>
/// An object on the host's side of the bridge, reached through a static field of a registered host class.
/// Its methods are called by name with an argument array and return nothing.
/// </summary>
public interface IHostObject
{
    /// <summary>Runs the named method. Returns false, having done nothing, when the object has no method of that name.</summary>
    bool TryInvoke(string method, object?[] args);
}
