using QuietHours.Engine.Animation;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Events;

/// <summary>Hooks of the map-reveal sequence, called by name from animation events.</summary>
public sealed class MapRevealEvents : Component
{
    public SceneObject rodObj = null!;
    /// <summary>The revealed map; its first child carries the reveal's particle effect.</summary>
    public SceneObject mapObj = null!;
    public Animator iceAni = null!;
    public AudioClip scream = null!;

    /// <summary>Takes the figure and this sequence away and reveals the map. Hiding its own object first does not
    /// cut the call short.</summary>
    public void Hide()
    {
        rodObj.SetActive(false);
        Object.SetActive(false);
        mapObj.SetActive(true);
        mapObj.Transform.GetChild(0).Object.GetComponent<ParticleSystem>()!.Play();
        iceAni.Play(SharedNames.CloseState);
    }

    public void Scream() => Runtime.Audio.PlayClipAtPoint(scream, Transform.Position);
}
