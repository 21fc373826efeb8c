using System.Numerics;
using QuietHours.Engine.Audio;
using QuietHours.Engine.Core;
using QuietHours.Game.Android;
using QuietHours.Game.Shared;

namespace QuietHours.World.Level.Components;

/// <summary>
/// Now and then a sound somewhere near the player: a creak, a knock, a whisper, from a few metres off in some
/// direction. Its timing comes from the timer scheduler, which outlives the scene, so the one repeating task
/// looks the cue object up by name each time and does nothing where there is none.
/// </summary>
public sealed class AmbientCues : Component
{
    public const string ObjectName = "AmbientCues";
    public const float EverySeconds = 37f;

    public AudioClip[] clips = [];
    public Random random = new(11);

    public void Play()
    {
        if (clips.Length == 0) return;
        var player = Runtime.Find(SharedNames.PlayerObject);
        if (player == null) return;
        var angle = (float)(random.NextDouble() * Math.PI * 2);
        var at = player.Transform.Position + new Vector3(MathF.Cos(angle) * 6f, 1.2f, MathF.Sin(angle) * 6f);
        Runtime.Audio.PlayClipAtPoint(clips[random.Next(clips.Length)], at, 0.7f);
    }

    /// <summary>Makes the scheduler the first time a game scene is built; later builds find it still there.</summary>
    public static void EnsureScheduler(Runtime rt)
    {
        if (rt.FindComponent<TimerScheduler>() != null) return;
        var scheduler = rt.CreateObject("TimerScheduler").AddComponent<TimerScheduler>();
        scheduler.AddTask(EverySeconds, 0, () => rt.Find(ObjectName)?.GetComponent<AmbientCues>()?.Play(), TimeUnit.Second);
    }
}
