using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// Places a UI element inside its parent's rectangle. Anchors are fractions of the parent (0,0 top-left,
/// 1,1 bottom-right); the anchored position (the pivot's offset from the anchor point) and the size
/// delta (size beyond the anchors' span) are in reference pixels. The anchored position is the object's
/// local position x and y, and the local scale x and y scale the element about its pivot, so animation
/// clips that move or scale transforms move and scale UI too. Rotation is ignored.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100, 100);

    public Vector2 AnchoredPosition
    {
        get { var p = Transform.LocalPosition; return new Vector2(p.X, p.Y); }
        set => Transform.LocalPosition = new Vector3(value.X, value.Y, Transform.LocalPosition.Z);
    }

    /// <summary>The rect's top-left corner relative to the top-left anchor, in reference pixels.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set { var max = OffsetMax; SetOffsets(value, max); }
    }

    /// <summary>The rect's bottom-right corner relative to the bottom-right anchor, in reference pixels.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set { var min = OffsetMin; SetOffsets(min, value); }
    }

    /// <summary>Fills the parent, with optional insets (left/top, right/bottom) in reference pixels.</summary>
    public RectTransform Stretch(Vector2 insetMin = default, Vector2 insetMax = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SetOffsets(insetMin, -insetMax);
        return this;
    }

    /// <summary>Pins the element to one anchor point of its parent with a fixed size; the pivot follows the anchor.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>Where the element is on screen now, in pixels.</summary>
    public UiRect ScreenRect => UiLayout.RectOf(Transform, Runtime.UI, out _);

    /// <summary>The pivot's position on screen, in pixels; setting it moves the element there.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            var r = ScreenRect;
            return r.Min + r.Size * Pivot;
        }
        set
        {
            var parent = ParentRect(out var scale);
            if (scale.X <= 0f || scale.Y <= 0f) return;
            AnchoredPosition = (value - AnchorPoint(parent)) / scale;
        }
    }

    /// <summary>The centre of the element as drawn, in screen pixels; setting it moves the element there.</summary>
    public Vector2 ScreenCentre
    {
        get => ScreenRect.Center;
        set => ScreenPosition += value - ScreenCentre;
    }

    /// <summary>This element's rect within a parent rect, given the parent's pixels per reference pixel.</summary>
    internal UiRect Resolve(in UiRect parent, Vector2 parentScale, out Vector2 scale)
    {
        var local = Transform.LocalScale;
        var own = new Vector2(local.X, local.Y);
        scale = parentScale * own;
        var spanMin = parent.Min + parent.Size * AnchorMin;
        var spanMax = parent.Min + parent.Size * AnchorMax;
        var size = (spanMax - spanMin + SizeDelta * parentScale) * own;
        var pivotAt = AnchorPoint(parent) + AnchoredPosition * parentScale;
        var min = pivotAt - size * Pivot;
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }

    private Vector2 AnchorPoint(in UiRect parent) =>
        parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private UiRect ParentRect(out Vector2 scale) =>
        Transform.Parent is { } p ? UiLayout.RectOf(p, Runtime.UI, out scale) : UiLayout.ScreenRect(Runtime.UI, out scale);

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }
}

/// <summary>Resolves where any object of a UI tree sits on screen, walking up to its canvas.</summary>
internal static class UiLayout
{
    public static UiRect ScreenRect(UiSystem ui, out Vector2 scale)
    {
        var s = ui.Scale;
        scale = new Vector2(s, s);
        return new UiRect(0, 0, ui.ScreenSize.X, ui.ScreenSize.Y);
    }

    public static UiRect RectOf(Transform t, UiSystem ui, out Vector2 scale)
    {
        if (t.Parent == null) return ScreenRect(ui, out scale);
        var parent = RectOf(t.Parent, ui, out var parentScale);
        return Resolve(t.Object, parent, parentScale, ui, out scale);
    }

    /// <summary>A canvas covers the screen; an element resolves inside its parent; an object without a rect takes its parent's.</summary>
    public static UiRect Resolve(SceneObject o, in UiRect parent, Vector2 parentScale, UiSystem ui, out Vector2 scale)
    {
        if (o.GetComponent<Canvas>() != null) return ScreenRect(ui, out scale);
        if (o.GetComponent<RectTransform>() is { } rt) return rt.Resolve(parent, parentScale, out scale);
        scale = parentScale;
        return parent;
    }
}
