using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Game.Player;

/// <summary>The screen area on which dragging turns the view; measures the pressing pointer's movement per frame.</summary>
public sealed class TouchLookField : Component
{
    public Vector2 TouchDist;
    public Vector2 PointerOld;
    public int pointerId;
    public bool Pressed;
}
