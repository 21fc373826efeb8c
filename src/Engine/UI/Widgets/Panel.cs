using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// Catches every pointer over its rect, drawn or not, so nothing beneath it receives them; pointer events
/// stop here instead of travelling on to handlers further up the tree. Give it an image for a backdrop.
/// </summary>
public sealed class Panel : Component
{
}
