using QuietHours.World.Bot.Hands;
using QuietHours.World.Host;

namespace QuietHours.Desktop.Options;

/// <summary>What the executable was asked to do, besides opening the game normally.</summary>
public enum LaunchMode { Play, Autoplay, AutoplayCaught, Tour, Soak, Bench }

/// <summary>The parsed command line. Read by the main loop and by whatever the world set-up hands it to (e.g. the host stand-in reads <see cref="Adverts"/>).</summary>
public sealed class LaunchOptions
{
    public const float DefaultFrameTime = 1f / 60f;

    public LaunchMode Mode { get; internal set; } = LaunchMode.Play;
    public bool Help { get; internal set; }
    public bool Headless { get; internal set; }
    /// <summary>Stop after this many frames; null runs until the window closes (or forever headless).</summary>
    public int? Frames { get; internal set; }
    /// <summary>A fixed frame time in seconds; null measures real time in the window and uses 1/60 s headless.</summary>
    public float? FrameTime { get; internal set; }
    public string? Scene { get; internal set; }
    public string? Screenshot { get; internal set; }
    public int Width { get; internal set; } = 1280;
    public int Height { get; internal set; } = 720;
    public bool Fullscreen { get; internal set; }
    public bool Mute { get; internal set; }
    public int? Seed { get; internal set; }
    public AdvertMode Adverts { get; internal set; } = AdvertMode.Off;
    /// <summary>The devices the bot plays with in an autoplay run.</summary>
    public InputProfile Input { get; internal set; } = InputProfile.Mixed;
    public string? TourFolder { get; internal set; }
    public int? SoakFrames { get; internal set; }
}
