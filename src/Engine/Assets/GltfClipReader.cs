using System.Numerics;
using System.Text.Json.Nodes;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;
using SharpGLTF.Schema2;

namespace QuietHours.Engine.Assets;

/// <summary>
/// Turns a glTF animation into an engine clip: each node channel becomes a track on the node's path, its curve
/// sampled at <see cref="GltfModelReader.SampleRate"/> into linear keys (rotations as Euler degrees, unwrapped so
/// neighbouring keys never jump a full turn). <c>"loop"</c> and <c>"events"</c> come from the animation's extras.
/// </summary>
internal static class GltfClipReader
{
    public static AnimationClip Read(SharpGLTF.Schema2.Animation animation, ModelAsset model, Dictionary<int, int> indexOf)
    {
        var name = animation.Name ?? $"Clip{animation.LogicalIndex}";
        var length = animation.Duration;
        var clip = new AnimationClip(name, length) { Loop = animation.Extras?["loop"]?.GetValue<bool>() ?? false };
        var times = SampleTimes(length);
        foreach (var channel in animation.Channels)
        {
            if (channel.TargetNode == null || !indexOf.TryGetValue(channel.TargetNode.LogicalIndex, out var node)) continue;
            var path = model.PathOf(node);
            switch (channel.TargetNodePath)
            {
                case PropertyPath.translation:
                    var move = channel.GetTranslationSampler().CreateCurveSampler(true);
                    clip.Tracks.Add(new AnimationTrack(path, TrackProperty.Position, times.Select(t => new Keyframe(t, GltfAxes.Point(move.GetPoint(t)))).ToArray()));
                    break;
                case PropertyPath.rotation:
                    var turn = channel.GetRotationSampler().CreateCurveSampler(true);
                    clip.Tracks.Add(new AnimationTrack(path, TrackProperty.Rotation, Unwrapped(times, t => MathX.ToEuler(GltfAxes.Rotation(turn.GetPoint(t))))));
                    break;
                case PropertyPath.scale:
                    var size = channel.GetScaleSampler().CreateCurveSampler(true);
                    clip.Tracks.Add(new AnimationTrack(path, TrackProperty.Scale, times.Select(t => new Keyframe(t, size.GetPoint(t))).ToArray()));
                    break;
            }
        }
        if (animation.Extras?["events"] is JsonArray events)
            foreach (var e in events)
                clip.Events.Add(new AnimationEvent(e!["time"]!.GetValue<float>(), e["function"]!.GetValue<string>()));
        return clip;
    }

    private static float[] SampleTimes(float length)
    {
        var steps = Math.Max(1, (int)MathF.Ceiling(length * GltfModelReader.SampleRate));
        var times = new float[steps + 1];
        for (int i = 0; i <= steps; i++) times[i] = length * i / steps;
        return times;
    }

    private static Keyframe[] Unwrapped(float[] times, Func<float, Vector3> euler)
    {
        var keys = new Keyframe[times.Length];
        var previous = Vector3.Zero;
        for (int i = 0; i < times.Length; i++)
        {
            var e = euler(times[i]);
            // Signed first key keeps small rotations near zero; later keys move at most half a turn from the last.
            var v = i == 0
                ? new Vector3(MathX.WrapSigned(e.X), MathX.WrapSigned(e.Y), MathX.WrapSigned(e.Z))
                : previous + new Vector3(MathX.WrapSigned(e.X - previous.X), MathX.WrapSigned(e.Y - previous.Y), MathX.WrapSigned(e.Z - previous.Z));
            keys[i] = new Keyframe(times[i], v);
            previous = v;
        }
        return keys;
    }
}
