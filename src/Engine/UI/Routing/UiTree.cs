using System.Numerics;
using QuietHours.Engine.Core;

namespace QuietHours.Engine.UI;

/// <summary>
/// Finds things in the UI trees: the top-most element under a point (draw order reversed: later canvases,
/// later siblings and children above their parents win), and the object a pointer event goes to.
/// </summary>
internal sealed class UiTree
{
    private readonly UiSystem _ui;

    public UiTree(UiSystem ui) => _ui = ui;

    public SceneObject? ElementAt(Vector2 point)
    {
        var canvases = _ui.CanvasesInDrawOrder();
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var rect = UiLayout.ScreenRect(_ui, out var scale);
            var hit = HitIn(canvases[i].Transform, rect, scale, point);
            if (hit != null) return hit;
        }
        return null;
    }

    private SceneObject? HitIn(Transform t, in UiRect parentRect, Vector2 parentScale, Vector2 point)
    {
        var o = t.Object;
        if (!o.ActiveInHierarchy || o.DestroyPending) return null;
        if (o.GetComponent<OpacityGroup>() is { IsActiveAndEnabled: true, BlocksPointers: false }) return null;
        var rect = UiLayout.Resolve(o, parentRect, parentScale, _ui, out var scale);
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var hit = HitIn(t.GetChild(i), rect, scale, point);
            if (hit != null) return hit;
        }
        return rect.Contains(point) && CatchesPointers(o) ? o : null;
    }

    private static bool CatchesPointers(SceneObject o)
    {
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c is Panel || c is Graphic { ReceivesPointers: true }) return true;
        }
        return false;
    }

    /// <summary>
    /// The object that handles <typeparamref name="THandler"/> for a pointer over <paramref name="hit"/>: the hit
    /// itself or the nearest ancestor with an enabled handler. A panel ends the search, as does the canvas.
    /// </summary>
    public static SceneObject? HandlerFor<THandler>(SceneObject? hit) where THandler : class
    {
        for (var t = hit?.Transform; t != null; t = t.Parent)
        {
            var o = t.Object;
            var components = o.Components;
            var stop = false;
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c is THandler) return o;
                if (c is Panel or Canvas) stop = true;
            }
            if (stop) return null;
        }
        return null;
    }
}
