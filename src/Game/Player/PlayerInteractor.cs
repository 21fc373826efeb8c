using System.Collections;
using QuietHours.Engine.Core;

namespace QuietHours.Game.Player;

/// <summary>
/// The centre of play on the player object: feeds stick and look input to the motor, targets the object under
/// the crosshair, shows its icon and crosshair text, runs the interaction rules, holds the inventory and shows
/// hints in the remind panel.
/// </summary>
public sealed partial class PlayerInteractor : Component
{
    public SceneObject OutButton = null!;
    public FirstPersonMotor fps = null!;
    public VirtualStick joy = null!;
    public TouchLookField fixtouch = null!;
    public string targetTag = "";
    public SceneObject crossHairTxtObject = null!;
    // UI widget fields are typed once the UI toolkit's widget names land.
    public Component crossHairText = null!;
    public Component interactableImage = null!;
    public Component interactableTxt = null!;
    public bool isInteractable;
    public Component crossHairGroup = null!;
    public SceneObject? targetObject;
    public bool actionDone;
    public bool remindShown;
    public bool isHaveRope;
    public bool isHaveMap;
    public bool isHaveQianZi;
    public bool isHaveParkYaoShi;
    public bool isHaveYouTong;
    public bool isFullOil;
    public bool isHaveID;
    public bool isHaveRightID;
    public bool isHaveFinalKey;
    public SceneObject remindTxtObject = null!;
    public bool winShown;

    /// <summary>A routine that shows <paramref name="text"/> in the remind panel; the caller starts it on a component of its own.</summary>
    public IEnumerator ShowRemindText(string text) { yield break; }

    /// <summary>Hides the remind panel.</summary>
    public void Close() { }

    /// <summary>Stands the character body up (height 1).</summary>
    public void Up() { }

    /// <summary>Lays the character body flat (height 0).</summary>
    public void Down() { }

    public IEnumerator CrossHairFadeIn() { yield break; }
    public IEnumerator CrossHairFadeOut() { yield break; }
}
