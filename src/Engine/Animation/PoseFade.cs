using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Animation;

/// <summary>
/// A cross-fade from a held pose: the targets' local transforms are taken as they stand when a new clip starts,
/// and for the fade's length each frame's pose of the new clip is blended from them (eased in and out), so a
/// change of state never snaps.
/// </summary>
internal sealed class PoseFade
{
    private Transform[] _targets = [];
    private Vector3[] _positions = [];
    private Quaternion[] _rotations = [];
    private Vector3[] _scales = [];
    private float _elapsed, _length;

    public bool Active => _elapsed < _length;

    public void Begin(IReadOnlyList<Transform> targets, float length)
    {
        if (_targets.Length != targets.Count)
        {
            _targets = new Transform[targets.Count];
            _positions = new Vector3[targets.Count];
            _rotations = new Quaternion[targets.Count];
            _scales = new Vector3[targets.Count];
        }
        for (int i = 0; i < targets.Count; i++)
        {
            var t = _targets[i] = targets[i];
            _positions[i] = t.LocalPosition;
            _rotations[i] = t.LocalRotation;
            _scales[i] = t.LocalScale;
        }
        _elapsed = 0;
        _length = length;
    }

    /// <summary>Blends the pose just applied from the held one, then moves the fade on by <paramref name="dt"/>.</summary>
    public void Blend(float dt)
    {
        if (!Active) return;
        var x = MathX.Clamp01(_elapsed / _length);
        var w = x * x * (3 - 2 * x);
        for (int i = 0; i < _targets.Length; i++)
        {
            var t = _targets[i];
            t.LocalPosition = Vector3.Lerp(_positions[i], t.LocalPosition, w);
            t.LocalRotation = Quaternion.Slerp(_rotations[i], t.LocalRotation, w);
            t.LocalScale = Vector3.Lerp(_scales[i], t.LocalScale, w);
        }
        _elapsed += dt;
    }

    public void Stop() => _elapsed = _length;
}
