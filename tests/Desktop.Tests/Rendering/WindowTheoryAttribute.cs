using QuietHours.Engine.RaylibBackend.Window;

namespace QuietHours.Desktop.Tests.Rendering;

/// <summary>A table of cases that open a real window: skipped where there is no display to open one on.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (RaylibWindow.Unavailable() is { } reason) Skip = $"Needs a display: {reason}.";
    }
}
