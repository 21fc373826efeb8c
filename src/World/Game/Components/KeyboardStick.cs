using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Game.Player;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Components;

/// <summary>
/// Lets the keyboard's movement keys push the on-screen stick, for desktop players: while a key is held the
/// stick reports a full tilt that way; on release it returns to rest, unless a drag has taken the stick over.
/// Only while the stick is shown, so the keys cannot walk the player when the stick is hidden.
/// </summary>
public sealed class KeyboardStick : Component
{
    public VirtualStick stick = null!;
    private Vector2 _written;

    protected override void Update()
    {
        if (!stick.Object.ActiveInHierarchy) return;
        var keys = new Vector2(Runtime.Input.GetAxis(SharedNames.HorizontalAxis), Runtime.Input.GetAxis(SharedNames.VerticalAxis));
        if (keys != Vector2.Zero)
        {
            stick.deltapos = keys * stick.MovementRange;
            _written = stick.deltapos;
        }
        else if (_written != Vector2.Zero)
        {
            if (stick.deltapos == _written) stick.deltapos = Vector2.Zero;
            _written = Vector2.Zero;
        }
    }
}
