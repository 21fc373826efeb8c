using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Enemy;

/// <summary>
/// Plays the open state on its door's animator in every frame in which an object carrying the door tag, on
/// the door layer, overlaps the sphere around the door. Nothing here closes the door again.
/// </summary>
public sealed class ProximityDoor : Component
{
    public float sphereRadius;

    private Animator door = null!;
    private int layerMask;

    protected override void Start()
    {
        door = GetComponent<Animator>()!;
        layerMask = Layers.MaskOf(Runtime.Layers.NameToLayer(DoorNames.Trigger));
    }

    protected override void Update()
    {
        var nearby = Runtime.Physics.OverlapSphere(Transform.Position, sphereRadius, layerMask);
        for (int i = 0; i < nearby.Count; i++)
            if (nearby[i].Object.CompareTag(DoorNames.Trigger)) door.Play(SharedNames.OpenState);
    }
}
