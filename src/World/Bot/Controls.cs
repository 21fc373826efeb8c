using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.World.Bot;

/// <summary>
/// Finds on-screen controls the way a player tells them apart by their captions: by what they are wired to do.
/// Only shown, clickable buttons count.
/// </summary>
public static class Controls
{
    /// <summary>The shown button whose click calls <paramref name="method"/> (with <paramref name="argument"/>, when given), or null.</summary>
    public static Button? Find(Runtime runtime, string method, object? argument = null)
    {
        foreach (var button in runtime.FindComponents<Button>())
        {
            if (!button.IsActiveAndEnabled || !button.IsInteractable()) continue;
            foreach (var call in button.OnClick.Bindings)
                if (call.Method == method && (argument == null || Equals(call.Argument, argument))) return button;
        }
        return null;
    }

    /// <summary>A shown button inside <paramref name="panel"/> whose click calls an operation named starting with <paramref name="prefix"/>.</summary>
    public static Button? FindIn(SceneObject panel, string prefix)
    {
        foreach (var button in panel.GetComponentsInChildren<Button>())
        {
            if (!button.IsActiveAndEnabled || !button.IsInteractable()) continue;
            foreach (var call in button.OnClick.Bindings)
                if (call.Method.StartsWith(prefix, StringComparison.Ordinal)) return button;
        }
        return null;
    }
}
