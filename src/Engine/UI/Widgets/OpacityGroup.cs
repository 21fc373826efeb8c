using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// Fades a whole subtree: its alpha multiplies with every group above it and with each graphic's own alpha.
/// It can also make the buttons below it non-interactable, or let pointers pass through the subtree.
/// </summary>
public sealed class OpacityGroup : Component
{
    private float _alpha = 1f;

    /// <summary>0..1, clamped (NaN reads as 0).</summary>
    public float Alpha
    {
        get => _alpha;
        set => _alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Off: buttons below neither click nor show hover and press looks (they still catch pointers).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off: pointers pass through this subtree as if it were not there, whatever its alpha.</summary>
    public bool BlocksPointers { get; set; } = true;
}
