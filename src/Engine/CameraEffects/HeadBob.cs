using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.CameraEffects;

/// <summary>
/// Sways a camera's local position while its carrier walks: one side-to-side swing per two steps and one dip
/// per step. The cycle advances with the distance covered, so running bobs faster than walking.
/// </summary>
public sealed class HeadBob
{
    /// <summary>Largest sideways sway in local units.</summary>
    public float HorizontalRange = 0.04f;
    /// <summary>Largest vertical dip in local units.</summary>
    public float VerticalRange = 0.06f;

    private Vector3 _rest;
    private float _stepInterval = 1f;
    private float _cycle;

    /// <summary>Position of the cycle in 0..1 (one full cycle is two steps).</summary>
    public float Cycle => _cycle;

    /// <summary>Remembers the camera's rest position and the step length the cycle follows.</summary>
    public void Setup(Transform camera, float stepInterval)
    {
        _rest = camera.LocalPosition;
        _stepInterval = stepInterval > 0 ? stepInterval : 1f;
        _cycle = 0f;
    }

    /// <summary>Advances the cycle by <paramref name="speed"/> × <paramref name="deltaTime"/> and returns the bobbed local position.</summary>
    public Vector3 DoHeadBob(float speed, float deltaTime)
    {
        _cycle += speed * deltaTime / (2f * _stepInterval);
        _cycle -= MathF.Floor(_cycle);
        var angle = _cycle * 2f * MathF.PI;
        var sway = MathF.Sin(angle) * HorizontalRange;
        var dip = -MathF.Abs(MathF.Sin(angle)) * VerticalRange;
        return _rest + new Vector3(sway, dip, 0f);
    }
}
