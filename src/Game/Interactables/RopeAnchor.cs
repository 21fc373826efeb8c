using QuietHours.Engine.Core;

namespace QuietHours.Game.Interactables;

/// <summary>Where the rope is tied so the player can climb.</summary>
public sealed class RopeAnchor : Interactable
{
    public SceneObject ropeHangObject = null!;
    public bool isHang;

    public void Hang()
    {
        PlayAtObject(openSound);
        ropeHangObject.SetActive(true);
        isHang = true;
    }
}
