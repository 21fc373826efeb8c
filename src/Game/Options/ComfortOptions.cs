using QuietHours.Engine.Core;
using QuietHours.Game.Player;

namespace QuietHours.Game.Options;

/// <summary>
/// Puts the comfort options on the player's motor: the field of view on its camera (as the rest the run kick
/// widens from), the head bob, the camera's shake (the run kick and the landing dip), and whether Shift is held
/// or toggled to run. Added to every player by <see cref="GameOptions"/> when a scene loads.
/// </summary>
public sealed class ComfortOptions : OptionFollower
{
    private FirstPersonMotor _motor = null!;

    protected override void Awake()
    {
        base.Awake();
        _motor = GetComponent<FirstPersonMotor>()
                 ?? throw new InvalidOperationException($"'{Object.Name}' has comfort options but no {nameof(FirstPersonMotor)}.");
    }

    protected override bool Follows(OptionId id) =>
        id is OptionId.FieldOfView or OptionId.HeadBob or OptionId.CameraShake or OptionId.ToggleRun;

    protected override void Apply()
    {
        var fov = Options.Get(OptionId.FieldOfView);
        _motor.ViewCamera.FieldOfView = fov;
        _motor.m_FovKick.SetRest(fov);
        _motor.m_UseHeadBob = Options.IsOn(OptionId.HeadBob);
        var shake = Options.IsOn(OptionId.CameraShake);
        _motor.m_UseFovKick = shake;
        _motor.m_UseJumpBob = shake;
        _motor.m_RunToggles = Options.IsOn(OptionId.ToggleRun);
    }
}
