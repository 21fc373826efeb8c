using System.Runtime.CompilerServices;
using QuietHours.World.Assets.Synth;

namespace QuietHours.World.Assets.Textures;

/// <summary>
/// Value noise on a lattice that wraps (periods in cells along each axis), so anything built from it tiles.
/// Sampled in texture coordinates: u and v in 0..1 cover one period.
/// </summary>
public sealed class TileNoise
{
    private readonly float[] _lattice;
    private readonly int _px, _py;

    public TileNoise(SynthRandom rng, int periodX, int periodY)
    {
        _px = periodX;
        _py = periodY;
        _lattice = new float[periodX * periodY];
        for (int i = 0; i < _lattice.Length; i++) _lattice[i] = rng.Next();
    }

    public TileNoise(SynthRandom rng, int period) : this(rng, period, period) { }

    /// <summary>0..1, smooth between lattice points.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float u, float v)
    {
        var x = Wrap(u) * _px;
        var y = Wrap(v) * _py;
        int x0 = (int)x, y0 = (int)y;
        var fx = Fade(x - x0);
        var fy = Fade(y - y0);
        x0 %= _px; y0 %= _py;
        var x1 = (x0 + 1) % _px;
        var y1 = (y0 + 1) % _py;
        var top = Lerp(_lattice[y0 * _px + x0], _lattice[y0 * _px + x1], fx);
        var bottom = Lerp(_lattice[y1 * _px + x0], _lattice[y1 * _px + x1], fx);
        return Lerp(top, bottom, fy);
    }

    private static float Wrap(float t) => t - MathF.Floor(t);
    private static float Fade(float t) => t * t * (3f - 2f * t);
    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}

/// <summary>Several octaves of <see cref="TileNoise"/>, each twice as fine and half as strong; still tiles. 0..1.</summary>
public sealed class TileFractal
{
    private readonly TileNoise[] _octaves;
    private readonly float _norm;

    public TileFractal(SynthRandom rng, int periodX, int periodY, int octaves)
    {
        _octaves = new TileNoise[octaves];
        for (int i = 0; i < octaves; i++) _octaves[i] = new TileNoise(rng, periodX << i, periodY << i);
        _norm = 1f / (2f - MathF.Pow(0.5f, octaves - 1));
    }

    public TileFractal(SynthRandom rng, int period, int octaves) : this(rng, period, period, octaves) { }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float At(float u, float v)
    {
        float sum = 0f, amp = 1f;
        foreach (var o in _octaves) { sum += o.At(u, v) * amp; amp *= 0.5f; }
        return sum * _norm;
    }
}

/// <summary>
/// Cellular noise that wraps: one random point per cell of a cells × cells grid; reports the distance (in cells)
/// to the nearest point and that point's own random value. For pebbles, pores and blotches.
/// </summary>
public sealed class TileCells
{
    private readonly float[] _px, _py, _value;
    private readonly int _cells;

    public TileCells(SynthRandom rng, int cells)
    {
        _cells = cells;
        var n = cells * cells;
        _px = new float[n]; _py = new float[n]; _value = new float[n];
        for (int i = 0; i < n; i++) { _px[i] = rng.Next(); _py[i] = rng.Next(); _value[i] = rng.Next(); }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (float Distance, float Value) At(float u, float v)
    {
        var x = (u - MathF.Floor(u)) * _cells;
        var y = (v - MathF.Floor(v)) * _cells;
        int cx = (int)x, cy = (int)y;
        float best = float.MaxValue, value = 0f;
        for (int dy = -1; dy <= 1; dy++)
        for (int dx = -1; dx <= 1; dx++)
        {
            var gx = cx + dx;
            var gy = cy + dy;
            var i = ((gy % _cells + _cells) % _cells) * _cells + (gx % _cells + _cells) % _cells;
            var ddx = gx + _px[i] - x;
            var ddy = gy + _py[i] - y;
            var d = ddx * ddx + ddy * ddy;
            if (d < best) { best = d; value = _value[i]; }
        }
        return (MathF.Sqrt(best), value);
    }
}
