using System.Numerics;
using QuietHours.Engine.Core;
using QuietHours.Engine.UI;

namespace QuietHours.World.Bot;

/// <summary>
/// Where on the screen a finger can reach a UI element: a point inside the element's rectangle whose top-most
/// element is the element itself or something inside it, so a tap there lands on it and not on whatever covers it.
/// </summary>
public static class ScreenPoint
{
    // The centre first, then points nearer the edges, for elements partly covered by something else.
    private static readonly Vector2[] Samples =
    [
        new(0.5f, 0.5f), new(0.3f, 0.3f), new(0.7f, 0.3f), new(0.3f, 0.7f), new(0.7f, 0.7f),
        new(0.5f, 0.2f), new(0.5f, 0.8f), new(0.2f, 0.5f), new(0.8f, 0.5f),
    ];

    public static Vector2? Find(UiSystem ui, SceneObject element)
    {
        if (!element.ActiveInHierarchy || element.IsGone || element.GetComponent<RectTransform>() is not { } rect) return null;
        var area = rect.ScreenRect;
        foreach (var s in Samples)
        {
            var p = area.Min + area.Size * s;
            if (OnScreen(ui, p) && Reaches(ui, element, p)) return p;
        }
        return null;
    }

    private static bool OnScreen(UiSystem ui, Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < ui.ScreenSize.X && p.Y < ui.ScreenSize.Y;

    /// <summary>Whether a pointer at <paramref name="point"/> lands on <paramref name="element"/> or inside it.</summary>
    public static bool Reaches(UiSystem ui, SceneObject element, Vector2 point)
    {
        for (var t = ui.ElementAt(point)?.Transform; t != null; t = t.Parent)
            if (t.Object == element) return true;
        return false;
    }
}
