using System.Numerics;

namespace QuietHours.Engine.Rendering;

/// <summary>
/// The window the game is shown in, when there is one: <c>runtime.Renderer as IDisplay</c> is null in headless runs.
/// Settings and the pause logic use it for the fullscreen switch and the focus state.
/// </summary>
public interface IDisplay
{
    bool Fullscreen { get; set; }
    bool Focused { get; }
    /// <summary>Drawable size in pixels.</summary>
    Vector2 Size { get; }
}
