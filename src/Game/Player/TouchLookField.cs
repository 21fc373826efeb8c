using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.Game.Player;

/// <summary>
/// The screen area on which dragging turns the view. Measures how far the pressing finger (or, failing a touch
/// at the pointer's index, the mouse) moved since the previous frame. <see cref="TouchDist"/> is y-up, the way
/// the look rotator reads it: a finger moving up the screen gives a positive y.
/// </summary>
public sealed class TouchLookField : Component, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 TouchDist;
    /// <summary>The pointer's position as last measured, in screen pixels (origin top-left).</summary>
    public Vector2 PointerOld;
    /// <summary>The pressing pointer's id, used as an index into the current touches.</summary>
    public int pointerId;
    public bool Pressed;

    public void OnPointerDown(PointerEventData e)
    {
        Pressed = true;
        pointerId = e.PointerId;
        PointerOld = e.Position;
    }

    /// <summary>Any pointer going up ends the press, whichever pointer it belongs to.</summary>
    public void OnPointerUp(PointerEventData e) => Pressed = false;

    protected override void Update()
    {
        if (!Pressed)
        {
            TouchDist = Vector2.Zero;
            return;
        }
        var touches = Runtime.Input.Touches;
        var touch = pointerId >= 0 && pointerId < touches.Count;
        var now = touch ? touches[pointerId].Position : Runtime.Input.MousePosition;
        // A mouse the window put somewhere (centred as it was captured) did not move: that jump is no look.
        var moved = now - PointerOld - (touch ? Vector2.Zero : Runtime.Input.MouseWarp);
        TouchDist = new Vector2(moved.X, -moved.Y);
        PointerOld = now;
    }
}
