using QuietHours.Engine.Core;
using QuietHours.Engine.Navigation;
using QuietHours.Game.Enemy;

namespace QuietHours.Game.Interactables;

/// <summary>The map. Taking it also wakes the house enemy at its start point.</summary>
public sealed class MapPickup : Pickup
{
    /// <summary>The house enemy object, inactive until the map is taken.</summary>
    public SceneObject rodObject = null!;
    /// <summary>Where the enemy starts: position and rotation.</summary>
    public Transform startPos = null!;
    public SceneObject mapObject = null!;
    protected override SceneObject HeldTemplate => mapObject;
    protected override void OnTaken() => ReleaseEnemy();

    public void ReleaseEnemy()
    {
        rodObject.SetActive(true);
        rodObject.Transform.Position = startPos.Position;
        rodObject.Transform.Rotation = startPos.Rotation;
        rodObject.GetComponent<EnemyAI>()!.Enabled = true;
        rodObject.GetComponent<NavAgent>()!.Enabled = true;
    }
}
