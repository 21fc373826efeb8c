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
        for (; i > 0 && _score[i - 1] > score; i--) CopyFrom(this, i - 1, i);
        _score[i] = score;
        PositionAndInverseRangeSquared[i] = new Vector4(position, 1f / (range * range));
        Radiance[i] = radiance;
        Range[i] = range;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with at most <paramref name="limit"/> (and its capacity) of the lights of this
    /// set whose range reaches a sphere: those that shine brightest on its nearest point (the shader's falloff
    /// at that distance times the light's strength), brightest first. Chosen by the object, not the camera, so
    /// walking about does not swap them, and a faint near candle is not dropped for a strong lamp far off.
    /// </summary>
    public void SelectReaching(Vector3 centre, float radius, LightSet into, int limit)
    {
        into.Count = 0;
        limit = Math.Min(limit, into.Capacity);
        for (int i = 0; i < Count; i++)
        {
            var p = PositionAndInverseRangeSquared[i];
            var gap = MathF.Max(0, Vector3.Distance(new Vector3(p.X, p.Y, p.Z), centre) - radius);
            var window = 1 - gap * gap * p.W;
            if (window <= 0) continue;
            var c = Radiance[i];
            // Scored as the insertion below sorts: lower first, so the brightest takes the lowest score.
            var score = -(c.X + c.Y + c.Z) * window * window / (1 + 0.2f * gap * gap);
            if (into.Count == limit && score >= into._score[limit - 1]) continue;
            int j = into.Count < limit ? into.Count++ : limit - 1;
            for (; j > 0 && into._score[j - 1] > score; j--) into.CopyFrom(into, j - 1, j);
            into._score[j] = score;
            into.PositionAndInverseRangeSquared[j] = p;
            into.Radiance[j] = c;
            into.Range[j] = Range[i];
        }
    }

    private void CopyFrom(LightSet source, int from, int to)
    {
        _score[to] = source._score[from];
        PositionAndInverseRangeSquared[to] = source.PositionAndInverseRangeSquared[from];
        Radiance[to] = source.Radiance[from];
        Range[to] = source.Range[from];
    }
}
