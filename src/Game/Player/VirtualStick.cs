using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Game.Player;

/// <summary>The on-screen stick knob: follows the dragging finger within a square around its rest position and
/// reports the offset as <see cref="deltapos"/>.</summary>
public sealed class VirtualStick : Component
{
    public int MovementRange = 100;
    public AxisOption axesToUse = AxisOption.BothAxes;
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    /// <summary>Knob offset from rest during a drag, whole pixels within ±<see cref="MovementRange"/> per axis.</summary>
    public Vector2 deltapos;
    public Vector3 restPosition;
    public bool usesX;
    public bool usesY;
}
