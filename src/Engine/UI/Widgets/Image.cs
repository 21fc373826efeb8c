using System.Numerics;

namespace QuietHours.Engine.UI;

/// <summary>A sprite or, without one, a plain colour rect; optionally cropped by a fill amount.</summary>
public sealed class Image : Graphic
{
    private float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>How <see cref="FillAmount"/> crops the image; <see cref="FillMethod.None"/> always draws it whole.</summary>
    public FillMethod Fill { get; set; } = FillMethod.None;

    /// <summary>0..1, clamped (NaN reads as 0).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Fits the sprite inside the rect at its own width-to-height ratio, centred, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    internal override void AppendTo(List<UiDrawCommand> list, in UiRect rect, Vector4 color, Vector2 scale, UiSystem ui)
    {
        var r = PreserveAspect && Sprite != null ? FitAspect(rect, Sprite.Aspect) : rect;
        var fill = Fill == FillMethod.None ? 1f : _fillAmount;
        if (fill <= 0f) return;
        list.Add(new UiDrawCommand(UiDrawKind.Rect, r.ToVector4(), color, Sprite?.Texture, fill, Fill));
    }

    private static UiRect FitAspect(in UiRect r, float aspect)
    {
        if (r.Height <= 0f || aspect <= 0f) return r;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            return new UiRect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new UiRect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
