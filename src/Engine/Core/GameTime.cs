namespace QuietHours.Engine.Core;

/// <summary>
/// Frame clock: scaled game time, unscaled time, the frame's delta (clamped against long frames), the fixed
/// physics step, and the time scale. Inside a physics step <see cref="Delta"/> reads the fixed step.
/// </summary>
public sealed class GameTime
{
    private float _timeScale = 1f;

    /// <summary>The fixed physics step in seconds of scaled time.</summary>
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>No single frame advances game time by more than this, so a stall does not teleport the world.</summary>
    public float MaximumDelta { get; set; } = 1f / 3f;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), "Time scale must be 0 or more.") : value;
    }

    /// <summary>Scaled seconds of this frame (or the fixed step inside a physics step).</summary>
    public float Delta => InFixedStep ? FixedDelta : FrameDelta;
    public float FrameDelta { get; private set; }
    public float UnscaledDelta { get; private set; }
    public float Time => (float)TimeD;
    public double TimeD { get; private set; }
    public float UnscaledTime => (float)UnscaledTimeD;
    public double UnscaledTimeD { get; private set; }
    /// <summary>Scaled time at the current physics step.</summary>
    public double FixedTimeD { get; internal set; }
    public int FrameCount { get; private set; }
    public bool InFixedStep { get; internal set; }

    /// <summary>Stands in for a blocking sleep of the main thread; tests and headless runs may replace it.</summary>
    public Action<TimeSpan> Sleeper { get; set; } = Thread.Sleep;

    /// <summary>Blocks the main thread, as the loading screen does once its load completes.</summary>
    public void SleepMainThread(float seconds) => Sleeper(TimeSpan.FromSeconds(seconds));

    internal void BeginFrame(float realDelta)
    {
        if (realDelta < 0 || float.IsNaN(realDelta)) realDelta = 0;
        FrameCount++;
        UnscaledDelta = MathF.Min(realDelta, MaximumDelta);
        UnscaledTimeD += UnscaledDelta;
        FrameDelta = UnscaledDelta * _timeScale;
        TimeD += FrameDelta;
    }
}
