using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;

namespace QuietHours.Game.Player;

/// <summary>
/// Desktop play without a touch screen: W/A/S/D and the arrow keys drag the on-screen stick to the full
/// range of its movement along each pressed axis, with a finger played through the input layer, so the knob,
/// its offset and the player's movement take exactly the path a real finger takes. While the stick is hidden
/// the keys do nothing, as a finger would find no stick to drag.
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
        var direction = new Vector2(Axis(input, Key.D, Key.Right) - Axis(input, Key.A, Key.Left),
                                    Axis(input, Key.W, Key.Up) - Axis(input, Key.S, Key.Down));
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
            script.FingerDown(FingerId, rest);
            _fingerDown = true;
            return;
        }
        // Screen y grows downwards: forward is up the screen.
        script.MoveFinger(FingerId, rest + new Vector2(direction.X, -direction.Y) * stick.MovementRange);
    }

    private static float Axis(InputState input, Key key, Key alternative) => input.GetKey(key) || input.GetKey(alternative) ? 1f : 0f;

    protected override void OnDisable()
    {
        if (_fingerDown) Runtime.Input.Script.LiftFinger(FingerId);
        _fingerDown = false;
    }
}
