using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Player;

namespace QuietHours.Game.Options;

/// <summary>
/// Puts the look options on the player's motor: the sensitivity scales the rotator's designed sensitivities,
/// invert look turns the vertical one round, and mouse look makes the view follow the mouse with no button held
/// while the cursor is captured. Escape frees the cursor (the rotator's own rule) and a click captures it again;
/// while the game is paused the cursor stays free for the panels and is captured again on resume. Added to
/// every player by <see cref="GameOptions"/> when a scene loads.
/// </summary>
public sealed class LookOptions : Component
{
    private FirstPersonMotor _motor = null!;
    private TouchLookField? _lookField;
    private PlayerOptions _options = null!;
    private Action<OptionId> _onChanged = null!;
    private Vector2 _designed;
    private bool _feeding, _wasPaused;

    protected override void Awake()
    {
        _motor = GetComponent<FirstPersonMotor>()
                 ?? throw new InvalidOperationException($"'{Object.Name}' has look options but no {nameof(FirstPersonMotor)}.");
        _lookField = GetComponent<PlayerInteractor>()?.fixtouch;
        _options = GameOptions.Instance(Runtime).Values;
        _designed = new Vector2(_motor.m_Look.sensitivityX, _motor.m_Look.sensitivityY);
        _onChanged = OnChanged;
    }

    protected override void OnEnable()
    {
        _options.Changed += _onChanged;
        ApplySensitivity();
    }

    protected override void OnDisable() => _options.Changed -= _onChanged;

    private void OnChanged(OptionId id)
    {
        if (id is OptionId.LookSensitivity or OptionId.InvertLook) ApplySensitivity();
    }

    private void ApplySensitivity()
    {
        var look = _motor.m_Look;
        var scale = _options.LookScale;
        look.sensitivityX = _designed.X * scale;
        look.sensitivityY = _designed.Y * scale * (_options.IsOn(OptionId.InvertLook) ? -1f : 1f);
    }

    protected override void Update()
    {
        var look = _motor.m_Look;
        var input = Runtime.Input;
        var paused = Time.Stopped;
        var mouseLook = _options.IsOn(OptionId.MouseLook);

        look.cursorLockEnabled = mouseLook && !paused;
        if (look.cursorLockEnabled && _wasPaused) look.cursorLocked = true;
        if (!look.cursorLockEnabled)
        {
            input.CursorLocked = false;
            input.CursorVisible = true;
        }
        _wasPaused = paused;

        if (look.cursorLockEnabled && input.CursorLocked) FeedMouse();
        else StopFeeding();
    }

    /// <summary>Holds the look field pressed by the mouse, so it measures the mouse's movement every frame.</summary>
    private void FeedMouse()
    {
        if (_lookField == null) return;
        if (!_lookField.Pressed)
        {
            _lookField.Pressed = true;
            _lookField.pointerId = -1;
            _lookField.PointerOld = Runtime.Input.MousePosition;
        }
        _feeding = true;
    }

    private void StopFeeding()
    {
        if (!_feeding || _lookField == null) return;
        _lookField.Pressed = false;
        _feeding = false;
    }
}
