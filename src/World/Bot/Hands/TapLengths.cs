namespace QuietHours.World.Bot.Hands;

/// <summary>How long a person holds a key or a button for a tap: mostly 30–150 ms, now and then a flick of 5–12 ms.</summary>
public sealed class TapLengths
{
    private const double FlickShare = 0.15;
    private readonly Random _random;

    public TapLengths(Random random) => _random = random;

    /// <summary>One tap's length in milliseconds.</summary>
    public int Next() => _random.NextDouble() < FlickShare ? _random.Next(5, 13) : _random.Next(30, 151);
}
