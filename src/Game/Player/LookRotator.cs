using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Input;

namespace QuietHours.Game.Player;

/// <summary>
/// Look settings and target rotations owned by <see cref="FirstPersonMotor"/>: x of the look input turns the
/// body about the vertical axis, y tilts the camera about its horizontal axis (both in degrees, 0.1 × the
/// sensitivity per pixel). The look input is y-up: a positive y looks up.
/// </summary>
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
    /// <summary>Look input in screen pixels, written every frame by the player controller; never cleared here.</summary>
    public Vector2 lookDelta;
    public Quaternion bodyTargetRotation = Quaternion.Identity;
    public Quaternion cameraTargetRotation = Quaternion.Identity;
    public bool cursorLocked = true;
    /// <summary>Look input per second with the right stick pushed all the way, in the same pixels as <see cref="lookDelta"/>.</summary>
    public float padLookSpeed = 700f;

    /// <summary>This frame's look from the right stick ("Look X", "Look Y"), to add to the pointer's.</summary>
    public Vector2 PadDelta(InputState input, float deltaTime) =>
        new Vector2(input.GetAxis(PadLookX), input.GetAxis(PadLookY)) * (padLookSpeed * deltaTime);

    public const string PadLookX = "Look X", PadLookY = "Look Y";

    /// <summary>Takes the current local rotations of body and camera as the targets.</summary>
    public void Bind(Transform body, Transform camera)
    {
        bodyTargetRotation = body.LocalRotation;
        cameraTargetRotation = camera.LocalRotation;
    }

    public void ApplyLook(Transform body, Transform camera, float deltaTime, InputState input)
    {
        var yaw = lookDelta.X * sensitivityX * 0.1f;
        var pitch = lookDelta.Y * sensitivityY * 0.1f;
        bodyTargetRotation *= MathX.FromEuler(0f, yaw, 0f);
        cameraTargetRotation *= MathX.FromEuler(-pitch, 0f, 0f);
        if (clampPitch) cameraTargetRotation = ClampPitchRotation(cameraTargetRotation);

        if (smoothing)
        {
            body.LocalRotation = Quaternion.Slerp(body.LocalRotation, bodyTargetRotation, smoothSpeed * deltaTime);
            camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, cameraTargetRotation, smoothSpeed * deltaTime);
        }
        else
        {
            body.LocalRotation = bodyTargetRotation;
            camera.LocalRotation = cameraTargetRotation;
        }
        if (cursorLockEnabled) RefreshCursorLock(input);
    }

    /// <summary>Limits a rotation about the x axis to [<see cref="minPitch"/>, <see cref="maxPitch"/>]. The result
    /// is scaled (w = 1), not of unit length; transforms normalise it when it is applied.</summary>
    public Quaternion ClampPitchRotation(Quaternion q)
    {
        q.X /= q.W;
        q.Y /= q.W;
        q.Z /= q.W;
        q.W = 1f;
        var angle = 2f * MathX.Rad2Deg * MathF.Atan(q.X);
        angle = Math.Clamp(angle, minPitch, maxPitch);
        q.X = MathF.Tan(0.5f * MathX.Deg2Rad * angle);
        return q;
    }

    /// <summary>The pause control (Escape or the bound key) frees the cursor as it goes down (so the press that closes a window leaves it to the window's
    /// owner), a click captures it again.</summary>
    public void RefreshCursorLock(InputState input)
    {
        if (input.GetButtonDown(Controls.Pause)) cursorLocked = false;
        else if (input.GetMouseButtonUp(MouseButton.Left)) cursorLocked = true;
        input.CursorLocked = cursorLocked;
        input.CursorVisible = !cursorLocked;
    }
}
