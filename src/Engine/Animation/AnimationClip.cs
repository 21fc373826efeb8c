using System.Numerics;

namespace QuietHours.Engine.Animation;

/// <summary>Calls an operation by name on the animated object's components at a time in a clip.</summary>
public sealed record AnimationEvent(float Time, string Function, object? Argument = null);

public readonly record struct Keyframe(float Time, Vector3 Value);

/// <summary>
/// Keyframed local position, rotation or scale of a child found by path ("" = the object itself; "Arm/Hand"
/// walks down by names). Rotation keys are Euler degrees (as <see cref="Core.Transform.LocalEulerAngles"/>),
/// interpolated per angle, so a key of 360 after 0 spins a full turn.
/// </summary>
public enum TrackProperty { Position, Rotation, Scale }

/// <summary>One animated property. Keys must be in time order; between keys values are interpolated linearly.</summary>
public sealed record AnimationTrack(string Path, TrackProperty Property, IReadOnlyList<Keyframe> Keys);

public sealed class AnimationClip
{
    public AnimationClip(string name, float length)
    {
        if (!(length >= 0) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), $"Clip '{name}' needs a length of 0 seconds or more, got {length}.");
        Name = name;
        Length = length;
    }

    public string Name { get; }
    public float Length { get; }
    /// <summary>Whether a clip player repeats it (an animator state's own flag decides there). A clip of length 0 never loops.</summary>
    public bool Loop { get; set; }
    public List<AnimationTrack> Tracks { get; } = new();
    public List<AnimationEvent> Events { get; } = new();

    /// <summary>Adds a track and returns the clip, for building clips in one expression.</summary>
    public AnimationClip With(string path, TrackProperty property, params Keyframe[] keys)
    {
        Tracks.Add(new AnimationTrack(path, property, keys));
        return this;
    }

    /// <summary>Adds an event and returns the clip.</summary>
    public AnimationClip WithEvent(float time, string function, object? argument = null)
    {
        Events.Add(new AnimationEvent(time, function, argument));
        return this;
    }
}
