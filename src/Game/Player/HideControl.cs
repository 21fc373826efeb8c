using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Player;

/// <summary>
/// The hide button (H, the pad's right face button): in a hiding place it leaves by clicking the on-screen way
/// out, so leaving takes the path the pointer takes; facing a hiding place it hides, as B does there. While a
/// window is open that button goes back instead, so here it does nothing.
/// </summary>
public sealed class HideControl : Component
{
    public PlayerInteractor player = null!;

    protected override void Update()
    {
        if (Runtime.UI.Focus.Scope != null || !Runtime.Input.GetButtonDown(Controls.Hide)) return;
        if (player.OutButton.ActiveInHierarchy) player.OutButton.GetComponent<Button>()!.Press();
        else if (player.isInteractable && player.targetTag == InteractionTags.HidingPlace) player.HideNow();
    }
}
