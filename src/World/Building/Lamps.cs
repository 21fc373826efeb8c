using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.World.Building;

/// <summary>Point lights, each with a small glowing bulb so the source reads in the scene.</summary>
public static class Lamps
{
    /// <summary>A light at a local position with a glowing bulb of the light's colour; returns the light's object.</summary>
    public static SceneObject Bulb(Transform parent, string name, Vector3 position, Vector3 color, float intensity, float range,
        float bulbSize = 0.12f)
    {
        var lamp = Light(parent, name, position, color, intensity, range);
        var glow = new Material { Name = name + " glow", Color = new Vector4(color, 1f), Emission = color * 1.4f, Unlit = true };
        Blocks.Visual(lamp.Transform, "Bulb", Vector3.Zero, new Vector3(bulbSize), glow, MeshShape.Sphere).GetComponent<MeshRenderer>()!.CastsShadow = false;
        return lamp;
    }

    /// <summary>A light with no visible source (spill from a window, the glow of a screen).</summary>
    public static SceneObject Light(Transform parent, string name, Vector3 position, Vector3 color, float intensity, float range)
    {
        var o = parent.Object.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        var light = o.AddComponent<Light>();
        light.Color = color;
        light.Intensity = intensity;
        light.Range = range;
        return o;
    }
}
