using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// Marks a window whose buttons the arrow keys, Tab, the pad's D-pad and left stick move among, and Enter or the
/// pad's confirm button presses. Only the topmost open scope takes the keys (the one drawn last), so a page
/// opened over another leads until it closes. <see cref="First"/> is the button focused when the scope opens;
/// without it, the first one built is (a window's own controls before its close button).
/// </summary>
public sealed class FocusScope : Component
{
    public Button? First { get; set; }
}
