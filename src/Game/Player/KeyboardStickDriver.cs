using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;
using QuietHours.Game.Shared;

namespace QuietHours.Game.Player;

/// <summary>
/// Desktop play without a touch screen: the walking axes (W/A/S/D, the arrow keys, the pad's left stick) drag
/// the on-screen stick, a key to the full range of the knob's movement along its axis and the stick as far as it
/// is tilted, with a stand-in finger played through the input layer, so the knob, its offset and the player's
/// movement take exactly the path a real finger takes. While the stick is hidden the keys do nothing, as a
/// finger would find no stick to drag, and while a window takes the arrow keys for its buttons they do not walk.
/// </summary>
public sealed class KeyboardStickDriver : Component
{
    /// <summary>The finger id the keys drag with; chosen far from the ids devices give real fingers.</summary>
    public const int FingerId = 9001;

    public VirtualStick stick = null!;

    private bool _fingerDown;

    protected override void Update()
    {
        var input = Runtime.Input;
        var script = input.Script;
        var direction = Runtime.UI.Focus.Scope != null
            ? Vector2.Zero
            : new Vector2(input.GetAxis(SharedNames.HorizontalAxis), input.GetAxis(SharedNames.VerticalAxis));
        var rest = new Vector2(stick.restPosition.X, stick.restPosition.Y);

        if (direction == Vector2.Zero || !stick.IsActiveAndEnabled)
        {
            if (_fingerDown) script.LiftFinger(FingerId);
            _fingerDown = false;
            return;
        }
        if (!_fingerDown)
        {
            // A finger first touches the knob where it rests, then drags.
            script.StandInFingerDown(FingerId, rest);
            _fingerDown = true;
            return;
        }
        // Screen y grows downwards: forward is up the screen.
        script.MoveFinger(FingerId, rest + new Vector2(direction.X, -direction.Y) * stick.MovementRange);
    }

    protected override void OnDisable()
    {
        if (_fingerDown) Runtime.Input.Script.LiftFinger(FingerId);
        _fingerDown = false;
    }
}
