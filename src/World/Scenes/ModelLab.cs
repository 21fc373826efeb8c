using System.Numerics;
using QuietHours.Engine.Animation;
using QuietHours.Engine.Assets;
using QuietHours.Engine.Core;
using QuietHours.Engine.Rendering;
using QuietHours.Engine.Scenes;
using QuietHours.World.Assets;
using QuietHours.World.Building;
using QuietHours.World.Level;
using QuietHours.World.Level.Enemies;
using QuietHours.World.Level.Look;

namespace QuietHours.World.Scenes;

/// <summary>
/// A lit stage for looking at the model files: the three creatures side by side facing the camera, each playing
/// one of its clips in place (<c>--scene ModelLab</c>; the clip comes from <c>QH_MODEL_CLIP</c>, walk by
/// default; <c>QH_MODEL_CLOSE=0..2</c> looks at one face from where the catch view does), or with <c>QH_MODEL_SET=props</c> every other model in rows, the way an artist checks a replaced model before walking into the game with it.
/// </summary>
public static class ModelLab
{
    public const string Name = "ModelLab";
    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Runtime rt)
    {
        rt.Render.Ambient = new Vector3(0.25f, 0.24f, 0.24f);
        rt.Render.FogStart = 30f;
        rt.Render.FogEnd = 80f;
        var eye = rt.CreateObject("LabCamera");
        eye.Transform.Position = new Vector3(0, 1.5f, -4.2f);
        eye.Transform.LookAt(new Vector3(0, 1.15f, 0));
        eye.AddComponent<Camera>().FieldOfView = 50f;
        var stage = Blocks.Group(null, rt, "Stage", Vector3.Zero);
        Blocks.Solid(stage, "Floor", new Vector3(0, -0.05f, 0), new Vector3(12, 0.1f, 12), Palette.Floorboards);
        Lamps.Light(stage, "KeyLight", new Vector3(-1.5f, 3.2f, -2.5f), new Vector3(1f, 0.92f, 0.85f), 2.2f, 12f);
        Lamps.Light(stage, "FillLight", new Vector3(2.5f, 2f, -1.5f), new Vector3(0.6f, 0.7f, 0.9f), 1.0f, 10f);
        if (Environment.GetEnvironmentVariable("QH_MODEL_SET") == "props")
        {
            eye.Transform.Position = new Vector3(0, 3.2f, -9.5f);
            eye.Transform.LookAt(new Vector3(0, 0.6f, 0));
            Lamps.Light(stage, "PropLight", new Vector3(0, 4f, -4f), new Vector3(1f, 0.95f, 0.9f), 2.5f, 16f);
            Props(rt, stage);
            return;
        }
        var clip = Environment.GetEnvironmentVariable("QH_MODEL_CLIP") is { Length: > 0 } c ? c : "walk";
        if (Environment.GetEnvironmentVariable("QH_MODEL_CLOSE") is { Length: > 0 } close && int.TryParse(close, out var which))
        {
            // As the catch view sees it: a step in front of one creature's face.
            var at = new Vector3(-1.7f + 1.7f * which, 0, 0);
            var face = EnemyFigure.FaceHeight(EnemyFigure.Model(new[] { EnemyFigure.Grinner, EnemyFigure.Sackhead, EnemyFigure.Porcelain }[Math.Clamp(which, 0, 2)]));
            eye.Transform.Position = at + new Vector3(0.05f, face, -0.95f);
            eye.Transform.LookAt(at + new Vector3(0, face - 0.13f, 0));
            eye.GetComponent<Camera>()!.FieldOfView = 70f;
            Lamps.Light(stage, "FaceLight", eye.Transform.Position + new Vector3(0, 0.1f, 0.3f), new Vector3(0.7f, 0.75f, 0.9f), 0.9f, 2.5f);
        }
        var x = -1.7f;
        foreach (var creature in new[] { EnemyFigure.Grinner, EnemyFigure.Sackhead, EnemyFigure.Porcelain })
        {
            var root = Blocks.Group(stage, rt, creature, new Vector3(x, 0, 0), 180);
            var model = EnemyFigure.Build(root, creature);
            var player = root.Object.AddComponent<ClipPlayer>();
            player.Clips.Add(model.Clip(clip));
            player.DefaultClip = model.Clip(clip);
            player.PlayOnStart = true;
            x += 1.7f;
        }
    }

    /// <summary>Every model without a skeleton, in rows across the stage.</summary>
    private static void Props(Runtime rt, Transform stage)
    {
        var models = GameAssets.Create(GameScene.AssetSeed).Models;
        var creatures = new[] { EnemyFigure.Grinner, EnemyFigure.Sackhead, EnemyFigure.Porcelain };
        var names = models.Names().Where(n => !creatures.Contains(n)).ToList();
        var x = -3.2f;
        var z = 2.5f;
        foreach (var name in names)
        {
            var model = models.Get(name);
            var (min, max) = model.Bounds();
            var width = MathF.Max(0.4f, max.X - min.X);
            if (x + width > 3.4f) { x = -3.2f; z -= 3f; }
            var spot = Blocks.Group(stage, rt, name, new Vector3(x + width / 2 - (min.X + max.X) / 2, 0, z), 180);
            ModelSpawner.Spawn(model, spot);
            x += width + 0.3f;
        }
    }
}
