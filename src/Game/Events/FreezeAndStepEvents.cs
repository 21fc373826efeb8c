using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;

namespace QuietHours.Game.Events;

/// <summary>Hooks for a freeze effect and a random step sound, called by name.</summary>
public sealed class FreezeAndStepEvents : Component
{
    public SceneObject freezObject = null!;
    public AudioClip[] stepSound = [];
    public AudioClip freezClip = null!;

    public void ActiveFreezParticleSystem() { }
    public void StepSoundPlay() { }
}
