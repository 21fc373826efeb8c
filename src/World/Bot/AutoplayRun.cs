using QuietHours.Engine.Core;
using QuietHours.Game.Options;
using QuietHours.World.Bot.Hands;
using QuietHours.World.Host;
using QuietHours.World.Scenes;

namespace QuietHours.World.Bot;

/// <summary>What an autoplay run sets out to do.</summary>
public enum AutoplayGoal { Win, GetCaught }

/// <summary>What a run is asked to do and how: its goal, seed, the devices the bot plays with, and whether adverts show.</summary>
public sealed record AutoplaySetup(AutoplayGoal Goal, int Seed = AutoplayRun.DefaultSeed, InputProfile Profile = InputProfile.Mixed, AdvertMode Adverts = AdvertMode.Off);

/// <summary>How an autoplay run ended: its exit code, the step it ended on and, for a failure, why.</summary>
public sealed record AutoplayResult(int ExitCode, string Step, string? Reason, int Frames);

/// <summary>
/// One headless autoplay run: a fresh runtime with the world started on its main menu, the bot ticked before
/// every frame of 1/60 s until it succeeds, fails or runs out of frames, its hands' events fed to the input
/// layer. Nothing is shared between runs, so several may run side by side on different threads.
/// </summary>
public static class AutoplayRun
{
    public const float FrameTime = 1f / 60f;
    /// <summary>The seed when none is given.</summary>
    public const int DefaultSeed = 1;
    /// <summary>Twenty minutes of game time: far more than a play-through needs, few enough to end a hopeless run quickly.</summary>
    public const int MaxFrames = 60 * 60 * 20;

    /// <summary>Plays one run, writing the bot's lines to <paramref name="output"/>; exit code 0 when the goal was reached, 1 otherwise.</summary>
    /// <param name="configure">Changes to the fresh runtime before the world starts (a log file, say).</param>
    /// <param name="maxFrames">The frames the run may take before it gives up.</param>
    public static AutoplayResult Headless(AutoplaySetup setup, TextWriter output, Action<Runtime>? configure = null, int maxFrames = MaxFrames)
    {
        var runtime = new Runtime();
        runtime.Log.ToConsole = false;
        // Loading's hold on the main thread would only slow a headless run down.
        runtime.Time.Sleeper = _ => { };
        configure?.Invoke(runtime);
        try
        {
            StartWorld(runtime, setup.Adverts);
            var bot = Create(runtime, setup, new EngineInputSender(runtime.Input), output, maxFrames);
            while (bot.Status == BotStatus.Running)
            {
                bot.Tick();
                runtime.Step(FrameTime);
            }
            return new AutoplayResult(bot.Status == BotStatus.Succeeded ? 0 : 1, bot.CurrentStep, bot.FailureReason, bot.Frame);
        }
        finally { runtime.Log.CloseFile(); }
    }

    /// <summary>
    /// Starts the world as the executable does (the player's options, the stand-in for the phone host, the build
    /// list, the main menu), except that the host's cap on adverts counts game time, so a seeded run is the same
    /// however fast the machine runs it.
    /// </summary>
    public static DesktopHost StartWorld(Runtime runtime, AdvertMode adverts)
    {
        GameOptions.Instance(runtime);
        var host = DesktopHost.Install(runtime, adverts, () => runtime.Time.UnscaledTimeD);
        runtime.Scenes.LoadNow(BuildList.Install(runtime.Scenes, MainMenu.Definition));
        return host;
    }

    /// <summary>A bot for the setup, ready to be ticked before each frame of a runtime that shows the main menu.</summary>
    /// <param name="sender">Where its hands' device events go.</param>
    public static AutoplayBot Create(Runtime runtime, AutoplaySetup setup, IInputSender sender, TextWriter output, int maxFrames = MaxFrames)
    {
        var skills = new BotSkills(runtime, setup.Seed, sender, setup.Profile, FrameTime);
        return setup.Goal switch
        {
            AutoplayGoal.Win => new AutoplayBot(runtime, ChainScript.Win, ChainScript.Won, skills, output, maxFrames),
            _ => new AutoplayBot(runtime, ChainScript.UntilCaught, ChainScript.Caught, skills, output, maxFrames, catching: true),
        };
    }
}
