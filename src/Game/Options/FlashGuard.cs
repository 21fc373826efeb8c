using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Options;

/// <summary>
/// Tones a fade or flash overlay down while reduced flashes are on: the overlay's own image is drawn at
/// <see cref="reducedOpacity"/> of its designed opacity, so the screen never swings from full dark to full
/// bright. Added by <see cref="GameOptions"/> to every object whose animator has the fade state; a scene may
/// add it to any other flash overlay with an opacity of its choosing.
/// </summary>
public sealed class FlashGuard : OptionFollower
{
    public float reducedOpacity = 0.6f;

    private Image? _image;
    private float _designedAlpha;

    /// <summary>Whether this animator drives a fade, which the keeper guards on its own.</summary>
    public static bool Guards(Animator animator)
    {
        foreach (var state in animator.States)
            if (state.Name == SharedNames.FadeState) return true;
        return false;
    }

    protected override void Awake()
    {
        base.Awake();
        _image = GetComponent<Image>();
        _designedAlpha = _image?.Color.W ?? 1f;
    }

    protected override bool Follows(OptionId id) => id == OptionId.ReducedFlashes;

    protected override void Apply()
    {
        if (_image == null) return;
        var c = _image.Color;
        c.W = _designedAlpha * (Options.IsOn(OptionId.ReducedFlashes) ? Math.Clamp(reducedOpacity, 0f, 1f) : 1f);
        _image.Color = c;
    }
}
