using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Enemy;

/// <summary>
/// Plays the open state on its door's animator in every frame in which an object carrying the door tag, on
/// the door layer, overlaps the sphere around the door; trigger volumes count like solid colliders. Nothing
/// here closes the door again.
/// </summary>
public sealed class ProximityDoor : Component
{
    public float sphereRadius;

    private readonly List<Collider> nearby = new();
    private Animator door = null!;
    private int layerMask;

    protected override void Start()
    {
        door = GetComponent<Animator>()!;
        layerMask = Layers.MaskOf(Runtime.Layers.NameToLayer(DoorNames.Trigger));
    }

    protected override void Update()
    {
        var count = Runtime.Physics.OverlapSphere(Transform.Position, sphereRadius, nearby, layerMask, hitTriggers: true);
        for (int i = 0; i < count; i++)
            if (nearby[i].Object.CompareTag(DoorNames.Trigger)) door.Play(SharedNames.OpenState);
    }
}
