using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Engine.UI;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Player;

/// <summary>
/// The on-screen stick knob. It rests where the layout draws it, and <see cref="restPosition"/> is the centre of
/// that drawn knob, kept up to date while the stick is not dragged, so it follows the anchors when the window
/// changes size. During a drag the knob moves by the finger's travel since it pressed the knob, within a
/// square of ±<see cref="MovementRange"/> pixels around its rest, and <see cref="deltapos"/> reports that offset
/// in whole pixels, y-up (a drag up the screen is a positive y, which the motor reads as forward). Measuring
/// from the press point means that wherever on the knob the finger lands, the knob does not jump and a drag
/// up walks straight forward. Hiding the stick does not reset the offset; only the release of the drag does.
/// </summary>
public sealed class VirtualStick : Component, IDragHandler, IPointerUpHandler
{
    public int MovementRange = 100;
    public AxisOption axesToUse = AxisOption.BothAxes;
    public string horizontalAxisName = SharedNames.StickHorizontalAxis;
    public string verticalAxisName = SharedNames.StickVerticalAxis;
    public Vector2 deltapos;
    /// <summary>The centre of the knob at rest, in screen pixels (origin top-left).</summary>
    public Vector3 restPosition;
    public bool usesX;
    public bool usesY;

    private VirtualAxis? _horizontal;
    private VirtualAxis? _vertical;
    /// <summary>The knob's place in the layout at its first frame: its rest, whatever the window's size.</summary>
    private Vector2 _restAnchor;
    private bool _dragged;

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
        _restAnchor = Knob.AnchoredPosition;
        PlaceAtRest();
    }

    protected override void Update()
    {
        if (!_dragged) PlaceAtRest();
    }

    public void OnDrag(PointerEventData e)
    {
        _dragged = true;
        PlaceAtRest();
        var travel = e.Position - e.PressPosition;
        var offset = Vector2.Zero;
        if (usesX)
        {
            offset.X = ClampedPixels(travel.X);
            deltapos.X = offset.X;
        }
        if (usesY)
        {
            offset.Y = ClampedPixels(travel.Y);
            deltapos.Y = -offset.Y;
        }
        Knob.ScreenCentre = Rest + offset;
        _horizontal?.Update(offset.X / MovementRange);
        _vertical?.Update(-offset.Y / MovementRange);
    }

    public void OnPointerUp(PointerEventData e)
    {
        _dragged = false;
        PlaceAtRest();
        _horizontal?.Update(0f);
        _vertical?.Update(0f);
        deltapos = Vector2.Zero;
    }

    private void PlaceAtRest()
    {
        Knob.AnchoredPosition = _restAnchor;
        var centre = Knob.ScreenCentre;
        restPosition = new Vector3(centre.X, centre.Y, 0f);
    }

    private Vector2 Rest => new(restPosition.X, restPosition.Y);

    private float ClampedPixels(float distance) => Math.Clamp(MathF.Truncate(distance), -MovementRange, MovementRange);
}
