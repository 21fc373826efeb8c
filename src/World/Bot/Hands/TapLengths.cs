namespace QuietHours.World.Bot.Hands;

/// <summary>How long a person holds a key or a button for a tap: mostly 30–150 ms, now and then a flick of 5–12 ms.</summary>
public sealed class TapLengths
{
    private const double FlickShare = 0.15;
    private readonly Func<int> _next;

    public TapLengths(Random random) =>
        _next = () => random.NextDouble() < FlickShare ? random.Next(5, 13) : random.Next(30, 151);

    private TapLengths(Func<int> next) => _next = next;

    /// <summary>Every tap the same length (to try one length on purpose).</summary>
    public static TapLengths Always(int milliseconds) => new(() => milliseconds);

    /// <summary>One tap's length in milliseconds.</summary>
    public int Next() => _next();
}
