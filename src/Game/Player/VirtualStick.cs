using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Player;

/// <summary>
/// The on-screen stick knob. During a drag the knob follows the finger within a square of
/// ±<see cref="MovementRange"/> pixels around its rest position, and <see cref="deltapos"/> reports that offset
/// in whole pixels, y-up (a drag up the screen is a positive y, which the motor reads as forward).
/// Hiding the stick does not reset the offset; only the release of the drag does.
/// </summary>
public sealed class VirtualStick : Component, IDragHandler, IPointerUpHandler
{
    public int MovementRange = 100;
    public AxisOption axesToUse = AxisOption.BothAxes;
    public string horizontalAxisName = SharedNames.StickHorizontalAxis;
    public string verticalAxisName = SharedNames.StickVerticalAxis;
    public Vector2 deltapos;
    /// <summary>The knob's screen position (pixels, origin top-left) at its first frame.</summary>
    public Vector3 restPosition;
    public bool usesX;
    public bool usesY;

    private VirtualAxis? _horizontal;
    private VirtualAxis? _vertical;

    private RectTransform Knob => GetComponent<RectTransform>()!;

    protected override void OnEnable()
    {
        usesX = axesToUse is AxisOption.BothAxes or AxisOption.HorizontalOnly;
        usesY = axesToUse is AxisOption.BothAxes or AxisOption.VerticalOnly;
        var axes = Runtime.Input.VirtualAxes;
        if (usesX) _horizontal = axes.Register(horizontalAxisName);
        if (usesY) _vertical = axes.Register(verticalAxisName);
    }

    protected override void OnDisable()
    {
        var axes = Runtime.Input.VirtualAxes;
        if (_horizontal != null) axes.Unregister(horizontalAxisName);
        if (_vertical != null) axes.Unregister(verticalAxisName);
        _horizontal = _vertical = null;
    }

    protected override void Start()
    {
        var p = Knob.ScreenPosition;
        restPosition = new Vector3(p.X, p.Y, 0f);
    }

    public void OnDrag(PointerEventData e)
    {
        var offset = Vector2.Zero;
        if (usesX)
        {
            offset.X = ClampedPixels(e.Position.X - restPosition.X);
            deltapos.X = offset.X;
        }
        if (usesY)
        {
            offset.Y = ClampedPixels(e.Position.Y - restPosition.Y);
            deltapos.Y = -offset.Y;
        }
        Knob.ScreenPosition = Rest + offset;
        _horizontal?.Update(offset.X / MovementRange);
        _vertical?.Update(-offset.Y / MovementRange);
    }

    public void OnPointerUp(PointerEventData e)
    {
        Knob.ScreenPosition = Rest;
        _horizontal?.Update(0f);
        _vertical?.Update(0f);
        deltapos = Vector2.Zero;
    }

    private Vector2 Rest => new(restPosition.X, restPosition.Y);

    private float ClampedPixels(float distance) => Math.Clamp(MathF.Truncate(distance), -MovementRange, MovementRange);
}
