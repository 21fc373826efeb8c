using QuietHours.Engine.Core;
using QuietHours.World.Host;

namespace QuietHours.Desktop.Running;

/// <summary>Something that plays in the window alongside its frame loop, through the window's own input.</summary>
public interface IWindowPlayer
{
    /// <summary>Puts the world into the runtime once the window is open.</summary>
    DesktopHost StartWorld(Runtime runtime);
    /// <summary>Acts before a frame; false once it is done, after which the loop shows one more frame and ends.</summary>
    bool BeforeFrame();
    /// <summary>The run's exit code once it ended.</summary>
    int ExitCode { get; }
}
