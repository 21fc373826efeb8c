// API surface of animation; placeholder bodies until clip sampling and the state animator land.
using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Animation;

/// <summary>Calls an operation by name on the animated object's components at a time in a clip.</summary>
public sealed record AnimationEvent(float Time, string Function, object? Argument = null);

public readonly record struct Keyframe(float Time, Vector3 Value);

/// <summary>Keyframed local position, rotation (Euler degrees) or scale of a child found by path ("" = the object itself).</summary>
public enum TrackProperty { Position, Rotation, Scale }
public sealed record AnimationTrack(string Path, TrackProperty Property, IReadOnlyList<Keyframe> Keys);

public sealed class AnimationClip
{
    public AnimationClip(string name, float length) { Name = name; Length = length; }
    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; set; }
    public List<AnimationTrack> Tracks { get; } = new();
    public List<AnimationEvent> Events { get; } = new();
}

/// <summary>Advances clip players and animators in game time; halts while the time scale is 0.</summary>
public sealed class AnimationSystem
{
    private readonly Runtime _runtime;
    internal AnimationSystem(Runtime runtime) => _runtime = runtime;
    internal void Step(float scaledDelta) { }
}

/// <summary>Plays named clips on its object; the default clip plays on start when set to.</summary>
public sealed class ClipPlayer : Component
{
    public List<AnimationClip> Clips = new();
    public AnimationClip? DefaultClip;
    public bool PlayOnStart;
    public bool IsPlaying => throw new NotImplementedException();
    public void Play() => throw new NotImplementedException();
    public bool Play(string clipName) => throw new NotImplementedException();
    public void Stop() => throw new NotImplementedException();
}

/// <summary>A named state of the animator: its clip and whether it loops.</summary>
public sealed record AnimatorState(string Name, AnimationClip Clip, bool Loop);

/// <summary>Moves to <see cref="To"/> when every listed bool parameter has the listed value.</summary>
public sealed record AnimatorTransition(string From, string To, IReadOnlyDictionary<string, bool> When);

/// <summary>State-machine animator: named states, bool parameters, transitions and play-by-name.</summary>
public sealed class Animator : Component
{
    public List<AnimatorState> States = new();
    public List<AnimatorTransition> Transitions = new();
    public string? DefaultState;
    public string? CurrentState => throw new NotImplementedException();
    public void SetBool(string name, bool value) => throw new NotImplementedException();
    public bool GetBool(string name) => throw new NotImplementedException();
    /// <summary>Plays the state from its start, even when it is the current one.</summary>
    public void Play(string stateName) => throw new NotImplementedException();
}
