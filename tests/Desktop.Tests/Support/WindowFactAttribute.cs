using QuietHours.Engine.RaylibBackend.Window;

namespace QuietHours.Desktop.Tests.Support;

/// <summary>A test that opens a real window: skipped where there is no display to open it on.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (RaylibWindow.Unavailable() is { } reason) Skip = $"Needs a display: {reason}.";
    }
}
