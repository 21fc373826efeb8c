using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Events;

/// <summary>Plays its object's sound while either movement axis has input, without restarting it while input
/// continues. The on-screen stick does not feed these axes.</summary>
public sealed class AxisSoundLoop : Component
{
    protected override void Update()
    {
        var source = GetComponent<AudioSource>()!;
        if (Runtime.Input.GetAxis(SharedNames.HorizontalAxis) == 0f && Runtime.Input.GetAxis(SharedNames.VerticalAxis) == 0f)
            source.Stop();
        else if (!source.IsPlaying)
            source.Play();
    }
}
