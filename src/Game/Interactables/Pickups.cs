using QuietHours.Engine.Core;

namespace QuietHours.Game.Interactables;

// The pickups that only hand over their item. The map, which also wakes the enemy, has its own file.

public sealed class RopePickup : Pickup
{
    /// <summary>False until the rope is taken; the rope rule reads it.</summary>
    public bool isOpen;
    public SceneObject ropeObject = null!;
    protected override SceneObject HeldTemplate => ropeObject;
    protected override void MarkTaken() => isOpen = true;
}

public sealed class PliersPickup : Pickup
{
    public SceneObject qianziObj = null!;
    protected override SceneObject HeldTemplate => qianziObj;
}

public sealed class ParkKeyPickup : Pickup
{
    public SceneObject parkKeyObj = null!;
    protected override SceneObject HeldTemplate => parkKeyObj;
}

public sealed class OilCanPickup : Pickup
{
    public SceneObject YouTongObj = null!;
    protected override SceneObject HeldTemplate => YouTongObj;
}

public sealed class FinalKeyPickup : Pickup
{
    public SceneObject keyObj = null!;
    protected override SceneObject HeldTemplate => keyObj;
}
