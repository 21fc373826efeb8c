using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;

namespace QuietHours.World.Level.Components;

/// <summary>
/// On the player's camera: the climb clip's last event calls <see cref="Settle"/>, which plays the settling
/// clip that puts the camera back at its rest. Starting another clip ends the climb's frame there, so the
/// climb never poses its top again once the shift hook has moved the player up.
/// </summary>
public sealed class ClimbSettle : Component
{
    public string clip = "";

    public void Settle() => GetComponent<ClipPlayer>()!.Play(clip);
}
