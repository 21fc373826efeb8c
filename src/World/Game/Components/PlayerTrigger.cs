using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Physics;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Components;

/// <summary>
/// A trigger volume that sets something off when the player walks in: the default clip of a clip player (a
/// scripted sequence, whose events call the hooks) and a sound; the first time only, or every time.
/// </summary>
public sealed class PlayerTrigger : Component
{
    public bool once = true;
    public ClipPlayer? sequence;
    public AudioSource? sound;
    private bool _fired;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Tag != SharedNames.PlayerTag || (once && _fired)) return;
        _fired = true;
        sequence?.Play();
        sound?.Play();
    }
}
