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

    /// <summary>The camera that renders this frame: active, enabled, highest depth (latest added on a tie).</summary>
    public static Camera? Current(Runtime runtime)
    {
        Camera? best = null;
        foreach (var c in runtime.FindComponents<Camera>())
            if (c.Enabled && (best == null || c.Depth >= best.Depth)) best = c;
        return best;
    }
}
