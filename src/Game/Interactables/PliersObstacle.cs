using QuietHours.Game.Shared;

namespace QuietHours.Game.Interactables;

/// <summary>A wire the pliers cut away, together with its partner object. Its own object stays, inactive, so
/// the targeting ray no longer finds it.</summary>
public sealed class PliersObstacle : Interactable
{
    public void Remove()
    {
        Object.SetActive(false);
        Runtime.Destroy(Runtime.Find(SharedNames.PliersPartnerObject)!);
    }
}
