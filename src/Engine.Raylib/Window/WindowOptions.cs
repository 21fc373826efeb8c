namespace QuietHours.Engine.RaylibBackend.Window;

/// <summary>How to open the game window.</summary>
public sealed record WindowOptions
{
    public const string GameTitle = "The Quiet Hours";
    public string Title { get; init; } = GameTitle;
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    /// <summary>Wait for the display's refresh; off for benchmarks and scripted runs.</summary>
    public bool VSync { get; init; } = true;
}
