using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// The root of a screen overlay: its object covers the whole window, and the UI elements below it are laid
/// out from the 1920×1080 reference (see <see cref="UiSystem.Scale"/>). Canvases draw in ascending
/// <see cref="SortOrder"/>, equal orders in the order they were switched on; a canvas inside another canvas
/// is simply part of the outer one.
/// </summary>
public sealed class Canvas : Component
{
    private int _sortOrder;

    public int SortOrder
    {
        get => _sortOrder;
        set { _sortOrder = value; Runtime.UI.CanvasOrderChanged(); }
    }

    protected internal override void OnEnable() => Runtime.UI.Register(this);
    protected internal override void OnDisable() => Runtime.UI.Unregister(this);
}
