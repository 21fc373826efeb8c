namespace QuietHours.Engine.Core;

/// <summary>
/// Frame clock: scaled game time, unscaled time, the frame's delta (clamped against long frames), the fixed
/// physics step, the time scale and the host's hold. Inside a physics step <see cref="Delta"/> reads the fixed step.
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

    /// <summary>
    /// Set while the host has taken the screen from the game (an advert over it): game time stands still, as at
    /// time scale 0, but the time scale itself is left alone, so the game's own pause and resume neither end the
    /// hold nor are undone by it. Unscaled time runs on.
    /// </summary>
    public bool Held { get; set; }

    /// <summary>Game time does not advance: paused by the time scale or held by the host.</summary>
    public bool Stopped => Held || _timeScale == 0f;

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
        FrameDelta = Held ? 0f : UnscaledDelta * _timeScale;
        TimeD += FrameDelta;
    }
}
