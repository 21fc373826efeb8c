using QuietHours.Engine.Core;

namespace QuietHours.World.Bot;

/// <summary>What an autoplay run sets out to do.</summary>
public enum AutoplayGoal { Win, GetCaught }

/// <summary>
/// One headless autoplay run: a fresh runtime with the world started on its main menu, the bot ticked before
/// every frame of 1/60 s until it succeeds, fails or runs out of frames. Nothing is shared between runs, so
/// several may run side by side on different threads.
/// </summary>
public static class AutoplayRun
{
    public const float FrameTime = 1f / 60f;
    /// <summary>The seed when none is given.</summary>
    public const int DefaultSeed = 1;
    /// <summary>Twenty minutes of game time: far more than a play-through needs, few enough to end a hopeless run quickly.</summary>
    public const int MaxFrames = 60 * 60 * 20;

    /// <summary>Plays one run and returns the exit code: 0 when the goal was reached, 1 otherwise.</summary>
    /// <param name="startWorld">Builds the world into the runtime and opens the main menu.</param>
    public static int Headless(AutoplayGoal goal, int seed, TextWriter output, Action<Runtime> startWorld, Action<Runtime>? configure = null)
    {
        var runtime = new Runtime();
        // Loading's hold on the main thread would only slow a headless run down.
        runtime.Time.Sleeper = _ => { };
        configure?.Invoke(runtime);
        startWorld(runtime);
        var bot = Create(runtime, goal, seed, output);
        while (bot.Status == BotStatus.Running)
        {
            bot.Tick();
            runtime.Step(FrameTime);
        }
        return bot.Status == BotStatus.Succeeded ? 0 : 1;
    }

    /// <summary>A bot for the goal, ready to be ticked before each frame of a runtime that shows the main menu.</summary>
    public static AutoplayBot Create(Runtime runtime, AutoplayGoal goal, int seed, TextWriter output) => goal switch
    {
        AutoplayGoal.Win => new AutoplayBot(runtime, ChainScript.Win, ChainScript.Won, seed, output, MaxFrames),
        _ => new AutoplayBot(runtime, ChainScript.UntilCaught, ChainScript.Caught, seed, output, MaxFrames, catching: true),
    };
}
