using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;
using QuietHours.Game.UI;

namespace QuietHours.Game.Options;

/// <summary>
/// Puts the look options on the player's motor: the sensitivity scales the rotator's designed sensitivities,
/// invert look turns the vertical one round, and mouse look makes the view follow the mouse with no button held
/// while the cursor is captured. Escape frees the cursor (the rotator's own rule) and a click captures it again;
/// while the game is paused, or a window used with the pointer is open, the cursor stays free for it and is
/// captured again when play resumes or the window closes. Added to
/// every player by <see cref="GameOptions"/> when a scene loads.
/// </summary>
public sealed class LookOptions : Component
{
    private FirstPersonMotor _motor = null!;
    private TouchLookField? _lookField;
    private PlayerOptions _options = null!;
    private Action<OptionId> _onChanged = null!;
    private Vector2 _designed;
    private bool _feeding, _wasHeld;
    private GameCanvas? _canvas;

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
        // Paused, or a window open that is used with the pointer (the map's places, the lock's digits): the cursor is free.
        var held = Time.Stopped || WindowOpen;
        var mouseLook = _options.IsOn(OptionId.MouseLook);

        look.cursorLockEnabled = mouseLook && !held;
        if (look.cursorLockEnabled && _wasHeld) look.cursorLocked = true;
        if (!look.cursorLockEnabled)
        {
            input.CursorLocked = false;
            input.CursorVisible = true;
        }
        _wasHeld = held;

        if (look.cursorLockEnabled && input.CursorLocked) FeedMouse();
        else StopFeeding();
    }

    private bool WindowOpen
    {
        get
        {
            if (_canvas is not { Object.IsGone: false }) _canvas = Runtime.Find(SharedNames.CanvasObject)?.GetComponent<GameCanvas>();
            return _canvas != null && TopmostWindow.PointerWindowOpen(Runtime, _canvas);
        }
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
