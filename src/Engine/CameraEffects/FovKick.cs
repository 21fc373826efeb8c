using System.Collections;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Engine.CameraEffects;

/// <summary>
/// Widens a camera's field of view when its carrier speeds up and restores it when it slows down. Both
/// directions are timed routines that start from the current field of view, so one may cut the other short.
/// </summary>
public sealed class FovKick
{
    /// <summary>Degrees added to the rest field of view at full kick.</summary>
    public float FovIncrease = 4f;
    public float TimeToIncrease = 0.5f;
    public float TimeToDecrease = 0.5f;

    private Camera? _camera;
    private float _restFov;

    /// <summary>Remembers the camera and its resting field of view.</summary>
    public void Setup(Camera camera)
    {
        _camera = camera;
        _restFov = camera.FieldOfView;
    }

    public float RestFieldOfView => _restFov;

    private int _generation;

    /// <summary>Sets a new resting field of view and puts the camera at it at once, ending any kick under way.</summary>
    public void SetRest(float fieldOfView)
    {
        _restFov = fieldOfView;
        _generation++;
        if (_camera != null) _camera.FieldOfView = fieldOfView;
    }

    /// <summary>Routine: moves the field of view towards rest + <see cref="FovIncrease"/>.</summary>
    public IEnumerator Widen(GameTime time) => MoveTo(_restFov + FovIncrease, TimeToIncrease, time);

    /// <summary>Routine: moves the field of view back to rest.</summary>
    public IEnumerator Restore(GameTime time) => MoveTo(_restFov, TimeToDecrease, time);

    private IEnumerator MoveTo(float target, float duration, GameTime time)
    {
        var camera = _camera ?? throw new InvalidOperationException("FovKick used before Setup.");
        var rate = FovIncrease / MathF.Max(duration, 1e-4f);
        var generation = _generation;
        while (camera.FieldOfView != target && generation == _generation)
        {
            camera.FieldOfView = MathX.MoveTowards(camera.FieldOfView, target, rate * time.Delta);
            yield return null;
        }
    }
}
