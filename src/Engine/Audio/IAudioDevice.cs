namespace QuietHours.Engine.Audio;

/// <summary>
/// The sound device the mixer writes to. Without one (headless, or a device that failed to open) the mixer
/// keeps exactly the same observable state, it just writes nowhere.
/// </summary>
public interface IAudioDevice : IDisposable
{
    bool IsOpen { get; }
    int SampleRate { get; }
    /// <summary>How many stereo frames the device can take now.</summary>
    int FramesWanted { get; }
    /// <summary>Interleaved stereo samples (left, right, left, ...), <see cref="FramesWanted"/> frames or fewer.</summary>
    void Write(ReadOnlySpan<float> interleaved);
}
