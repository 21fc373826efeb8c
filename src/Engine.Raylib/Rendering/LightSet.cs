using System.Numerics;

namespace QuietHours.Engine.RaylibBackend.Rendering;

/// <summary>
/// The point lights the shader gets this frame: at most <see cref="Capacity"/>, those whose reach comes nearest the
/// camera (distance to the edge of their range, then to their centre). Fixed arrays, so a frame allocates nothing.
/// </summary>
public sealed class LightSet
{
    /// <summary>
    /// At most this many of the lights that reach an object light it (at the highest quality; lower ones allow
    /// fewer), nearest the camera first. Every light costs per pixel, and on a software rasteriser eight keep
    /// large floors and walls within the frame budget; rooms are lit by one to three lamps, so the dropped ones
    /// are far and faint.
    /// </summary>
    public const int PerObject = 8;

    private readonly float[] _score;

    public LightSet(int capacity)
    {
        Capacity = capacity;
        _score = new float[capacity];
        PositionAndInverseRangeSquared = new Vector4[capacity];
        Radiance = new Vector3[capacity];
        Range = new float[capacity];
    }

    public int Capacity { get; }
    public int Count { get; private set; }
    /// <summary>Position in xyz, 1 / range squared in w: the form the shader reads.</summary>
    public Vector4[] PositionAndInverseRangeSquared { get; }
    /// <summary>Colour times intensity.</summary>
    public Vector3[] Radiance { get; }
    public float[] Range { get; }

    public void Clear() => Count = 0;

    public void Offer(Vector3 position, float range, Vector3 radiance, Vector3 camera)
    {
        if (range <= 0 || radiance == Vector3.Zero) return;
        var distance = Vector3.Distance(position, camera);
        var score = MathF.Max(0, distance - range) + distance * 1e-3f;
        if (Count == Capacity && score >= _score[Count - 1]) return;

        // Insertion into the sorted arrays; the farthest one drops off the end when full.
        int i = Count < Capacity ? Count++ : Count - 1;
        for (; i > 0 && _score[i - 1] > score; i--)
        {
            _score[i] = _score[i - 1];
            PositionAndInverseRangeSquared[i] = PositionAndInverseRangeSquared[i - 1];
            Radiance[i] = Radiance[i - 1];
            Range[i] = Range[i - 1];
        }
        _score[i] = score;
        PositionAndInverseRangeSquared[i] = new Vector4(position, 1f / (range * range));
        Radiance[i] = radiance;
        Range[i] = range;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with at most <paramref name="limit"/> (and its capacity) of the lights of this
    /// set whose range reaches a sphere, nearest first.
    /// </summary>
    public void SelectReaching(Vector3 centre, float radius, LightSet into, int limit)
    {
        into.Count = 0;
        limit = Math.Min(limit, into.Capacity);
        for (int i = 0; i < Count && into.Count < limit; i++)
        {
            var reach = Range[i] + radius;
            var p = PositionAndInverseRangeSquared[i];
            if (Vector3.DistanceSquared(new Vector3(p.X, p.Y, p.Z), centre) >= reach * reach) continue;
            var j = into.Count++;
            into._score[j] = _score[i];
            into.PositionAndInverseRangeSquared[j] = p;
            into.Radiance[j] = Radiance[i];
            into.Range[j] = Range[i];
        }
    }
}
