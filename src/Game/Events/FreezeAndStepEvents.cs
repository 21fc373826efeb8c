using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Game.Events;

/// <summary>Hooks for a freeze effect and a random step sound, called by name.</summary>
public sealed class FreezeAndStepEvents : Component
{
    /// <summary>How many entries of <see cref="stepSound"/> the step hook draws from.</summary>
    public const int StepClipCount = 5;

    public SceneObject freezObject = null!;
    public AudioClip[] stepSound = [];
    public AudioClip freezClip = null!;
    /// <summary>Source of the step draws; seeded runs and tests replace it.</summary>
    public Random random = Random.Shared;

    public void ActiveFreezParticleSystem()
    {
        freezObject.SetActive(true);
        freezObject.GetComponent<ParticleSystem>()!.Play();
        Runtime.Audio.PlayClipAtPoint(freezClip, Transform.Position);
    }

    public void StepSoundPlay() =>
        Runtime.Audio.PlayClipAtPoint(stepSound[random.Next(StepClipCount)], Transform.Position);
}
