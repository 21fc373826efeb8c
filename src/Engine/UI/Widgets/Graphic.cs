using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>Something a UI element draws: a colour (RGBA, 0..1) and whether it catches pointers over its rect.</summary>
public abstract class Graphic : Component
{
    public Vector4 Color { get; set; } = Vector4.One;

    /// <summary>
    /// Whether pointers over the element stop here. A fully transparent graphic still catches them while
    /// this is on, which is how invisible touch areas work; switch it off for decoration.
    /// </summary>
    public bool ReceivesPointers { get; set; } = true;

    /// <summary>A button elsewhere in the tree that tints this graphic (set through <see cref="Button.TargetGraphic"/>).</summary>
    internal Button? TintedBy { get; set; }

    /// <summary>Adds this graphic's draw command for its element's rect, the colour already tinted and faded.</summary>
    internal abstract void AppendTo(List<UiDrawCommand> list, in UiRect rect, Vector4 color, Vector2 scale, UiSystem ui);
}
