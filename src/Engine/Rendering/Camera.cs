using QuietHours.Engine.Core;

namespace QuietHours.Engine.Rendering;

/// <summary>A view into the scene. Of the active cameras, the one with the highest depth renders.</summary>
public sealed class Camera : Component
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView = 65f;
    public float Depth;
    public float Near = 0.05f;
    public float Far = 120f;

    /// <summary>
    /// The camera that renders this frame: active, enabled, highest depth (the one created last on a tie).
    /// Walks the objects without allocating, since the renderer and the audio listener ask every frame.
    /// </summary>
    public static Camera? Current(Runtime runtime)
    {
        Camera? best = null;
        var objects = runtime.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.DestroyPending || !o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int j = 0; j < components.Count; j++)
                if (components[j] is Camera c && c.IsActiveAndEnabled && (best == null || c.Depth >= best.Depth)) best = c;
        }
        return best;
    }
}
