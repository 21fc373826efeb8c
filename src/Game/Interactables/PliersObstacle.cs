namespace QuietHours.Game.Interactables;

/// <summary>An obstacle the pliers cut away, together with its partner object.</summary>
public sealed class PliersObstacle : Interactable
{
    public void Remove() { }
}
