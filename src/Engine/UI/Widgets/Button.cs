using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// A clickable element: a click (pointer down and up over it) runs <see cref="OnClick"/> while the button and
/// every opacity group above it are interactable. It tints its target graphic — by default every graphic on
/// its own object — with the normal, hover, pressed or disabled colour.
/// </summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private Graphic? _target;
    private int _pressedBy;

    public ClickEvent OnClick { get; private set; } = new();
    public bool Interactable { get; set; } = true;

    public Vector4 NormalTint { get; set; } = new(0.85f, 0.85f, 0.85f, 1f);
    public Vector4 HoverTint { get; set; } = Vector4.One;
    public Vector4 PressedTint { get; set; } = new(0.6f, 0.6f, 0.6f, 1f);
    public Vector4 DisabledTint { get; set; } = new(0.45f, 0.45f, 0.45f, 0.6f);

    /// <summary>The graphic to tint when it is not on this object; null tints this object's own graphics.</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target != null && _target.TintedBy == this) _target.TintedBy = null;
            _target = value;
            if (value != null) value.TintedBy = this;
        }
    }

    /// <summary>The mouse is over the button (or over something inside it that has no click handler of its own).</summary>
    public bool IsHovered => Runtime.UI.HoverTarget == Object;
    /// <summary>At least one pointer went down on the button and has not come up yet.</summary>
    public bool IsPressed => _pressedBy > 0;

    /// <summary>The button's own switch and every opacity group above it allow clicks.</summary>
    public bool IsInteractable()
    {
        if (!Interactable) return false;
        for (var t = Transform; t != null; t = t.Parent)
            if (t.Object.GetComponent<OpacityGroup>() is { IsActiveAndEnabled: true, Interactable: false }) return false;
        return true;
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => _pressedBy++;
    void IPointerUpHandler.OnPointerUp(PointerEventData e) => _pressedBy = Math.Max(0, _pressedBy - 1);

    void IPointerClickHandler.OnPointerClick(PointerEventData e) => Press();

    /// <summary>Clicks the button as a pointer would, for the keys and the pad.</summary>
    public void Press()
    {
        if (IsInteractable()) OnClick.Invoke(Log, $"{Object.Name}/Button");
    }

    /// <summary>The tint for the current state; <paramref name="groupsInteractable"/> is what the groups above allow.</summary>
    internal Vector4 TintFor(bool groupsInteractable)
    {
        if (!Interactable || !groupsInteractable) return DisabledTint;
        if (IsPressed) return PressedTint;
        return IsHovered ? HoverTint : NormalTint;
    }

    // A button switched off while pressed never hears that pointer's up; start clean when it returns.
    protected internal override void OnDisable() => _pressedBy = 0;

    // The copy gets its own listener list; the engine re-points the target graphic at the copy's.
    protected internal override void OnCloned()
    {
        OnClick = OnClick.Copy();
        _pressedBy = 0;
    }
}
