using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.World.Scenes;

/// <summary>Plain coloured shapes for the lab scenes.</summary>
internal static class LabProps
{
    public static SceneObject Box(Runtime rt, string name, Vector3 position, Vector3 size, Vector4 color, Transform? parent = null) =>
        Shape(rt, name, MeshShape.Box, position, size, color, parent);

    /// <summary>A shape placed at a world position (or a local one under a parent) and scaled to its size.</summary>
    public static SceneObject Shape(Runtime rt, string name, MeshShape shape, Vector3 position, Vector3 size, Vector4 color, Transform? parent = null)
    {
        var o = rt.CreateObject(name, parent);
        if (parent == null) o.Transform.Position = position;
        else o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.SharedMaterial = new Material { Name = name, Color = color };
        return o;
    }
}

/// <summary>Short synthesised clips for the lab: a low drone per area and the chase sting.</summary>
internal static class LabSounds
{
    private const int Rate = 22050;

    /// <summary>A root and a slightly detuned fifth, slowly beating: loops without a click at whole periods.</summary>
    public static AudioClip Drone(string name, float root, float seconds)
    {
        var samples = new float[(int)(Rate * seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            samples[i] = 0.25f * MathF.Sin(2 * MathF.PI * root * t) + 0.12f * MathF.Sin(2 * MathF.PI * root * 1.498f * t);
        }
        return new AudioClip(name, samples, Rate);
    }

    /// <summary>A falling, rasping tone.</summary>
    public static AudioClip Sting(string name)
    {
        var samples = new float[Rate];
        for (int i = 0; i < samples.Length; i++)
        {
            var t = i / (float)Rate;
            var pitch = 420f - 260f * t;
            var tone = MathF.Sin(2 * MathF.PI * pitch * t);
            samples[i] = 0.5f * MathF.Sign(tone) * MathF.Pow(MathF.Abs(tone), 0.4f) * (1f - t);
        }
        return new AudioClip(name, samples, Rate);
    }
}
