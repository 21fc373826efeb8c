using QuietHours.Engine.Core;
using QuietHours.Game.Player;

namespace QuietHours.Game.Options;

/// <summary>
/// Puts the comfort options on the player's motor: the field of view on its camera (as the rest the run kick
/// widens from), the head bob, the camera's shake (the run kick and the landing dip), and whether Shift is held
/// or toggled to run. Added to every player by <see cref="GameOptions"/> when a scene loads.
/// </summary>
public sealed class ComfortOptions : Component
{
    private FirstPersonMotor _motor = null!;
    private PlayerOptions _options = null!;
    private Action<OptionId> _onChanged = null!;

    protected override void Awake()
    {
        _motor = GetComponent<FirstPersonMotor>()
                 ?? throw new InvalidOperationException($"'{Object.Name}' has comfort options but no {nameof(FirstPersonMotor)}.");
        _options = GameOptions.Instance(Runtime).Values;
        _onChanged = OnChanged;
    }

    protected override void OnEnable()
    {
        _options.Changed += _onChanged;
        Apply();
    }

    protected override void OnDisable() => _options.Changed -= _onChanged;

    private void OnChanged(OptionId id)
    {
        if (id is OptionId.FieldOfView or OptionId.HeadBob or OptionId.CameraShake or OptionId.ToggleRun) Apply();
    }

    private void Apply()
    {
        var fov = _options.Get(OptionId.FieldOfView);
        _motor.ViewCamera.FieldOfView = fov;
        _motor.m_FovKick.SetRest(fov);
        _motor.m_UseHeadBob = _options.IsOn(OptionId.HeadBob);
        var shake = _options.IsOn(OptionId.CameraShake);
        _motor.m_UseFovKick = shake;
        _motor.m_UseJumpBob = shake;
        _motor.m_RunToggles = _options.IsOn(OptionId.ToggleRun);
    }
}
