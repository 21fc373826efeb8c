using QuietHours.Engine.Core;

namespace QuietHours.Engine.Navigation;

/// <summary>
/// Leaves the colliders of this object and its children out of the navigation bake. Doors carry it: their
/// panels swing open, so the doorway stays walkable for agents whatever the door's state at bake time.
/// </summary>
public sealed class NavIgnore : Component { }
