using System.Numerics;

namespace QuietHours.Game.Player;

/// <summary>Look settings and target rotations owned by <see cref="FirstPersonMotor"/>: x of the look input
/// turns the body, y tilts the camera.</summary>
public sealed class LookRotator
{
    public float sensitivityX = 2f;
    public float sensitivityY = 2f;
    public bool clampPitch = true;
    public float minPitch = -90f;
    public float maxPitch = 90f;
    public bool smoothing;
    public float smoothSpeed = 5f;
    public bool cursorLockEnabled = true;
    /// <summary>Look input in screen pixels, written every frame by the player controller.</summary>
    public Vector2 lookDelta;
    public Quaternion bodyTargetRotation = Quaternion.Identity;
    public Quaternion cameraTargetRotation = Quaternion.Identity;
    public bool cursorLocked = true;
}
