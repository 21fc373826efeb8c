using System.Numerics;
using QuietHours.Engine.Assets;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.World.Level;

namespace QuietHours.World.Assets;

/// <summary>
/// Places a model file's furniture or prop in a level: drawn only, so the level keeps its own colliders. A
/// surface given replaces every material of the model (one chair shape in oak or in steel); a size stretches it.
/// </summary>
public static class ModelProps
{
    /// <summary>The game's model files.</summary>
    public static ModelLibrary Library => GameAssets.Create(GameScene.AssetSeed).Models;

    public static SceneObject Place(Transform parent, string model, Vector3 at, float yaw = 0f, Material? surface = null, Vector3? scale = null)
    {
        var o = parent.Object.Runtime.CreateObject(model, parent);
        o.Transform.LocalPosition = at;
        if (yaw != 0f) o.Transform.LocalRotation = MathX.FromEuler(0, yaw, 0);
        if (scale is { } s) o.Transform.LocalScale = s;
        ModelSpawner.Spawn(Library.Get(model), o.Transform);
        if (surface != null)
            foreach (var r in o.GetComponentsInChildren<MeshRenderer>()) r.SharedMaterial = surface;
        return o;
    }
}
