using QuietHours.Engine.Assets;
using QuietHours.Engine.Core;
using QuietHours.World.Assets;

namespace QuietHours.World.Level.Enemies;

/// <summary>
/// The creatures' bodies, from the generated model files: each a skinned figure of seventeen bones with its own
/// build, face and clips, spawned under an object whose children the clips then move by these paths. Used for
/// the enemies and for the figures of the scripted scenes.
/// </summary>
public static class EnemyFigure
{
    public const string Torso = "Torso", Head = "Torso/Head", ArmL = "Torso/ArmL", ArmR = "Torso/ArmR", LegL = "LegL", LegR = "LegR";

    /// <summary>The house's creature (also the one seen from the bedroom and in the attic), the park's and the coffee shop's.</summary>
    public const string Grinner = "grinner", Sackhead = "sackhead", Porcelain = "porcelain";

    /// <summary>Which creature an area's enemy is, by the enemy's name; the house's for any other.</summary>
    public static string CreatureFor(string enemyName) => enemyName switch
    {
        ChainNames.ParkEnemy => Sackhead,
        ChainNames.CoffeeEnemy => Porcelain,
        _ => Grinner,
    };

    public static ModelAsset Model(string creature) => ModelProps.Library.Get(creature);

    /// <summary>Height of the creature's eyes at rest, above its feet.</summary>
    public static float FaceHeight(ModelAsset model)
    {
        var head = model.Nodes.ToList().FindIndex(n => n.Name == "Head");
        return model.RestWorld()[head].Translation.Y + 0.15f;
    }

    public static ModelAsset Build(Transform root, string creature = Grinner)
    {
        var model = Model(creature);
        ModelSpawner.Spawn(model, root);
        return model;
    }
}
