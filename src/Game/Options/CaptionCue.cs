using QuietHours.Engine.Audio;

namespace QuietHours.Game.Options;

/// <summary>
/// A sound that gets a caption: the clips that make it, the line shown while one of them is heard, and how far
/// from the listener it still counts as heard. The line says which side the sound is on when it is clearly
/// to one side; the three wordings are made once here, so showing them costs nothing per frame.
/// </summary>
public sealed class CaptionCue
{
    /// <summary>How far to one side (pan, -1 left to 1 right) a sound must be before the caption says so.</summary>
    public const float SidePan = 0.35f;

    private readonly AudioClip[] _clips;

    public CaptionCue(string line, IReadOnlyList<AudioClip> clips, float range = AudioSystem.PointMaxDistance)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(line);
        if (clips.Count == 0) throw new ArgumentException($"The caption \"{line}\" has no clips to listen for.", nameof(clips));
        if (!(range > 0f)) throw new ArgumentOutOfRangeException(nameof(range), $"The caption \"{line}\" needs a range above 0, got {range}.");
        _clips = [.. clips];
        Line = line;
        Left = line + ", to your left";
        Right = line + ", to your right";
        Range = range;
    }

    public string Line { get; }
    public string Left { get; }
    public string Right { get; }
    public float Range { get; }

    public bool Matches(AudioClip clip) => Array.IndexOf(_clips, clip) >= 0;

    public string LineFor(float pan) => pan <= -SidePan ? Left : pan >= SidePan ? Right : Line;
}
