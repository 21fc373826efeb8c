using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;

namespace QuietHours.Game.Tests.Options;

/// <summary>A window that draws nothing; tests set its focus and fullscreen state as a player or the window would.</summary>
public sealed class FakeDisplay : IRenderBackend, IDisplay
{
    public bool Fullscreen { get; set; }
    public bool Focused { get; set; } = true;
    public Vector2 Size => new(1280, 720);
    public void Render(Runtime runtime) { }

    public static FakeDisplay AttachTo(Runtime runtime)
    {
        var display = new FakeDisplay();
        runtime.Renderer = display;
        return display;
    }
}
