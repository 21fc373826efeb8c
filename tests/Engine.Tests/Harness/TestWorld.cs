using QuietHours.Engine.Core;
using QuietHours.Engine.Scenes;

namespace QuietHours.Engine.Tests.Harness;

/// <summary>
/// A runtime with a one-scene build list and a fixed frame time, for tests that build a few objects and step
/// frames. Log lines stay in memory only.
/// </summary>
public sealed class TestWorld
{
    public const float FrameTime = 1f / 60f;

    public TestWorld(Action<Runtime>? build = null)
    {
        Runtime = new Runtime();
        Runtime.Log.ToConsole = false;
        Runtime.Time.Sleeper = span => Slept += span;
        Runtime.Scenes.SetBuildList([new SceneDefinition("Test", build ?? (_ => { }))]);
        Runtime.Scenes.LoadNow(0);
    }

    public Runtime Runtime { get; }
    public TimeSpan Slept { get; private set; }

    /// <summary>Creates objects as a scene set-up would: first-run steps wait until the build block ends.</summary>
    public T Build<T>(Func<Runtime, T> build)
    {
        Runtime.Lifecycle.BeginBuild();
        try { return build(Runtime); }
        finally { Runtime.Lifecycle.EndBuild(); }
    }

    public void Step(int frames = 1, float dt = FrameTime)
    {
        for (int i = 0; i < frames; i++) Runtime.Step(dt);
    }

    /// <summary>Steps until game time has advanced by at least <paramref name="seconds"/>.</summary>
    public void StepSeconds(float seconds, float dt = FrameTime)
    {
        var end = Runtime.Time.UnscaledTimeD + seconds - 1e-6;
        while (Runtime.Time.UnscaledTimeD < end) Runtime.Step(dt);
    }
}
