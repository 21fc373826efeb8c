using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.Tests.Animation;

/// <summary>Receives animation events by name and records them.</summary>
public sealed class EventLog : Component
{
    public readonly List<(string Name, object? Argument, double Time)> Calls = new();
    public void Knock() => Calls.Add(("Knock", null, Time.TimeD));
    public void Count(int n) => Calls.Add(("Count", n, Time.TimeD));
    public void Fail() => throw new InvalidOperationException("hinge jammed");
    public void HideSelf() { Calls.Add(("HideSelf", null, Time.TimeD)); Object.SetActive(false); }
    public int CountOf(string name) => Calls.Count(c => c.Name == name);
}

internal static class AnimationTestKit
{
    /// <summary>A clip that slides child "Lid" from x 0 to x <paramref name="length"/> over its length.</summary>
    public static AnimationClip Slide(string name, float length, bool loop = false) =>
        new AnimationClip(name, length) { Loop = loop }
            .With("Lid", TrackProperty.Position, new Keyframe(0, Vector3.Zero), new Keyframe(length, new Vector3(length, 0, 0)));

    /// <summary>An object with a child "Lid", an event receiver and a component of type T.</summary>
    public static (SceneObject Root, Transform Lid, EventLog Events, T Player) Rig<T>(Tests.Harness.TestWorld world, Action<T> setUp) where T : Component, new() =>
        world.Build(rt =>
        {
            var root = rt.CreateObject("chest");
            var lid = rt.CreateObject("Lid", root.Transform);
            var events = root.AddComponent<EventLog>();
            var player = root.AddComponent<T>();
            setUp(player);
            return (root, lid.Transform, events, player);
        });
}
