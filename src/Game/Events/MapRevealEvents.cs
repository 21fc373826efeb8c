using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;

namespace QuietHours.Game.Events;

/// <summary>Hooks of the map-reveal sequence, called by name from animation events.</summary>
public sealed class MapRevealEvents : Component
{
    public SceneObject rodObj = null!;
    public SceneObject mapObj = null!;
    public Animator iceAni = null!;
    public AudioClip scream = null!;

    public void Hide() { }
    public void Scream() { }
}
