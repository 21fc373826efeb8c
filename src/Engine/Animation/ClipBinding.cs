using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Animation;

/// <summary>
/// A clip tied to one object: each track's target transform looked up once, and the events in time order.
/// Problems of the set-up (a missing child, keys out of order, an event nobody receives) are logged once,
/// when the clip is bound; a broken track is left out.
/// </summary>
internal sealed class ClipBinding
{
    private readonly Transform[] _targets;
    private readonly AnimationTrack[] _tracks;

    private ClipBinding(AnimationClip clip, Transform[] targets, AnimationTrack[] tracks, AnimationEvent[] events)
    {
        Clip = clip; _targets = targets; _tracks = tracks; Events = events;
        Targets = targets.Distinct().ToArray();
    }

    public AnimationClip Clip { get; }
    /// <summary>The transforms the clip moves, each once.</summary>
    public IReadOnlyList<Transform> Targets { get; }
    /// <summary>The clip's events sorted by time (ties keep their order in the clip).</summary>
    public AnimationEvent[] Events { get; }

    public static ClipBinding Bind(AnimationClip clip, SceneObject owner)
    {
        var log = owner.Runtime.Log;
        var targets = new List<Transform>();
        var tracks = new List<AnimationTrack>();
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? owner.Transform : owner.Transform.Find(track.Path);
            if (target == null) { log.Error($"Clip '{clip.Name}' on '{owner.Name}' animates '{track.Path}', which is not a child of it."); continue; }
            if (track.Keys.Count == 0 || !InOrder(track.Keys)) { log.Error($"Clip '{clip.Name}' on '{owner.Name}': the {track.Property} keys of '{track.Path}' are empty or out of time order."); continue; }
            targets.Add(target);
            tracks.Add(track);
        }
        var events = clip.Events.OrderBy(e => e.Time).ToArray();
        foreach (var e in events)
        {
            if (e.Time < 0 || e.Time > clip.Length)
                log.Error($"Clip '{clip.Name}' on '{owner.Name}': event '{e.Function}' at {e.Time} s lies outside the clip (0..{clip.Length} s) and never fires.");
            else if (!MessageDispatch.HasReceiver(owner, e.Function))
                log.Error($"Clip '{clip.Name}' on '{owner.Name}': no component has an operation named '{e.Function}' for its event.");
        }
        return new ClipBinding(clip, targets.ToArray(), tracks.ToArray(), events);
    }

    /// <summary>Poses every target as the clip has it at time <paramref name="t"/>.</summary>
    public void Apply(float t)
    {
        for (int i = 0; i < _tracks.Length; i++)
        {
            var track = _tracks[i];
            var value = Sample(track.Keys, t);
            var target = _targets[i];
            switch (track.Property)
            {
                case TrackProperty.Position: target.LocalPosition = value; break;
                case TrackProperty.Rotation: target.LocalRotation = MathX.FromEuler(value); break;
                default: target.LocalScale = value; break;
            }
        }
    }

    /// <summary>Linear interpolation between the keys around <paramref name="t"/>, held flat before the first and after the last.</summary>
    public static Vector3 Sample(IReadOnlyList<Keyframe> keys, float t)
    {
        if (t <= keys[0].Time) return keys[0].Value;
        var last = keys.Count - 1;
        if (t >= keys[last].Time) return keys[last].Value;
        int lo = 0, hi = last;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keys[mid].Time <= t) lo = mid; else hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        var span = b.Time - a.Time;
        return span <= 0 ? b.Value : Vector3.Lerp(a.Value, b.Value, (t - a.Time) / span);
    }

    private static bool InOrder(IReadOnlyList<Keyframe> keys)
    {
        for (int i = 1; i < keys.Count; i++) if (keys[i].Time < keys[i - 1].Time) return false;
        return true;
    }
}
