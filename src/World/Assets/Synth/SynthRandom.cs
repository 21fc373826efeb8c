using System.Runtime.CompilerServices;

namespace QuietHours.World.Assets.Synth;

/// <summary>
/// A small deterministic generator (SplitMix64). Every asset draws from its own stream named after it, so an
/// asset comes out the same for a seed whatever else is generated, in whatever order or thread.
/// </summary>
public sealed class SynthRandom
{
    private ulong _state;

    public SynthRandom(ulong seed) => _state = seed;

    /// <summary>The stream for one named asset under a seed.</summary>
    public static SynthRandom For(int seed, string stream)
    {
        var h = 14695981039346656037UL; // FNV-1a over the name
        foreach (var c in stream) { h ^= c; h *= 1099511628211UL; }
        var r = new SynthRandom(h ^ ((ulong)(uint)seed * 0x9E3779B97F4A7C15UL));
        r.NextULong();
        return r;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ulong NextULong()
    {
        var z = _state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>Uniform in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Next() => (NextULong() >> 40) * (1f / (1 << 24));
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Range(float min, float max) => min + (max - min) * Next();
    /// <summary>Uniform in [-1, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Signed() => Next() * 2f - 1f;
    /// <summary>Uniform whole number in [0, n).</summary>
    public int Below(int n) => (int)((NextULong() >> 33) % (ulong)n);
}
